namespace Cobblehop.Engine;

/// <summary>What a <see cref="RecyclingList"/> shows.</summary>
public interface IListSource
{
    int CellCount { get; }

    /// <summary>Every cell's extent in the direction of scrolling.</summary>
    float CellSize { get; }

    /// <summary>Fills a live cell, which may have shown another position before.</summary>
    void ShowCell(Node cell, int position);
}

/// <summary>
/// Fills its node's <see cref="ScrollView"/> with a row or column of cells, of which only those in view exist.
/// </summary>
public sealed class RecyclingList : Component
{
    /// <summary>Cells kept ready beyond each end of the view.</summary>
    const int Margin = 1;

    readonly List<(int Position, UiRect Cell)> shown = [];
    readonly Stack<UiRect> spare = new();
    int count;
    float cellSize;

    /// <summary>Its root needs a <see cref="UiRect"/>, which the list sizes and places.</summary>
    public required Template Cell { get; init; }

    public IListSource? Source { get; set; }

    ScrollView View => field ??= Node.Require<ScrollView>();

    Vector2 Along => View.Vertical ? Vector2.UnitY : Vector2.UnitX;

    /// <summary>Asks the source afresh, and goes back to the start.</summary>
    public void Reload()
    {
        Recycle(first: 0, last: -1);
        (count, cellSize) = (Source?.CellCount ?? 0, Source?.CellSize ?? 0);
        Place(View.Content, start: 0, count * cellSize);
        JumpTo(0);
    }

    /// <summary>Puts that cell at the start of the view, or as near as the end of the list allows.</summary>
    public void JumpTo(int position)
    {
        View.Stop();
        View.Offset = Along * (position * cellSize);
        Refill();
    }

    protected override void OnCreate() => View.Moved += Refill;

    // The view may also have grown.
    protected override void OnAnimate() => Refill();

    void Refill()
    {
        if (Source is null || cellSize <= 0) return;
        float start = Vector2.Dot(View.Offset, Along), end = start + Vector2.Dot(View.Rect.Size, Along);
        int first = Math.Max((int)(start / cellSize) - Margin, 0);
        int last = Math.Min((int)(end / cellSize) + Margin, count - 1);

        Recycle(first, last);
        for (int position = first; position <= last; position++)
        {
            if (!IsShown(position)) Show(position, Source);
        }
    }

    bool IsShown(int position)
    {
        foreach (var entry in shown)
        {
            if (entry.Position == position) return true;
        }
        return false;
    }

    void Show(int position, IListSource source)
    {
        var cell = spare.Count > 0 ? spare.Pop() : Cell.Spawn(View.Content.Node).Require<UiRect>();
        shown.Add((position, cell));
        Place(cell, position * cellSize, cellSize);
        cell.Node.Active = true;
        source.ShowCell(cell.Node, position);
    }

    /// <summary>Puts away every cell outside that range.</summary>
    void Recycle(int first, int last)
    {
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            var (position, cell) = shown[i];
            if (position >= first && position <= last) continue;
            shown.RemoveAt(i);
            cell.Node.Active = false;
            spare.Push(cell);
        }
    }

    /// <summary>Spans the parent's breadth, over a stretch measured from the parent's top or left.</summary>
    void Place(UiRect rect, float start, float length)
    {
        rect.AnchorMin = View.Vertical ? Vector2.UnitY : Vector2.Zero;
        rect.AnchorMax = View.Vertical ? Vector2.One : Vector2.UnitY;
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = Along * length;
        rect.AnchoredPosition = new Vector2(Along.X, -Along.Y) * (start + length / 2);
    }
}
