namespace Cobblehop.Engine;

/// <summary>Cells of one size, in rows from the top.</summary>
public sealed class GridLayout : Layout
{
    public Vector2 CellSize { get; set; } = new(100);
    public Vector2 Spacing { get; set; }

    /// <summary>0 for as many as fit.</summary>
    public int Columns { get; set; }

    /// <summary>Where the columns stand when there is width to spare.</summary>
    public Alignment Align { get; set; } = Alignment.Center;

    Vector2 Pitch => CellSize + Spacing;

    private protected override Vector2 Measure(List<UiRect> items, Vector2 room)
    {
        int columns = ColumnsIn(room), rows = (items.Count + columns - 1) / columns;
        var size = Vector2.Max(new Vector2(columns, rows) * Pitch - Spacing, Vector2.Zero);
        return Columns > 0 ? size : size with { X = room.X };
    }

    private protected override void Place(List<UiRect> items, Rect area)
    {
        int columns = ColumnsIn(area.Size);
        var corner = new Vector2((area.Size.X - columns * Pitch.X + Spacing.X) * ShareOf(Align), 0);
        for (int i = 0; i < items.Count; i++)
            items[i].PutIn(area.Part(corner + new Vector2(i % columns, i / columns) * Pitch, CellSize));
    }

    int ColumnsIn(Vector2 room) => Columns > 0 ? Columns : Math.Max((int)((room.X + Spacing.X) / Pitch.X + 1e-3f), 1);
}
