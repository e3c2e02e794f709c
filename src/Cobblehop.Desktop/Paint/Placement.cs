namespace Cobblehop.Desktop;

/// <summary>Where a node's own units land on the screen, in pixels with y up.</summary>
/// <param name="Density">The pixels per unit of a node that is not scaled.</param>
readonly record struct Placement(Matrix3x2 Matrix, float Density)
{
    const float Tolerance = 1e-4f;

    /// <summary>Pixels per unit along the node's x and y.</summary>
    public Vector2 Scale { get; } = new(Matrix[0].Length(), Matrix[1].Length());

    /// <summary>Neither turned nor scaled, so that it is worth lining up with the pixels.</summary>
    public bool IsPlain => MathF.Abs(Matrix.M11 - Density) + MathF.Abs(Matrix.M22 - Density) < Tolerance * Density;

    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, Matrix);

    /// <summary>Anticlockwise from the bottom left.</summary>
    public static Vector2 Corner(Rect rect, int index) =>
        rect.At(new Vector2(index % 4 is 1 or 2 ? 1 : 0, index % 4 >= 2 ? 1 : 0));

    public (Vector2 Min, Vector2 Max) BoundsOf(Rect rect)
    {
        var middle = ToScreen(rect.Center);
        var reach = (Vector2.Abs(Matrix[0] * rect.Size.X) + Vector2.Abs(Matrix[1] * rect.Size.Y)) / 2;
        return (middle - reach, middle + reach);
    }

    /// <summary>The nearest point that lies on a pixel's corner, if the node is plain.</summary>
    public Vector2 Snap(Vector2 local)
    {
        if (!IsPlain) return local;
        var onScreen = ToScreen(local);

        // Centred things often lie just half way; the odd nudge keeps rounding noise from making them shiver.
        return local + (Vector2.Round(onScreen + new Vector2(0.013f)) - onScreen) / Density;
    }
}
