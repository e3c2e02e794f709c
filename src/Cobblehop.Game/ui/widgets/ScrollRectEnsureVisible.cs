namespace Cobblehop.Game;

/// <summary>Brings an item as near to the middle of its node's scroll view as the content allows.</summary>
public sealed class ScrollRectEnsureVisible : Component
{
    public float AnimTime = 0.15f;
    public bool Snap, LockX, LockY = true;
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
        var (now, centred) = (view.Offset, view.OffsetCentring(target));
        var goal = new Vector2(LockX ? now.X : centred.X, LockY ? now.Y : centred.Y);
        view.Stop();
        if (Snap) view.Offset = goal;
        else glide = view.ScrollTo(goal, AnimTime);
        AudioAssistant.Shot("UIButton");
    }

    protected override void OnDestroy() => glide?.Kill();
}

/// <summary>An item that its list can centre on, as it does when the node's button, if any, is clicked.</summary>
public sealed class ScrollRectEnsureItem : Component
{
    public required ScrollRectEnsureVisible srv;

    public void CenterOnItem() => srv.CenterOnItem(Node.Require<UiRect>());

    public void SelectBtnClicked() => CenterOnItem();

    protected override void OnCreate() => Node.Get<Button>()?.Clicked += SelectBtnClicked;
}
