namespace Cobblehop.Desktop;

public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Rgba Color, float Glow);

/// <summary>Triangles whose corners run anticlockwise when seen from outside.</summary>
/// <param name="SolidIndices">How many indices, from the first, belong to shapes that hide what is behind.</param>
public sealed record Geometry(Vertex[] Vertices, int[] Indices, int SolidIndices)
{
    /// <summary>Leaves out the triangles that are buried in another shape: often a third of them.</summary>
    /// <param name="pixelsPerUnit">How large the shapes will be seen; curves get only the faces that show.</param>
    public static Geometry Of(IEnumerable<Shape> shapes, float pixelsPerUnit)
    {
        List<Piece> pieces = [.. shapes.SelectMany(shape => PiecesOf(shape, pixelsPerUnit))];
        List<Hull> hulls =
            [.. pieces.Where(piece => piece.Buries).Select(piece => new Hull(piece.Corners, piece.Order))];

        List<Vertex> vertices = [];
        List<int> solid = [], translucent = [];
        foreach (var (shape, corners, order) in pieces)
        {
            var holders = Array.ConvertAll(corners, corner => hulls.FindAll(hull => hull.Holds(corner.Position)));
            Dictionary<int, int> kept = [];
            foreach (int[] triangle in order.Chunk(3))
            {
                var (a, b, c) = (holders[triangle[0]], holders[triangle[1]], holders[triangle[2]]);
                if (a.Exists(hull => b.Contains(hull) && c.Contains(hull))) continue;
                foreach (int index in triangle)
                {
                    if (kept.TryAdd(index, vertices.Count)) vertices.Add(corners[index]);
                    (shape.Color.A < 1 ? translucent : solid).Add(kept[index]);
                }
            }
        }
        return new Geometry([.. vertices], [.. solid, .. translucent], solid.Count);
    }

    /// <summary>The corners of a box that holds the shapes at any level of detail.</summary>
    public static (Vector3 Min, Vector3 Max) BoundsOf(IEnumerable<Shape> shapes)
    {
        Vector3[] corners =
        [
            .. shapes
                .Select(shape => shape.Kind == ShapeKind.Prism ? shape : shape.AsBlock())
                .SelectMany(shape => PiecesOf(shape, pixelsPerUnit: 1))
                .SelectMany(piece => piece.Corners, (_, corner) => corner.Position)
                .DefaultIfEmpty(),
        ];
        return (corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
    }

    static IEnumerable<Piece> PiecesOf(Shape shape, float pixelsPerUnit)
    {
        var surface = Tessellator.SurfaceOf(shape, pixelsPerUnit);
        if (surface.Indices.Count == 0) yield break;

        var corners = Place(surface, shape);
        yield return new Piece(shape, corners, [.. surface.Indices]);

        // A reflection turns triangles inside out, and listing their corners backwards turns them back.
        if (!shape.Mirror) yield break;
        yield return new Piece(shape, Array.ConvertAll(corners, Reflected), [.. Enumerable.Reverse(surface.Indices)]);
    }

    static Vertex[] Place(Surface surface, Shape shape)
    {
        var turn = Turn.Euler(shape.Turn);
        Point[] points = [.. surface.Points.Select(point => new Point(turn.Apply(point.At), turn.Apply(point.Normal)))];
        float top = points.Max(point => point.At.Y);
        float height = MathF.Max(top - points.Min(point => point.At.Y), 1e-4f);
        return Array.ConvertAll(points, point => new Vertex(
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

    sealed record Piece(Shape Shape, Vertex[] Corners, int[] Order)
    {
        public bool Buries => Shape is { Color.A: 1, Kind: not (ShapeKind.Ring or ShapeKind.Prism) };
    }
}
