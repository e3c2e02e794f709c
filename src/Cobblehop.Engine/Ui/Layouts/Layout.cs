namespace Cobblehop.Engine;

public enum Alignment { Start, Center, End }

/// <summary>
/// Places its node's active children, whatever their anchors say. A child asks for the size in its
/// <see cref="UiRect.SizeDelta"/>, or in its <see cref="LayoutElement"/>.
/// </summary>
public abstract class Layout : Component
{
    readonly List<UiRect> items = [];
    bool isArranging;

    /// <summary>Kept free at the sides (x) and at the top and bottom (y).</summary>
    public Vector2 Padding { get; set; }

    /// <summary>
    /// Sizes this node to hold its children, in each direction in which its anchors do not stretch it.
    /// </summary>
    public bool FitContent { get; set; }

    /// <summary>Done every frame and whenever a child changes; call it to see changed settings at once.</summary>
    public void Arrange()
    {
        if (isArranging || !Enabled || Node.Get<UiRect>() is not { } rect) return;
        isArranging = true;
        Gather();
        if (FitContent) Fit(rect, Measure(items, rect.Size - 2 * Padding) + 2 * Padding);
        Place(items, rect.Local.Inset(Padding));
        isArranging = false;
    }

    /// <summary>Lays out a node's children after its rectangle has changed.</summary>
    internal static void RefreshBelow(Node node)
    {
        node.Get<Layout>()?.Arrange();
        for (int i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (child.Get<UiRect>() is { } rect) rect.Refresh();
            else RefreshBelow(child);
        }
    }

    /// <summary>Lays out a node and its siblings after it has come, gone or changed.</summary>
    internal static void RefreshAround(Node node) => node.Parent?.Get<Layout>()?.Arrange();

    internal override void OnAttached() => Arrange();

    /// <summary>The size that the items need, given the room there is now.</summary>
    private protected abstract Vector2 Measure(List<UiRect> items, Vector2 room);

    private protected abstract void Place(List<UiRect> items, Rect area);

    private protected static Vector2 PreferredSize(UiRect item) => item.Node.Get<LayoutElement>() is { } element
        ? new Vector2(element.PreferredWidth ?? item.SizeDelta.X, element.PreferredHeight ?? item.SizeDelta.Y)
        : item.SizeDelta;

    private protected static float ShareOf(Alignment alignment) => (int)alignment / 2f;

    protected override void OnEnable()
    {
        Runtime.Current.Ui.Layouts.Add(this);
        Arrange();
    }

    protected override void OnDisable() => Runtime.Current.Ui.Layouts.Remove(this);

    void Gather()
    {
        items.Clear();
        for (int i = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[i];
            if (child.Active && child.Get<UiRect>() is { } item && child.Get<LayoutElement>() is not { Ignore: true })
                items.Add(item);
        }
    }

    static void Fit(UiRect rect, Vector2 needed) => rect.SizeDelta = new Vector2(
        rect.AnchorMin.X == rect.AnchorMax.X ? needed.X : rect.SizeDelta.X,
        rect.AnchorMin.Y == rect.AnchorMax.Y ? needed.Y : rect.SizeDelta.Y);
}

/// <summary>What a child asks of its parent's <see cref="Layout"/>.</summary>
public sealed class LayoutElement : Component
{
    public float? PreferredWidth { get; set; }
    public float? PreferredHeight { get; set; }

    /// <summary>Its weight when a stack shares out the room that is left.</summary>
    public float Flexible { get; set; }

    /// <summary>Leaves the child to its anchors.</summary>
    public bool Ignore { get; init; }

    internal override void OnAttached()
    {
        if (Ignore) Node.Get<UiRect>()?.LeaveLayout();
        Layout.RefreshAround(Node);
    }
}
