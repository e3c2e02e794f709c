using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The pool of notes and gauges that float over the level.</summary>
static class FloatingItems
{
    const string Root = "Root", Show = "show", Hide = "hide";

    static readonly Clip[] Clips =
    [
        new(Show, new Track(Root, Channel.Scale, new(0, 0.3f), new(0.18f, 1, Ease.OutBack))),
        new(Hide,
            new Track(Root, Channel.Scale, new(0, 1), new(0.18f, 0.6f, Ease.InBack)),
            new Track(Root, Channel.Alpha, new(0, 1), new(0.18f, 0, Ease.InQuad))),
    ];

    public static void Build(PageBook book)
    {
        var templates = book[Sheet.Floating].Area("Floating items").Add<MyUIItemPoolManager>().FollowUIItems2;
        Offer(MyUIItemType.HudText, () => new MyWorldTo2DCameraConstraint(), Note);
        Offer(MyUIItemType.UIHudText, () => new MyFollowTarget { is2D = true }, Note);
        Offer(MyUIItemType.TreausreItemTransfer, () => new MyWorldTo2DCameraConstraint(), Treasure);
        Offer(MyUIItemType.HpBar, () => new MyWorldTo2DCameraConstraint(), Gauge);

        void Offer(MyUIItemType type, Func<FollowConstraint> follow, Func<Node, ItsPoolItem> dress) =>
            templates[type] = Floating($"{type}", follow, dress);
    }

    /// <summary>An item that pops up, follows its target and shrinks away.</summary>
    public static Template Floating(string name, Func<FollowConstraint> follow, Func<Node, ItsPoolItem> dress) =>
        new(name, node =>
        {
            node.Add<UiRect>();
            node.Add(follow());
            var item = node.Add(dress(node.Area(Root).With(new CanvasGroup())));
            (item.ani, item.visibleAni, item.hideAni) = (node.Add(new ClipPlayer(Clips)), Show, Hide);
        });

    static MyHudTextBase Note(Node root)
    {
        var (icon, label) = IconAndText(root);
        return new MyHudTextBase { root = root, targetImage = icon, countLbl = label };
    }

    static TreausreItemTransfer Treasure(Node root)
    {
        var (icon, label) = IconAndText(root);
        return new TreausreItemTransfer { root = root, targetImage = icon, countLbl = label };
    }

    // One above the other, so that either is centred on the target whatever the text's length.
    static (Image, Text) IconAndText(Node root)
    {
        var column = root.Column(-Gap.Medium);
        return (column.Icon(null, 48), column.Text("", Lettering.Heading));
    }

    static FollowUIGage Gauge(Node root)
    {
        // Lifted on the screen as well, or it would hide its owner in the top view.
        var track = root.Box(Palette.Ink, 76, 16, 8).At(0, Gap.Large).Node;
        return new FollowUIGage { root = root, gageImage = track.Plate(Tone.Green.Face, 5).Filling(Shapes.Rim) };
    }
}
