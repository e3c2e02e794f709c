namespace Cobblehop.Game;

/// <summary>Glides its list to an item, so that the player sees it.</summary>
public sealed class ScrollRectEnsureVisible : Component
{
    public float AnimTime = 0.15f;
    public bool Snap, LockX, LockY = true;

    /// <summary>
    /// Instead of centring the item, the list moves no more than it must to show the whole of it, and then only to
    /// where the first row in view is whole: a list of rows that opens with its top row cut looks broken.
    /// </summary>
    public bool Reveals;

    /// <summary>How much of the top of the view lies under something drawn over it, which a revealed item keeps below.</summary>
    public float coveredTop;

    public Dictionary<int, UiRect> items2 = [];

    Tween? glide;

    /// <summary>A request made meanwhile is dropped. The player's own scrolling ends the glide.</summary>
    public bool isTweening => glide is { IsPlaying: true };

    ScrollView view => field ??= Node.Require<ScrollView>();

    public void CenterOnItem(int key)
    {
        if (items2.TryGetValue(key, out var item)) CenterOnItem(item);
    }

    public void CenterOnItem(UiRect target)
    {
        if (isTweening) return;
        var (now, wanted) = (view.Offset, Reveals ? Revealing(target) : view.OffsetCentring(target));
        var goal = new Vector2(LockX ? now.X : wanted.X, LockY ? now.Y : wanted.Y);
        view.Stop();
        if (Snap) view.Offset = goal;
        else glide = view.ScrollTo(goal, AnimTime);
        AudioAssistant.Shot("UIButton");
    }

    protected override void OnDestroy() => glide?.Kill();

    /// <summary>Of the offsets at which the whole item shows, the nearest to the present one that begins a row.</summary>
    Vector2 Revealing(UiRect target)
    {
        var (now, item, covered) = (view.Offset, Span(target), new Vector2(0, coveredTop));
        var least = Vector2.Max(item.Max - view.Rect.Size, Vector2.Zero);
        var most = Vector2.Min(item.Min - covered, view.MaxOffset);
        var starts = view.Content.Node.Children.Select(child => child.Get<UiRect>()).OfType<UiRect>()
            .Select(row => Span(row).Min - covered).Append(Vector2.Zero).Append(view.MaxOffset).ToList();
        return new Vector2(Nearest(now.X, least.X, most.X, starts.Select(start => start.X)),
            Nearest(now.Y, least.Y, most.Y, starts.Select(start => start.Y)));

        // Where a row begins, in reach; failing that, the nearest point in reach.
        static float Nearest(float now, float least, float most, IEnumerable<float> starts)
        {
            if (least > most) return least;
            if (now >= least && now <= most) return now;
            var fitting = starts.Where(start => start >= least - 0.5f && start <= most + 0.5f).ToList();
            return fitting.Count > 0 ? fitting.MinBy(start => MathF.Abs(start - now)) : Math.Clamp(now, least, most);
        }
    }

    /// <summary>Where a rectangle of the content lies, as the offsets at which its top left and bottom right are at the view's top left.</summary>
    Rect Span(UiRect area)
    {
        var offset = view.Offset;
        var (topLeft, bottomRight) = (area.WorldAt(new Vector2(0, 1)), area.WorldAt(new Vector2(1, 0)));
        var start = offset + Flipped(view.Rect.ToLocal(topLeft) - view.Rect.Local.TopLeft);
        var end = offset + Flipped(view.Rect.ToLocal(bottomRight) - view.Rect.Local.TopLeft);
        return new Rect(start, end - start);
    }

    static Vector2 Flipped(Vector2 vector) => new(vector.X, -vector.Y);
}

/// <summary>An item that its list can centre on, as it does when the node's button, if any, is clicked.</summary>
public sealed class ScrollRectEnsureItem : Component
{
    public required ScrollRectEnsureVisible srv;

    public void CenterOnItem() => srv.CenterOnItem(Node.Require<UiRect>());

    public void SelectBtnClicked() => CenterOnItem();

    protected override void OnCreate() => Node.Get<Button>()?.Clicked += SelectBtnClicked;
}
