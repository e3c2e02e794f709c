namespace Cobblehop.Desktop;

/// <summary>A mesh as its shadow needs it: coarse, without its specks and glass, and with corners only.</summary>
sealed class ShadowShape
{
    const float PixelsPerUnit = 8;

    /// <summary>A shape that is smaller than this every way would fall between the texels of the shadow map.</summary>
    const float LeastSize = 0.3f;

    /// <summary>An edge rounded by less than this casts the shadow of a sharp one.</summary>
    const float LeastRound = 0.35f;

    public ShadowShape(Mesh mesh)
    {
        var shapes = mesh.Shapes
            .Where(shape => shape.Color.A == 1 && !Vector3.LessThanAll(shape.Size, new Vector3(LeastSize)))
            .Select(shape => shape.Round < LeastRound ? shape with { Round = 0 } : shape);
        var geometry = Geometry.Of(shapes, PixelsPerUnit);

        Dictionary<Vector3, int> corners = [];
        foreach (var vertex in geometry.Vertices) corners.TryAdd(vertex.Position, corners.Count);
        Corners = [.. corners.Keys];
        Indices = Array.ConvertAll(geometry.Indices, index => corners[geometry.Vertices[index].Position]);
    }

    public Vector3[] Corners { get; }
    public int[] Indices { get; }
}
