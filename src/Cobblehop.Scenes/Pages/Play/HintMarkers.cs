using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The speech bubbles of hints and signs, and the places of the HUD that hints point at.</summary>
static class HintMarkers
{
    /// <summary>The box of a bubble, which cards at the edge of the level keep clear of.</summary>
    public const string EdgeName = "Bubble Edge";

    const float Width = 400, Height = 112, TailSize = 30, TailReach = 18, IconSize = 64, Nudge = 8;

    /// <summary>From the middle of a bubble to its tail, for a control near the left edge of the screen.</summary>
    const float TailShift = 120;

    public static Template SignBubble => FloatingItems.Floating(
        "Sign Bubble", () => new MyWorldTo2DCameraConstraint(), root => Bubble(root, -Vector2.UnitY, 0));

    public static void Build(PageBook book)
    {
        var pool = book.Find<MyUIItemPoolManager>();
        Offer(MyUIItemType.HintArrow, -Vector2.UnitY, TailShift);
        Offer(MyUIItemType.HintUpArrow, Vector2.UnitY, 0);
        Offer(MyUIItemType.UIHintRightArrow, Vector2.UnitX, 0);

        var hud = book[Sheet.Hud].Subtree();
        Mark(UIHintTargetType.JoysticActionBtn, "Mode");
        Mark(UIHintTargetType.MissionPanelPos, "Missions", row => row.Area("Hint Mark").Loose().At(Anchor.Bottom));
        Mark(UIHintTargetType.RotateCamBtn, "Rotate");
        Mark(UIHintTargetType.TopViewModeBtn, "Top view");
        var keys = Mark(UIHintTargetType.ArrowKeyPos, "Direction keys");
        keys.Require<DirectionPad>().Pressed += keys.Require<HintActionProxy>().ProxyMethod;

        Node Mark(UIHintTargetType target, string name, Func<Node, Node>? place = null)
        {
            var node = hud.First(node => node.Name == name);
            var proxy = node.Add(new HintActionProxy { btn = node.Get<Button>() });
            pool.uiHintTargets2[target] = new UIHintInfo(proxy, place?.Invoke(node) ?? node);
            return node;
        }

        void Offer(MyUIItemType type, Vector2 pointing, float shift) => pool.FollowUIItems2[type] =
            FloatingItems.Floating($"{type}", () => new MyFollowTarget { is2D = true }, root =>
            {
                var bubble = Bubble(root, pointing, shift);
                var beckon = new Vector3(-pointing * Nudge, 0);
                root["Bubble"].Looping(new Track("", Channel.Move, new(0, 0), new(0.5f, beckon), new(1, 0)));
                root.Add(new ShownWithTarget(root["Bubble"]));
                return bubble;
            });
    }

    /// <summary>The tip of its tail is at the root.</summary>
    static MyHudTextBase Bubble(Node root, Vector2 pointing, float shift)
    {
        var tail = -pointing * (TailReach + Shapes.Rim);
        var middle = -pointing * (new Vector2(Width, Height) / 2 + new Vector2(TailReach)) + Vector2.UnitX * shift;
        var bubble = root.Area("Bubble");
        Tail(Palette.Ink, TailSize + 2 * Shapes.Rim);
        var edge = bubble.Box(Palette.Ink, Width, Height, 26).At(middle.X, middle.Y).Node.Named(EdgeName);
        edge.Plate(Palette.Paper, 26 - Shapes.Rim).Filling(Shapes.Rim);
        Tail(Palette.Paper, TailSize);

        // Over the tail, which reaches into the box: a long text's last line would otherwise be cut by it.
        var words = bubble.Area("Words", Width, Height).At(middle.X, middle.Y);
        var row = words.Row(Gap.Small).Filling(Shapes.Rim + Gap.Medium, Shapes.Rim, Shapes.Rim + Gap.Medium, Shapes.Rim);
        var icon = row.Icon(null, IconSize);
        var text = row.Text("", Lettering.Body with { Size = 22 }).Sized(0, Height - Gap.Large).Flexible();
        foreach (var graphic in bubble.GetAllBelow<Graphic>()) graphic.BlocksPointer = false;
        return new MyHudTextBase { root = root, targetImage = icon, countLbl = text };

        void Tail(Rgba color, float size) => bubble.Box(color, size, size, 5).At(tail.X, tail.Y).Turned(45);
    }

    /// <summary>
    /// The controls leave on a tour and at the end of play, and what points at them goes along. A window that stops
    /// the level, such as the pause, hides it too, rather than cutting through its text; a card beside play keeps it.
    /// </summary>
    sealed class ShownWithTarget(Node bubble) : Component
    {
        FollowConstraint Follow => field ??= Node.GetAbove<FollowConstraint>()!;

        protected override void OnAnimate() => bubble.Active =
            Follow.target is { IsLive: true } && SessionManager.main.HasControl && Time.Scale > 0;
    }
}
