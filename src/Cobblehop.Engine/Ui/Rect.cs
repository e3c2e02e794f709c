namespace Cobblehop.Engine;

/// <summary>An upright rectangle; <see cref="Min"/> is its bottom left corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;
    public Vector2 Center => Min + Size / 2;
    public Vector2 TopLeft => new(Min.X, Max.Y);

    /// <summary>The point at a share of the width and the height.</summary>
    public Vector2 At(Vector2 share) => Min + Size * share;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.Y >= Min.Y && point.X < Max.X && point.Y < Max.Y;

    /// <summary>Whether the two share more than an edge.</summary>
    public bool Overlaps(Rect other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    /// <summary>A rectangle whose top left lies that far right and down from this one's.</summary>
    public Rect Part(Vector2 fromTopLeft, Vector2 size) =>
        new(new Vector2(Min.X + fromTopLeft.X, Max.Y - fromTopLeft.Y - size.Y), size);

    /// <summary>Smaller by that much on each side.</summary>
    public Rect Inset(Vector2 margin) => new(Min + margin, Size - 2 * margin);
}
