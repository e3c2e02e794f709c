namespace Cobblehop.Desktop;

/// <summary>
/// The two straight cuts that leave a share of an image: from the left, from the bottom, or clockwise from twelve.
/// The default cuts nothing.
/// </summary>
readonly struct FillCut
{
    public static readonly Vector3 None = new(1, 1, 0);

    readonly Vector2 through, scale, firstInward, secondInward;
    readonly bool isCut, isEither;

    public FillCut(Image image, Rect rect, Vector2 pixelsPerUnit)
    {
        (isCut, scale) = (image.Fill < 1, pixelsPerUnit);
        if (image.FillMode == FillMode.Radial)
        {
            var (sin, cos) = MathF.SinCos(image.Fill * MathF.Tau);
            through = rect.Center;
            (firstInward, secondInward, isEither) = (Vector2.UnitX, new(-cos, sin), image.Fill > 0.5f);
        }
        else
        {
            through = rect.At(new(image.Fill));
            firstInward = secondInward = image.FillMode == FillMode.Horizontal ? -Vector2.UnitX : -Vector2.UnitY;
        }
    }

    /// <summary>The first three parts of <see cref="UiVertex.Cut"/> for a point of the node.</summary>
    public Vector3 At(Vector2 local)
    {
        if (!isCut) return None;
        var way = (local - through) * scale;
        return new(Vector2.Dot(way, firstInward), Vector2.Dot(way, secondInward), isEither ? 1 : 0);
    }
}
