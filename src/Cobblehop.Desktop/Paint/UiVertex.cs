namespace Cobblehop.Desktop;

/// <summary>One corner of a graphic, laid out as the shader reads it. Colours are premultiplied.</summary>
struct UiVertex
{
    public const int Attributes = 5;

    /// <summary>xy: the screen pixel, y up. zw: the atlas pixel, or the way from a rectangle's middle.</summary>
    public Vector4 Place;

    /// <summary>A rectangle's half width, half height, corner radius and outline; all zero for a picture.</summary>
    public Vector4 Shape;

    /// <summary>
    /// xy: how far inside two straight cuts. z: 1 when it is enough to be inside either. w: how far a rectangle's
    /// edge fades to each side.
    /// </summary>
    public Vector4 Cut;

    public Vector4 Fill;

    /// <summary>A picture's edge fades with its fill; a rectangle's does not, so it can be an empty frame.</summary>
    public Vector4 Edge;

    public static UiVertex Lerp(in UiVertex start, in UiVertex end, float t) => start with
    {
        Place = Vector4.Lerp(start.Place, end.Place, t),
        Cut = Vector4.Lerp(start.Cut, end.Cut, t),
        Fill = Vector4.Lerp(start.Fill, end.Fill, t),
    };
}
