using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>A card at the edge of the level. It has no backdrop and takes none of the keys that move.</summary>
static class ExtraMiningPage
{
    const string Name = MineConvertWindow.Page;
    const float Width = 300, Height = 216, Top = 170, Inner = Width - 2 * Gap.Medium - 2 * Shapes.Rim, IconSize = 76;

    static readonly Clip Rise = new(
        ExtraMiningManager.RewardClip,
        new Track("", Channel.Scale, new(0, 0), new(0.35f, 1, Ease.OutBack)),
        new Track("", Channel.Move, new(0.9f, 0), new(1.6f, new Vector3(0, 70, 0), Ease.InQuad)),
        new Track("", Channel.Alpha, new(1.1f, 1), new(1.6f, 0)));

    public static void Build(PageBook book)
    {
        var manager = AddManager(book);
        book.Page(Name).Ignores(FieldPage.Panels);
        var panel = book.Panel(Name, Sheet.Dialogs);
        var card = panel.Area("Card", Width, Height).At(Anchor.TopLeft, FieldPage.Margin, Top);
        var face = card.Slab(Tone.Paper, 24).Node;

        var head = face.Area("Head", Inner, 96).At(Anchor.Top, 0, Gap.Small);
        head.Icon("mining", IconSize).At(Anchor.Left);
        var full = head.Label("mining_text", Lettering.Body with { Size = 19 })
            .Filling(IconSize + Gap.Small, 0, Gap.Medium, 0);
        var summary = head.Area("Summary").Filling(IconSize + Gap.Small, 0, Gap.Medium, 0);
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

    static ExtraMiningManager AddManager(PageBook book)
    {
        var layer = book[Sheet.Floating].Area("Mining").Filling();
        var prize = layer.Area("Prize").At(0, 120).With(new CanvasGroup()).Hidden();
        var manager = layer.Add(new ExtraMiningManager
        {
            minIconTrans = layer.Icon("mining", IconSize).Hidden().Node,
            iconEndPos = layer.Area("Landing").At(Anchor.TopLeft, FieldPage.Margin + 57, Top + 59),
            rewardAni = prize.Add(new ClipPlayer(Rise)),
        });
        prize.Rays(280, Rgba.White);
        prize.Icon("diamond", 100);
        prize.Text($"+{manager.rewardCount}", Lettering.Title).At(0, -70);
        return manager;
    }
}
