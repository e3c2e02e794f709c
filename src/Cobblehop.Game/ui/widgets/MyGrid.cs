/*
 * Lays out children in three steps: GetChildList filters and orders them, ResetPosition works out
 * the pivot's shift, and PlaceOf turns a place in a line into coordinates. The component's own
 * Enabled flag is the request: OnFrame repositions once and switches it off, and repositionNow
 * switches it on again. AddChild and RemoveChild lay out at once, without raising onReposition.
 */
namespace Cobblehop.Game;

/// <summary>Places its node's children in cells: when it starts, and whenever it is asked to.</summary>
public class MyGrid : Component
{
    public enum Arrangement { Horizontal, Vertical, CellSnap }

    public enum Sorting { None, Alphabetic, Horizontal, Vertical, Custom }

    public enum Pivot { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

    public Arrangement arrangement;
    public Sorting sorting;
    public bool isInverseSorting, hideInactive;
    public Pivot pivot;

    /// <summary>0 for no limit.</summary>
    public int maxPerLine;

    public float cellWidth = 200, cellHeight = 200;
    public Comparison<Node>? onCustomSort;

    /// <summary>The older way to ask for alphabetic order.</summary>
    public bool sorted;

    public event Action? onReposition;

    /// <summary>True asks for a reposition in the next frame.</summary>
    public bool repositionNow
    {
        // Setting false changes nothing, so a request cannot be withdrawn this way.
        set => Enabled |= value;
    }

    public List<Node> GetChildList()
    {
        List<Node> list = [.. Node.Children.Where(child => child.Active || !hideInactive)];
        // Snapping works from each child's own position, so order does not matter there. The sorts
        // below are stable: children that compare equal keep their order under the node.
        switch (arrangement == Arrangement.CellSnap ? Sorting.None : sorting)
        {
            case Sorting.Alphabetic: list = [.. list.OrderBy(child => child.Name, StringComparer.InvariantCulture)]; break;
            case Sorting.Horizontal: list = [.. list.OrderBy(child => child.LocalPosition.X)]; break;
            case Sorting.Vertical: list = [.. list.OrderByDescending(child => child.LocalPosition.Y)]; break;
            case Sorting.Custom when onCustomSort is { } by: list = [.. list.Order(Comparer<Node>.Create(by))]; break;
            case Sorting.Custom: Sort(list); break;
        }
        if (isInverseSorting) list.Reverse();
        return list;
    }

    public Node? GetChild(int index) => GetChildList().ElementAtOrDefault(index);

    public int GetIndex(Node child) => GetChildList().IndexOf(child);

    public void AddChild(Node child)
    {
        child.SetParent(Node);
        ResetPosition(GetChildList());
    }

    /// <summary>Closes the child's gap. It stays a child, for the caller to move or destroy.</summary>
    public bool RemoveChild(Node child)
    {
        // The child is still under the node, so it is taken out of the list, not the node. One
        // that hideInactive filters out gives false, and nothing moves.
        var list = GetChildList();
        if (!list.Remove(child)) return false;
        ResetPosition(list);
        return true;
    }

    public virtual void Reposition()
    {
        // The flag is used up here, and gives way to a sorting that is already set.
        if (sorted && sorting == Sorting.None) sorting = Sorting.Alphabetic;
        sorted = false;
        ResetPosition(GetChildList());
        onReposition?.Invoke();
    }

    public virtual void ResetPosition(List<Node> list)
    {
        if (list.Count == 0) return;
        int perLine = maxPerLine > 0 ? Math.Min(maxPerLine, list.Count) : list.Count;
        // Relies on Pivot being declared row by row, three to a row: Right is 5, so column 2 and
        // row 1, which halve to (1, 0.5).
        var share = new Vector2((int)pivot % 3, (int)pivot / 3) / 2;
        // The last cell's place, scaled by the share. Five children, three per line, horizontal,
        // centred, cells of 200: the last cell is at (400, -200), the shift is (200, -100), and
        // the first child lands at (-200, 100).
        var shift = share * PlaceOf(perLine - 1, (list.Count - 1) / perLine);
        foreach (var (i, child) in list.Index())
        {
            var at = child.LocalPosition;
            var place = arrangement == Arrangement.CellSnap
                ? new Vector2(Snapped(at.X, cellWidth), Snapped(at.Y, cellHeight))
                : PlaceOf(i % perLine, i / perLine);
            child.LocalPosition = new Vector3(place - shift, at.Z);
        }
    }

    /// <summary>The custom order of a grid that has no <see cref="onCustomSort"/>.</summary>
    protected virtual void Sort(List<Node> list) { }

    protected override void OnStart() => OnFrame();

    protected override void OnFrame()
    {
        Reposition();
        Enabled = false;
    }

    /// <summary>
    /// A cell size of zero or less leaves the coordinate alone; with 200, a value of 290 goes to
    /// 200.
    /// </summary>
    static float Snapped(float value, float cell) => cell > 0 ? MathF.Round(value / cell) * cell : value;

    Vector2 PlaceOf(int inLine, int line) => arrangement == Arrangement.Horizontal
        ? new(inLine * cellWidth, -line * cellHeight)
        : new(line * cellWidth, -inLine * cellHeight);
}
