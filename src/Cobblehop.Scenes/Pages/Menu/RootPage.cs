/*
 * Builds the root page: a carousel of episodes, the play button, the top bar, the places for menu
 * entries, the promotion row and the update button. AddCarousel fills the lists of the
 * EpisodeSelection found in the book, which its arrows then turn. Other pages add their entries to
 * the places made here, so this Build must run before theirs.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The page that the game opens on and that every level leads back to.</summary>
static class RootPage
{
    const float PlayHeight = 88, LevelsWidth = 230, TitleWidth = 440, SignTop = 104;
    /// <summary>
    /// The title stands one medium gap above the two buttons, which themselves start Gap.Huge from
    /// the bottom.
    /// </summary>
    const float TitleFoot = Gap.Huge + PlayHeight + Gap.Medium;

    // The two buttons are centred as a pair.
    const float PlayX = (LevelsWidth + Gap.Medium) / 2, LevelsX = -(Buttons.Width + Gap.Medium) / 2;

    public static void Build(PageBook book)
    {
        book.Page("Dumy");
        book.Page(UIAssistant.RootPage).Plays(nameof(BGMType.MainMenu));
        var panel = book.Panel(UIAssistant.RootPage, Sheet.Screens);
        AddCarousel(panel, book.Find<EpisodeSelection>());
        AddPlayButton(panel);
        TopBar.Build(panel);
        MenuEntries.AddPlaces(panel);
        panel.AddPromotion()?.At(Anchor.BottomRight, Gap.Large, 180);

        var news = panel.Area("News").At(Anchor.BottomLeft, 150, Gap.Large);
        var update = news.Button("Update", Tone.Gold, 170, 56).At(Anchor.BottomLeft).Caption("menu_update");
        // The component sits on the area around the button, so hiding the button would not switch
        // it off as well.
        news.Add(new CheckNewMap { openBtn = update.Clicking() });
    }

    static void AddCarousel(Node panel, EpisodeSelection carousel)
    {
        foreach (var episode in Episode.All)
        {
            // The two lists run in parallel: the button and the scene of one episode must have the
            // same index in both.
            carousel.episodeListBtns.Add(AddEpisode(panel, episode));
            carousel.episodeBGScene.Add(episode.Scene);
        }
        AddArrow("PreviousEpisode", "icons/back", -1, Key.Left, carousel.LeftBtn);
        AddArrow("NextEpisode", "icons/next", 1, Key.Right, carousel.RightBtn);

        void AddArrow(string name, string sprite, int side, Key key, Action turn) => panel
            .IconButton(name, sprite, Tone.White, 56).At(Anchor.Bottom, side * (TitleWidth / 2 + 45), TitleFoot)
            .Clicking().Does(turn).Hotkey = key;
    }

    static EpisodeListBtn AddEpisode(Node panel, Episode episode)
    {
        // Each episode fills the same space and has its own Levels button on L, so they start
        // hidden and only one should be shown at a time.
        var root = panel.Area(episode.Scene).Filling().Hidden();
        root.EpisodeTitle(episode, TitleWidth).At(Anchor.Bottom, 0, TitleFoot);

        var levels = root.Button("Levels", Tone.Blue, LevelsWidth, PlayHeight).At(Anchor.Bottom, LevelsX, Gap.Huge)
            .Icon("icons/levels", 44).OnKey(Key.L);
        var lines = levels.Content.Column(0);
        lines.Label("menu_levels", Lettering.Heading).Sized(136, 38);
        var progress = lines.Text("", Lettering.Small with { Color = Palette.Gold }).Wide(136);

        var button = root.Add(new EpisodeListBtn
        {
            groupindex = episode.Index,
            startIndex = episode.First,
            endIndex = episode.Last,
            btn = levels,
            playSprite = progress.Node,
            lockSprite = AddSign(root, "lock", "menu_locked"),
            underconstructionSprite = AddSign(root, "cone", "menu_under_construction"),
        });
        // Attached last because it reads its counts from the button made just above, which itself
        // needs the progress line. Three cleared levels of twenty show as "3 / 20".
        progress.Showing(() => $"{button.ClearedCount} / {button.LevelCount}");
        return button;
    }

    /// <summary>The episode's number over its name.</summary>
    public static Node EpisodeTitle(this Node parent, Episode episode, float width)
    {
        var title = parent.Area("Title", width, 96);
        // Episode indexes start at 0 and the player sees them from 1. The text comes from a
        // function because it joins a translated word with a number, which a plain phrase label
        // cannot do.
        title.Text("", Lettering.Small with { Size = 21, Color = Palette.Gold }).At(Anchor.Top)
            .Showing(() => $"{LocalizationAssistant.main["menu_episode"]} {episode.Index + 1}");
        title.Label(episode.Phrase, Lettering.Title with { Size = 50 }).Wide(width).At(Anchor.Bottom);
        return title;
    }

    static Node AddSign(Node root, string sprite, string phrase)
    {
        // Both signs of an episode are placed at the same spot, so showing them together would lay
        // one over the other.
        var sign = root.Pill(sprite, 460);
        sign.Value.Saying(phrase).FontSize = Lettering.Plain.Size;
        return sign.Node.At(Anchor.Top, 0, SignTop);
    }

    static void AddPlayButton(Node panel)
    {
        var play = panel.Button("Play", Tone.Green, height: PlayHeight).At(Anchor.Bottom, PlayX, Gap.Huge)
            .Icon("icons/play").Main();
        // Empty here; LastLevelPlayBtn receives the label and the hint arrow along with the
        // button.
        var label = play.Content.Text("", Lettering.Title).Wide(0).Flexible();

        var hint = play.Node.Area("Hint").At(Anchor.Right, Gap.Large);
        hint.Icon("icons/arrow", 52).Turned(90).Color = Palette.Gold;
        hint.Looping(new Track("", Channel.Move, new(0, 0), new(0.4f, Vector3.UnitX * 16), new(0.8f, 0)));
        play.With(new LastLevelPlayBtn { lastPlayBtn = play, levelLbl = label, HintArrow = hint });
    }
}
