using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The speech bubbles of hints and signs, and the places of the HUD that hints point at.</summary>
static class HintMarkers
{
    /// <summary>The box of a bubble, which cards at the edge of the level keep clear of.</summary>
    public const string EdgeName = "Bubble Edge";

    const float Width = 400, Height = 112, TailSize = 30, TailReach = 18, IconSize = 64, Nudge = 8;

    /// <summary>How much wider a bubble grows for a long text before it grows taller.</summary>
    const float Widening = 160;

    /// <summary>From a part of the HUD to the tip of the tail that points at it.</summary>
    const float ControlGap = Gap.Small;

    /// <summary>From the middle of a bubble to its tail, for a control near the left edge of the screen.</summary>
    const float TailShift = 120;

    public static Template SignBubble => FloatingItems.Floating(
        "Sign Bubble", () => new MyWorldTo2DCameraConstraint(), root => Bubble(root, -Vector2.UnitY, 0, 0, 0));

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
        var keys = Mark(UIHintTargetType.ArrowKeyPos, "Direction keys", wheel => wheel[DirectionKeys.Span]);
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
                var bubble = Bubble(root, pointing, shift, ControlGap, Nudge);
                root.Add(new ShownWithTarget(root["Bubble"]));
                return bubble;
            });
    }

    /// <summary>The tip of its tail is at the root, which the bubble moves to the side of its target that is clear.</summary>
    /// <param name="pointing">Where the tail points when nothing is in the way.</param>
    /// <param name="shift">How far the box then stands along the side from the tail.</param>
    static MyHudTextBase Bubble(Node root, Vector2 pointing, float shift, float gap, float beckon)
    {
        var bubble = root.Area("Bubble");
        var under = Tail(Palette.Ink, TailSize + 2 * Shapes.Rim);
        var edge = bubble.Box(Palette.Ink, Width, Height, 26).Node.Named(EdgeName);
        edge.Plate(Palette.Paper, 26 - Shapes.Rim).Filling(Shapes.Rim);
        var over = Tail(Palette.Paper, TailSize);

        // Over the tail, which reaches into the box: a long text's last line would otherwise be cut by it.
        var words = bubble.Area("Words", Width, Height);
        var row = words.Row(Gap.Small).Filling(Shapes.Rim + Gap.Medium, Shapes.Rim, Shapes.Rim + Gap.Medium, Shapes.Rim);
        var icon = row.Icon(null, IconSize);
        var text = row.Text("", Lettering.Body with { Size = 22 }).Sized(0, Height - Gap.Large).Flexible();
        foreach (var graphic in bubble.GetAllBelow<Graphic>()) graphic.BlocksPointer = false;

        root.Parent!.Add(new SpeechBubble
        {
            body = bubble,
            box = edge.Require<UiRect>(),
            words = words.Require<UiRect>(),
            tail = [under, over],
            reach = TailReach,
            tailBack = TailReach + Shapes.Rim,
            pointing = pointing,
            shift = shift,
            gap = gap,
            beckon = beckon,
            writing = text,
            growing = [edge.Require<UiRect>(), words.Require<UiRect>(), text.Node.Require<UiRect>()],
            widening = Widening,
            lineWidth = Width - 2 * (Shapes.Rim + Gap.Medium),
        });
        return new MyHudTextBase { root = root, targetImage = icon, countLbl = text };

        UiRect Tail(Rgba color, float size)
        {
            var holder = bubble.Area("Tail");
            holder.Box(color, size, size, 5).Turned(45);
            return holder.Require<UiRect>();
        }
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
