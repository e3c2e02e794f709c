namespace Cobblehop.Engine;

/// <summary>A row from left to right, or a column from top to bottom.</summary>
public sealed class StackLayout : Layout
{
    public bool Vertical { get; set; }
    public float Spacing { get; set; }

    /// <summary>Where the children gather when there is room to spare; the start is the left or the top.</summary>
    public Alignment Align { get; set; } = Alignment.Center;

    public Alignment CrossAlign { get; set; } = Alignment.Center;

    /// <summary>Makes every child as tall as the row, or as wide as the column.</summary>
    public bool Stretch { get; set; }

    private protected override Vector2 Measure(List<UiRect> items, Vector2 room)
    {
        float length = Spacing * Math.Max(items.Count - 1, 0), breadth = 0;
        foreach (var item in items)
        {
            var size = AsRow(PreferredSize(item));
            (length, breadth) = (length + size.X, MathF.Max(breadth, size.Y));
        }
        return AsRow(new Vector2(length, breadth));
    }

    private protected override void Place(List<UiRect> items, Rect area)
    {
        var room = AsRow(area.Size);
        float spare = room.X - AsRow(Measure(items, area.Size)).X, weights = 0;
        foreach (var item in items) weights += WeightOf(item);

        float perWeight = weights > 0 && spare > 0 ? spare / weights : 0;
        float along = (spare - perWeight * weights) * ShareOf(Align);
        foreach (var item in items)
        {
            var wanted = AsRow(PreferredSize(item));
            var size = new Vector2(wanted.X + perWeight * WeightOf(item), Stretch ? room.Y : wanted.Y);
            var fromTopLeft = new Vector2(along, (room.Y - size.Y) * ShareOf(CrossAlign));
            item.PutIn(area.Part(AsRow(fromTopLeft), AsRow(size)));
            along += size.X + Spacing;
        }
    }

    static float WeightOf(UiRect item) => item.Node.Get<LayoutElement>()?.Flexible ?? 0;

    // A column is worked out as a row with x and y exchanged.
    Vector2 AsRow(Vector2 vector) => Vertical ? new Vector2(vector.Y, vector.X) : vector;
}
