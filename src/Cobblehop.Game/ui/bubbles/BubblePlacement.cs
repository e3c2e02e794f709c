namespace Cobblehop.Game;

/// <summary>Of the places that a bubble could take, picks one that hides nothing the player needs to see.</summary>
public static class BubblePlacement
{
    /// <summary>What hiding the whole of the screen's edge would cost: a place off the screen is as good as none.</summary>
    const float OffScreen = 100;

    /// <summary>A bubble keeps its place while no other hides clearly less, so that it does not hop to and fro.</summary>
    public const float Slack = 0.15f;

    /// <summary>In canvas units squared: two rectangles that touch at an edge or a corner hide nothing of each other.</summary>
    const float Touch = 4;

    /// <summary>
    /// The first place, in order of preference, that hides nothing; without one, the place that hides least. The current
    /// place is kept while it hides nothing, or nearly as little as the best.
    /// </summary>
    /// <param name="costs">Of each place, from <see cref="Cost"/>.</param>
    /// <returns>An index into <paramref name="costs"/>, or -1 when it is empty.</returns>
    public static int Choose(IReadOnlyList<float> costs, int current = -1)
    {
        if (costs.Count == 0) return -1;
        bool hasCurrent = current >= 0 && current < costs.Count;
        if (hasCurrent && costs[current] == 0) return current;

        int best = 0;
        for (int i = 1; i < costs.Count && costs[best] > 0; i++)
        {
            if (costs[i] < costs[best]) best = i;
        }
        return hasCurrent && costs[current] <= costs[best] + Slack ? current : best;
    }

    /// <summary>How much a place hides, and more for any part of it off the screen.</summary>
    public static float Cost(Rect place, IReadOnlyList<Sight> sights, Rect screen)
    {
        float outside = Area(place) - Overlap(place, screen);
        return Hides(place, sights) + (outside > Touch ? OffScreen * outside / Area(place) : 0);
    }

    /// <summary>The weighted share of each sight that an area hides.</summary>
    public static float Hides(Rect area, IReadOnlyList<Sight> sights)
    {
        float cost = 0;
        foreach (var sight in sights)
        {
            float hidden = Overlap(area, sight.Area);
            if (hidden > Touch) cost += sight.Weight * hidden / Area(sight.Area);
        }
        return cost;
    }

    static float Overlap(Rect a, Rect b)
    {
        var size = Vector2.Min(a.Max, b.Max) - Vector2.Max(a.Min, b.Min);
        return size.X > 0 && size.Y > 0 ? size.X * size.Y : 0;
    }

    static float Area(Rect rect) => MathF.Max(rect.Size.X * rect.Size.Y, 1);
}
