namespace Cobblehop.Engine;

/// <summary>A box along the world's axes, for ruling things out cheaply.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public bool Meets(in Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    /// <summary>All the space passed through on the way.</summary>
    public Bounds Swept(Vector3 travel) => new(Vector3.Min(Min, Min + travel), Vector3.Max(Max, Max + travel));
}
