using System.Runtime.InteropServices;

namespace Cobblehop.Desktop;

/// <summary>The masks above the node being drawn. They trim the geometry itself, so they cost no draw call.</summary>
sealed class MaskStack
{
    /// <summary>A point p is inside while dot((p, 1), side) is not negative.</summary>
    readonly List<Vector3> sides = [];

    readonly Stack<(Vector2 Min, Vector2 Max)> bounds = [];
    List<UiVertex> kept = [], spare = [];

    /// <summary>The upright box on the screen outside which nothing shows.</summary>
    public (Vector2 Min, Vector2 Max) Bounds => bounds.Peek();

    public void Reset(Vector2 screen)
    {
        sides.Clear();
        bounds.Clear();
        bounds.Push((Vector2.Zero, screen));
    }

    public void Push(Rect rect, in Placement placement)
    {
        var middle = placement.ToScreen(rect.Center);
        for (int i = 0; i < 4; i++)
        {
            var from = placement.ToScreen(Placement.Corner(rect, i));
            var along = placement.ToScreen(Placement.Corner(rect, i + 1)) - from;
            var normal = new Vector2(-along.Y, along.X);
            normal *= MathF.Sign(Vector2.Dot(normal, middle - from));
            sides.Add(normal == Vector2.Zero ? -Vector3.UnitZ : new Vector3(normal, -Vector2.Dot(normal, from)));
        }
        var (min, max) = placement.BoundsOf(rect);
        bounds.Push((Vector2.Max(min, Bounds.Min), Vector2.Min(max, Bounds.Max)));
    }

    public void Pop()
    {
        sides.RemoveRange(sides.Count - 4, 4);
        bounds.Pop();
    }

    /// <summary>Whether any of a rectangle, widened by a margin in units, may show.</summary>
    public bool MayShow(Rect rect, float margin, in Placement placement)
    {
        var (min, max) = placement.BoundsOf(rect.Inset(new(-margin)));
        return Vector2.LessThanAll(min, Bounds.Max) && Vector2.GreaterThanAll(max, Bounds.Min);
    }

    /// <summary>What the masks leave of a convex shape; good until the next call.</summary>
    public ReadOnlySpan<UiVertex> Trim(ReadOnlySpan<UiVertex> convex)
    {
        foreach (var side in sides)
        {
            (kept, spare) = (spare, kept);
            kept.Clear();
            for (int i = 0; i < convex.Length; i++)
            {
                ref readonly UiVertex from = ref convex[i], to = ref convex[(i + 1) % convex.Length];
                float start = Depth(from, side), end = Depth(to, side);
                if (start >= 0) kept.Add(from);
                if (start < 0 != end < 0) kept.Add(UiVertex.Lerp(from, to, start / (start - end)));
            }
            convex = CollectionsMarshal.AsSpan(kept);
        }
        return convex;
    }

    static float Depth(in UiVertex vertex, Vector3 side) => vertex.Place.X * side.X + vertex.Place.Y * side.Y + side.Z;
}
