namespace Cobblehop.Desktop;

public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Rgba Color, float Glow);

/// <summary>Triangles whose corners run anticlockwise when seen from outside.</summary>
/// <param name="SolidIndices">How many of the indices, from the first, belong to shapes that hide what is behind.</param>
public sealed record Geometry(Vertex[] Vertices, int[] Indices, int SolidIndices)
{
    /// <param name="pixelsPerUnit">How large the shapes will be seen; curves get only the faces that this shows.</param>
    public static Geometry Of(IEnumerable<Shape> shapes, float pixelsPerUnit)
    {
        List<Vertex> vertices = [];
        List<int> solid = [], translucent = [];
        foreach (var shape in shapes)
        {
            var surface = Tessellator.SurfaceOf(shape, pixelsPerUnit);
            if (surface.Indices.Count == 0) continue;

            var placed = Place(surface, shape);
            var indices = shape.Color.A < 1 ? translucent : solid;
            Append(indices, surface.Indices, placed);

            // A reflection turns triangles inside out, and listing their corners backwards turns them back.
            if (shape.Mirror) Append(indices, Enumerable.Reverse(surface.Indices), placed.Select(Reflected));
        }
        return new Geometry([.. vertices], [.. solid, .. translucent], solid.Count);

        void Append(List<int> indices, IEnumerable<int> added, IEnumerable<Vertex> corners)
        {
            indices.AddRange(added.Select(index => index + vertices.Count));
            vertices.AddRange(corners);
        }
    }

    /// <summary>A sphere that holds every vertex.</summary>
    public (Vector3 Center, float Radius) Bounds()
    {
        if (Vertices.Length == 0) return default;
        var positions = Array.ConvertAll(Vertices, vertex => vertex.Position);
        var center = (positions.Aggregate(Vector3.Min) + positions.Aggregate(Vector3.Max)) / 2;
        return (center, positions.Max(position => Vector3.Distance(position, center)));
    }

    static List<Vertex> Place(Surface surface, Shape shape)
    {
        var turn = Turn.Euler(shape.Turn);
        var points = surface.Points.ConvertAll(point => new Point(turn.Apply(point.At), turn.Apply(point.Normal)));
        float top = points.Max(point => point.At.Y);
        float height = MathF.Max(top - points.Min(point => point.At.Y), 1e-4f);
        return points.ConvertAll(point => new Vertex(
            shape.At + point.At,
            point.Normal,
            shape.Color.Shaded(1 - shape.Shade * (top - point.At.Y) / height),
            shape.Glow));
    }

    static Vertex Reflected(Vertex vertex)
    {
        var flip = new Vector3(-1, 1, 1);
        return vertex with { Position = vertex.Position * flip, Normal = vertex.Normal * flip };
    }
}
