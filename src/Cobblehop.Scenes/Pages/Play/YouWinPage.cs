/*
 * Builds the result dialog once, with the figures and buttons for all kinds of level, and gives a
 * LevelTypMask the list that suits each kind. Around them stand a podium for the selected
 * character, a card that offers a reward for a video, and two firework launchers. When the page is
 * enabled, CelebratesOnlyWhatCounts weighs the session's score against the player's best and
 * switches the launchers on or off. MenuButton also serves YouLosePage.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The result: the time of a level that was won, or the score of a run that is over.</summary>
static class YouWinPage
{
    const float Width = PausePage.ButtonWidth, FireworkScale = 16;

    public static void Build(PageBook book)
    {
        book.Page("YouWin");
        var dialog = book.Dialog("YouWin", Tone.Gold);
        // Where there is no mode name, the null falls through to the words for a completed level.
        dialog.Title.Showing(() => FieldPage.ModeName() ?? DinaLabel.Word("CurrentLevelComplete"));
        // The pool must already be in the book, as AddFireworks changes one of its entries at
        // once.
        AddFireworks(dialog.Panel, book.Find<MySpawnPool>());

        AddBonusOffer(dialog);

        var content = dialog.Content;
        AddPodium(content);
        var figures = content.Area("Figures", Width, 76).Row(Gap.Small).Filling();
        var time = AddFigure(figures, "time", "label_time", "CurScore", "label_seconds");
        var bestTime = AddFigure(figures, "trophy", "label_best", "CurLevelType BestScore", "label_best_seconds");
        var score = AddFigure(figures, "star", "label_score", "CurScore");
        var bestScore = AddFigure(figures, "trophy", "label_best", "CurLevelType BestScore");
        // The icon starts without a sprite; the component that goes with it is put on the node
        // found by the name "Icon".
        var tokens = AddFigure(figures, null, "item_token", "CurModeToken");
        tokens["Icon"].Add<CurLevelTypeTokenSprite>();

        var next = MainButton("Next", "label_next", SessionBtn.Mode.NextLevel).Icon("icons/next").Node;
        var onward = MainButton("Continue", "label_continue", SessionBtn.Mode.GoToBossMenu).Node;
        var again = MainButton("Again", "label_again", SessionBtn.Mode.RestartGame).Price("life", () => 1).Node;
        var row = content.Area("Ways out", Width, 64).Row().Filling();
        var restart = row.Button("Restart", Tone.Blue, 212, 64).Icon("icons/restart").Caption("label_restart")
            .OnKey(Key.R).Does(SessionBtn.Mode.RestartGame).Flexible().Node;
        MenuButton(row, Tone.Blue, 212).Flexible();

        // The last case takes whatever the first two do not name, so a type added to the enum is
        // treated as a run for a score. A node may stand in several lists, as time does. The Menu
        // button is in none, so the mask has no hold on it.
        dialog.Panel.Add(new LevelTypMask
        {
            levelMaskGos2 = Enum.GetValues<LevelType>().ToDictionary(type => type, Node[] (type) => type switch
            {
                LevelType.Episode => [time, bestTime, next, restart],
                LevelType.BossMode or LevelType.PuzzleLeague => [time, onward],
                _ => [score, bestScore, tokens, again],
            }),
        });

        // Next, Continue and Again are made alike and stand in one list of the mask each, which
        // leaves one main button for each type.
        Button MainButton(string name, string phrase, SessionBtn.Mode mode) =>
            content.Button(name, Tone.Green, Width).Caption(phrase).Main().Does(mode);
    }

    /// <summary>Leaves an attempt that is over, and answers the back key.</summary>
    public static Button MenuButton(Node parent, Tone tone, float width) =>
        parent.Button("Menu", tone, width, 64).Icon("icons/home").Caption("label_menu").ShowingKey(Key.Escape)
            .With(new AndroidBackButton()).Does(SessionBtn.Mode.Quit);

    static void AddBonusOffer(Dialog dialog)
    {
        const float width = 220, inner = width - 2 * Gap.Medium;
        // The card starts hidden, so the component that is given it as root goes on the panel
        // instead.
        var card = dialog.Aside.Area("Bonus", width, 300).Hidden();
        var face = card.Slab(Tone.Paper, 24).Node;
        face.Label("offer_bonus", Lettering.Body with { Size = 28 }).Wide(inner).At(Anchor.Top, 0, Gap.Small);
        var well = face.Well(inner, 140).At(Anchor.Top, 0, 52).With(new RectMask());
        well.Rays(260, Rgba.White).At(0, 18);
        dialog.Panel.Add(new RandomRewardedVideo
        {
            root = card,
            rewardItemImage = well.Icon(null, 80).At(0, 18),
            rewardCountLbl = well.Text("", Lettering.Heading).Wide(inner).At(Anchor.Bottom, 0, Gap.Tiny),
            purchaseButton = face.Button("Watch video", Tone.Gold, inner, 64).At(Anchor.Bottom, 0, Gap.Medium)
                .Icon("icons/video").Caption("offer_get").OnKey(Key.V),
        });
    }

    static void AddPodium(Node content)
    {
        // The mask cuts off what is larger than the window, such as rays of 560 in a box of 440 by
        // 220.
        var window = content.Box(Palette.SkyTop, Width, 220, 20).With(new RectMask());
        window.BottomColor = Palette.SkyBottom;
        window.Node.Rays(560, Rgba.White with { A = 0.7f });
        var stage = window.Node.AddChild(new Node("Stage") { LocalPosition = new(0, -74, 0), LocalScale = new(34) });
        stage.LocalRotation = Turn.Euler(-16, 0, 0) * Turn.Yaw(162);
        // A unit of the stage is 34 on the page, so the ground's origin lies 68 below the
        // character's node, along the tilted axis.
        stage.AddModel("meadow/ground-a", -2 * Vector3.UnitY);
        stage.Add(new SelectedCharacterSpawn { characterSpawnPos = stage.AddChild("Character") });
    }

    /// <param name="phrase">Puts the word's value in a phrase, for its unit.</param>
    static Node AddFigure(Node row, string? sprite, string caption, string word, string? phrase = null)
    {
        const float iconSize = 44, left = iconSize + Gap.Medium;
        // With a width of 0 and Flexible, the figures get their width from the row: two share it
        // in an Episode, three after a run for a score.
        var well = row.Well(0, 76).Flexible();
        well.Icon(sprite, iconSize).At(Anchor.Left, Gap.Small + Gap.Tiny);
        // Of the 76 units of height, the caption's box ends 44 above the bottom, so 32 from the
        // top, and the value's begins at 28: they overlap by 4.
        well.Label(caption, Lettering.Note).Filling(left, Gap.Tiny, Gap.Small, 44);
        var value = well.Text("", Lettering.Body with { Size = 32 }).Filling(left, 28, Gap.Small, Gap.Tiny);
        if (phrase is null) value.Showing(word);
        else value.Saying(phrase, word);
        return well;
    }

    // The pool keeps its fireworks on this page, so that they are drawn over the backdrop and leave with it.
    static void AddFireworks(Node panel, MySpawnPool pool)
    {
        // The dialog must have its "Backdrop" by now. What the pool makes takes its scale from
        // this node.
        var sky = panel["Backdrop"].AddChild(new Node("Fireworks") { LocalScale = new(FireworkScale) });
        pool.items2[MyPoolItem.FireWork].poolTrans = sky;
        var launchers = panel.Area("Launchers").Filling();
        // Goes on the panel and not on the launchers: there it would be switched off with them and
        // could not turn them on at the next showing.
        panel.Add(new CelebratesOnlyWhatCounts(launchers));
        foreach (int side in (int[])[-1, 1])
        {
            var spot = launchers.Area("Launcher").At(side * 440, 90);
            spot.Add(new MyFireWork
            {
                spawnCenter = spot,
                spawnTimeMin = 0.9f,
                spawnTimeMax = 2,
                spawnRandomX = 80,
                spawnRandomY = 150,
            });
        }
    }

    /// <summary>
    /// A level that is won earns its fireworks; a run for a score that has ended earns them only for reaching the
    /// player's best, so that a run lost at once is not cheered.
    /// </summary>
    sealed class CelebratesOnlyWhatCounts(Node launchers) : Component
    {
        /// <summary>
        /// Judges the result anew each time the page is enabled, as the page itself is built once.
        /// Without mission targets and with a best of 120, a score of 119 gets no fireworks and 120
        /// does: the comparison must allow equality, since a run stored as the best equals it. A
        /// score of 0 gets none, even when the best is 0 too.
        /// </summary>
        protected override void OnEnable()
        {
            var session = SessionManager.main;
            int score = session.GetCurLevelScore();
            launchers.Active = session.HasMissionTargets
                || (score > 0 && score >= CurrentUser.main.GetLevelScore(session.curLevelType));
        }
    }
}
