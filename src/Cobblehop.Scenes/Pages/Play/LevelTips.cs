/*
 * Turns each entry of the tips file into a modal window of one or more pages. Build hands
 * TipManager a path and a level index for each entry, and Find turns such a path back into a
 * template whose window BuildWindow puts together. Check builds every tip in turn, so that a bad
 * entry fails there and not when a player meets it.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The windows of <c>content/settings/level-tips.yaml</c>. Each is the template "tips/LEVEL".</summary>
public static class LevelTips
{
    /// <summary>
    /// Build and Check put this before a level's name and Find cuts it off again, so all three must
    /// share it.
    /// </summary>
    const string Folder = "tips/";

    /// <summary>Above the pages and the reward icons.</summary>
    const int CanvasOrder = 2;

    const float Width = 700, PictureSize = 250, ModelScale = 36, ButtonWidth = 280, DotSize = 16;

    /// <summary>
    /// The keys are the words a page may give as its "button". Each lesson holds a factory because
    /// every button needs a component of its own.
    /// </summary>
    static readonly Dictionary<string, Lesson> Lessons = new()
    {
        ["turn"] = new("icons/rotate", Key.R, () => new TipRotateCamButton()),
        ["top"] = new("icons/top-view", Key.T, () => new ChangeViewModeTipButton()),
        ["shield"] = new("shield", Key.F, () => new UseShieldTutButton()),
    };

    /// <summary>
    /// A property, so each use asks the current content folder again.
    /// </summary>
    static Yaml Tips => ContentFolder.Current.ReadYaml("settings/level-tips.yaml");

    /// <summary>
    /// "tips/NAME" looks up the entry NAME. Another prefix or an unknown name gives null. The
    /// template keeps the entry found now and builds from it later.
    /// </summary>
    public static Template? Find(string path) =>
        path.StartsWith(Folder, StringComparison.Ordinal) && Tips.Find(path[Folder.Length..]) is { } pages
            ? new Template(path, root => BuildWindow(root, pages))
            : null;

    /// <summary>Refuses a tip that names no level or cannot be built.</summary>
    public static void Check()
    {
        foreach (var (level, _) in Tips.Entries)
        {
            // The name is tested first, so that the error points at the key in the file. Building
            // then brings out faults within the pages.
            if (LevelManager.main.GetEpisodeLevelIndex(level.Text) < 0) throw level.Expected("an episode level's name");
            Find(Folder + level.Text)!.Build();
        }
    }

    internal static void Build(PageBook book)
    {
        var levels = book.Find<LevelManager>();
        // The list of tips is fixed here, but IsWithheld is worked out whenever it is asked: it
        // holds a tip back while the game's StandIns has an entry for that level's path.
        levels.Node.Parent!.AddChild("Level Tips").Add(new TipManager
        {
            lTips = [.. Tips.Entries.Select(
                tip => new TipManager.TipInfo(Folder + tip.Key.Text, levels.GetEpisodeLevelIndex(tip.Key.Text)))],
            IsWithheld = tip => Runtime.Current.Game is CobblehopGame game
                                && game.StandIns.ContainsKey(levels.PathOf(LevelType.Episode, tip.levelIndex)),
        });
    }

    static void BuildWindow(Node root, Yaml tip)
    {
        // Without a page there would be no main button to finish the tip with.
        if (tip.Items is []) throw tip.Expected("at least one page");
        root.Add(new Canvas { Order = CanvasOrder, IsModal = true });
        var panel = root.Area("Tip").Filling().With(new CanvasGroup())
            .With(new ClipPlayer(Motion.Pop.Show) { AutoPlay = Motion.Pop.Show.Name, IsUnscaled = true });
        var dialog = new Dialog(panel, Tone.Blue, Width + 2 * Gap.Huge);
        dialog.AddClose().Named("Close tip").OnKey(Key.Escape).Clicking().With(new TipConfirmKey());

        var items = tip.Items.ToList();
        // Made into a list at once because AddPage adds nodes: going through a lazy sequence again
        // would build the pages twice.
        var pages = items.Select((page, index) => AddPage(dialog, page, isLast: index == items.Count - 1)).ToList();
        if (pages.Count > 1) AddLeafing(dialog.Content, pages);
    }

    /// <summary>Every page but the last leads on to the next one, so that Enter reads the tip to its end.</summary>
    static (Node Page, Button Main) AddPage(Dialog dialog, Yaml yaml, bool isLast)
    {
        yaml.Only("title", "text", "picture", "button");
        var page = dialog.Content.Column(Gap.Large).Named("Page");
        // Sits on the page itself, so the shared ribbon changes when the page is enabled.
        page.Add(new Titled(dialog.Title, yaml["title"].Phrase()));

        var row = page.Row(Gap.Large);
        var frame = row.Area("Picture", PictureSize, PictureSize);
        // A picture that names a model is shown as a scene; any other is taken as a sprite, drawn
        // over a sky at 250 * 0.6 = 150.
        if (Model.Exists(yaml["picture"].Text)) HouseCardArt.AddScene(frame, yaml["picture"].Text, ModelScale);
        else HouseCardArt.AddSky(frame, PictureSize).Icon(yaml["picture"].SpriteName(), PictureSize * 0.6f);
        row.Label(yaml["text"].Phrase(), Lettering.Body with { Size = 27 })
            .Sized(Width - PictureSize - Gap.Large, PictureSize);

        var buttons = page.Row();
        // The button is optional, but when given it must be one of the keys of Lessons.
        if (yaml.Find("button")?.OneOf(Lessons) is { } lesson)
        {
            buttons.Button("Try it", Tone.Blue, ButtonWidth).Icon(lesson.Icon).Caption("label_try_it")
                .OnKey(lesson.Key).Clicking().With(lesson.Teach());
        }
        if (!isLast)
            return (page, buttons.Button("Continue", Tone.Green, ButtonWidth).Caption("label_continue").Main().Clicking());
        var done = buttons.Button("Got it", Tone.Green, ButtonWidth).Caption("label_got_it").Main().Clicking();
        // Of the main buttons only the last page's gets this component; the others lead onward
        // through MultiPageTip.
        done.With(new TipConfirmKey());
        return (page, done);
    }

    /// <summary>
    /// Expects at least two pages, in reading order. The lists match by index: three pages give
    /// three dots and two onward buttons, as the last page's button ends the tip.
    /// </summary>
    static void AddLeafing(Node content, List<(Node Page, Button Main)> pages)
    {
        var dots = content.Row(Gap.Small);
        content.Add(new MultiPageTip
        {
            beforeBtn = Arrow("Previous page", "icons/back", Key.Left).At(Anchor.Left, -40),
            nextBtn = Arrow("Next page", "icons/next", Key.Right).At(Anchor.Right, -40),
            page = [.. pages.Select(page => page.Page)],
            onwardBtns = [.. pages.SkipLast(1).Select(page => page.Main)],
            pageIndicators = [.. pages.Select(_ => dots.Box(Tone.Paper.Lip, DotSize, DotSize, DotSize / 2).Node
                .Plate(Tone.Blue.Face, DotSize / 2).Node)],
        });

        Button Arrow(string name, string sprite, Key key) =>
            content.IconButton(name, sprite, Tone.Blue).Loose().OnKey(key).Clicking();
    }

    sealed record Lesson(string Icon, Key Key, Func<TipButton> Teach);

    /// <summary>The pages share one ribbon.</summary>
    sealed class Titled(Text ribbon, string phrase) : Component
    {
        /// <summary>
        /// The phrase is looked up at each enabling, not when the window is built.
        /// </summary>
        protected override void OnEnable() => ribbon.Value = LocalizationAssistant.main[phrase];
    }
}
