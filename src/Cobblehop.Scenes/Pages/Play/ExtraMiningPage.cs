/*
 * Builds the extra mining card and the manager that goes with it, from numbers in a YAML file.
 * Build calls AddManager first, because the card's price reads the manager's reward and
 * ClearOfBubbles moves the landing node that the manager holds as iconEndPos. While the card is
 * live, ClearOfBubbles weighs the left and right places against what the player needs to see, then
 * moves card and landing together.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>A card at the edge of the level. It has no backdrop and takes none of the keys that move.</summary>
static class ExtraMiningPage
{
    const string Name = MineConvertWindow.Page, Settings = "settings/extra-mining.yaml";
    /// <summary>
    /// Inner is what remains of the card's width between its rims and a medium gap on either side.
    /// </summary>
    const float Width = 300, Height = 216, Top = 170, Inner = Width - 2 * Gap.Medium - 2 * Shapes.Rim, IconSize = 76;

    /// <summary>From the right edge, past the column of the view's buttons.</summary>
    const float RightInset = FieldPage.Margin + FieldControls.ToolSize + Gap.Large;

    /// <summary>Where the mining icon lands, from the card's top left corner.</summary>
    static readonly Vector2 LandingSpot = new(57, 59);

    /// <summary>
    /// The prize pops up in 0.35 s, rests, then rises by 70 from 0.9 s while it fades from 1.1 s;
    /// both end at 1.6 s. The fade works on the CanvasGroup that AddManager gives the prize.
    /// </summary>
    static readonly Clip Rise = new(
        ExtraMiningManager.RewardClip,
        new Track("", Channel.Scale, new(0, 0), new(0.35f, 1, Ease.OutBack)),
        new Track("", Channel.Move, new(0.9f, 0), new(1.6f, new Vector3(0, 70, 0), Ease.InQuad)),
        new Track("", Channel.Alpha, new(1.1f, 1), new(1.6f, 0)));

    public static void Build(PageBook book)
    {
        var (manager, landing) = AddManager(book);
        book.Page(Name).Ignores(FieldPage.Panels);
        var panel = book.Panel(Name, Sheet.Dialogs);
        var card = panel.Area("Card", Width, Height).At(Anchor.TopLeft, FieldPage.Margin, Top);
        // Sits on the panel, not on the card, because it measures the panel's bounds as its own
        // node's.
        panel.Add(new ClearOfBubbles(card, landing, book[Sheet.Floating]));
        var face = card.Slab(Tone.Paper, 24).Node;

        var head = face.Area("Head", Inner, 96).At(Anchor.Top, 0, Gap.Small);
        head.Icon("mining", IconSize).At(Anchor.Left);
        // This text and the summary fill the same space beside the icon, so they would overprint
        // each other if both were visible. The window receives both roots.
        var full = head.Label("mining_text", Lettering.Body with { Size = 19 })
            .Filling(IconSize + Gap.Small, 0, Gap.Medium, 0);
        var summary = head.Area("Summary").Filling(IconSize + Gap.Small, 0, Gap.Medium, 0);
        // The 44 kept free at the right is room for the 36 wide Explain button.
        summary.Label("mining_title", Lettering.Body).Filling(0, 0, 44, 0);
        var bar = face.Box(Palette.PaperShade, Inner, 12, 6).At(Anchor.Top, 0, 108).Node;

        panel.Add(new MineConvertWindow
        {
            root = card,
            fullRoot = full.Node,
            summaryRoot = summary,
            timeBar = bar.Plate(Tone.Green.Face, 6),
            showAdBtn = face.Button("Watch video", Tone.Gold, Inner, 60).At(Anchor.Bottom, 0, Gap.Medium)
                .Icon("icons/video").Caption("offer_get").Price("diamond", () => manager.rewardCount)
                .OnKey(Key.V).Clicking(),
            fullBtn = summary.IconButton("Explain", "icons/info", Tone.Blue, 36).At(Anchor.Right, -Gap.Medium)
                .Clicking(),
            cancelBtn = card.IconButton("Close", "icons/close", Tone.Red, 44).At(Anchor.TopRight, -14, -18)
                .OnKey(Key.Escape).Clicking(),
        });
    }

    static (ExtraMiningManager, Node Landing) AddManager(PageBook book)
    {
        // The flying icon, its landing and the prize live on the floating sheet, outside the
        // card's own panel. Their positions therefore count from the screen's corner: the landing
        // starts at the margin plus 57 across and 170 + 59 = 229 down.
        var layer = book[Sheet.Floating].Area("Mining").Filling();
        var prize = layer.Area("Prize").At(0, 120).With(new CanvasGroup()).Hidden();
        var settings = ContentFolder.Current.ReadYaml(Settings);
        var manager = layer.Add(new ExtraMiningManager
        {
            minIconTrans = layer.Icon("mining", IconSize).Hidden().Node,
            iconEndPos = layer.Area("Landing").At(Anchor.TopLeft, FieldPage.Margin + LandingSpot.X, Top + LandingSpot.Y),
            rewardAni = prize.Add(new ClipPlayer(Rise)),
            rewardCount = settings["rewardCount"].As<int>(),
            intervalMin = settings["intervalMin"].As<float>(),
            IntervalMax = settings["IntervalMax"].As<float>(),
            miningCountMin = settings["miningCountMin"].As<int>(),
            miningCountMax = settings["miningCountMax"].As<int>(),
        });
        // The counts must differ but the intervals may be equal: counts of 3 and 3 are refused, 3
        // and 4 pass, and so do intervals of 30 and 30.
        if (manager.miningCountMin < 1 || manager.miningCountMax <= manager.miningCountMin
            || manager.intervalMin < 0 || manager.IntervalMax < manager.intervalMin)
        {
            throw settings.Fault("expected 1 <= miningCountMin < miningCountMax and 0 <= intervalMin <= IntervalMax");
        }
        prize.Rays(280, Rgba.White);
        prize.Icon("diamond", 100);
        // Written once here, whereas the card's price asks the manager for rewardCount through a
        // lambda.
        prize.Text($"+{manager.rewardCount}", Lettering.Title).At(0, -70);
        return (manager, manager.iconEndPos);
    }

    /// <summary>
    /// Stands the card at the left, or at the right while it would hide more there of what the player needs to see: the
    /// character and the cells around, what a mission asks for, what hurts, and a bubble of a sign or a hint.
    /// </summary>
    sealed class ClearOfBubbles(Node card, Node landing, Node floating) : Component
    {
        /// <summary>
        /// The side where the card stands now. Only Place writes it, so it agrees with the anchors.
        /// </summary>
        bool isRight;

        /// <summary>
        /// Each enabling starts again at the left, whatever side was chosen before.
        /// </summary>
        protected override void OnEnable() => Place(right: false);

        protected override void OnAnimate()
        {
            if (!card.IsLive) return;
            var sights = Sights.Now();
            // Bubbles are found by the node name of their box, so that name must stay the one
            // HintMarkers gives it. Hidden bubbles do not count.
            sights.AddRange(floating.Subtree().Where(node => node is { Name: HintMarkers.EdgeName, IsLive: true })
                .Select(bubble => new Sight(Bounds(bubble), SpeechBubble.BubbleWeight)));

            // Where the card would stand, from the panel's edges, in the canvas's units.
            var panel = Bounds(Node);
            // World length of one canvas unit, taken from the card's real width: 450 across gives
            // 450 / 300 = 1.5.
            float unit = Bounds(card).Size.X / Width;
            var size = new Vector2(Width, Height) * unit;
            // Y grows upwards, so this is the card's lower edge. With a unit of 1.5 and the
            // panel's top at 1080, it is 1080 - 255 - 324 = 501.
            float top = panel.Max.Y - Top * unit - size.Y;
            var left = new Rect(new(panel.Min.X + FieldPage.Margin * unit, top), size);
            var right = new Rect(new(panel.Max.X - (RightInset + Width) * unit, top), size);
            // Index 0 is left and 1 is right, here and in Choose, which is also told the present
            // side.
            float[] costs = [BubblePlacement.Cost(left, sights, panel), BubblePlacement.Cost(right, sights, panel)];
            bool toRight = BubblePlacement.Choose(costs, isRight ? 1 : 0) == 1;
            if (toRight != isRight) Place(toRight);
        }

        static Rect Bounds(Node node) => node.Require<UiRect>().WorldBounds;

        void Place(bool right)
        {
            isRight = right;
            var corner = right ? Anchor.TopRight : Anchor.TopLeft;
            card.At(corner, right ? RightInset : FieldPage.Margin, Top);
            // At the right the distance runs leftwards from the screen's edge, so the spot is
            // mirrored within the card: RightInset + 300 - 57. Without this the icon would land on
            // the wrong end of the card.
            float landingX = right ? RightInset + Width - LandingSpot.X : FieldPage.Margin + LandingSpot.X;
            landing.At(corner, landingX, Top + LandingSpot.Y);
        }
    }
}
