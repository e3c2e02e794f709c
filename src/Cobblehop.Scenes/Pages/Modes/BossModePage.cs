/*
 * Builds the menu of the boss mode and the window that suggests a boss after a win. Build first
 * makes the BossModeAssistant from its settings file, since the menu entry's click and ready dot
 * both lean on it. The dialog then gets a stage, where a spawner puts the current boss's model,
 * and a column with the reward and the two conditions for a fight. Components added here receive
 * the texts and marks and keep them up to date, and the suggestion leads either to this menu or on
 * to the win page.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The boss ladder's menu, with the next boss on show, and the offer of it after a win.</summary>
static class BossModePage
{
    const string Name = BossModeAssistant.BossModeMenuPanelName, Settings = "settings/boss-mode.yaml";
    const float Width = 640, StageWidth = 300, StageHeight = 300, ModelScale = 20, RowWidth = 280;

    public static void Build(PageBook book)
    {
        var boss = AddAssistant(book);
        var entry = book.MenuEntry(MenuSide.Right, "Bosses", "mission-boss", "boss_entry", Key.B);
        entry.Clicking().Does(boss.OpenMenu).Countdown.Showing("BossModeTime", ticking: true);
        // The dot follows CanPlay whenever the assistant reports a change; nothing sets it at this
        // point.
        boss.OnChangeCondition += () => entry.Dot.Active = boss.CanPlay;

        book.Page(Name).Shows(UIAssistant.RootPage).Plays(nameof(BGMType.SubMenu));
        var dialog = book.Dialog(Name, Tone.Red, Width);
        dialog.Title.Saying("boss_title");
        dialog.AddClose().GoesBack();
        var body = dialog.Content.Row(Gap.Large);
        AddStage(body);
        AddConditions(body.Column(Gap.Small));

        var start = dialog.Content.Button("Fight", Tone.Green, 300).Icon("icons/play").Caption("boss_fight").Main();
        // No action is given to the button here: it is passed to this component, which takes
        // charge of it.
        dialog.Content.Add(new BossModeStartButton { btn = start.Clicking() });
        AddSuggestion(book);
    }

    static BossModeAssistant AddAssistant(PageBook book)
    {
        var settings = ContentFolder.Current.ReadYaml(Settings);
        // The bodies are left out because they map levels to model names, while the assistant
        // holds a list of level and template pairs. The loop below converts them.
        var boss = settings.Without("bodies").Into(new BossModeAssistant());
        var bodies = settings["bodies"];
        foreach (var (level, model) in bodies.Entries)
        {
            // An entry such as "12: ogre" looks up the model "bosses/ogre" for level 12. A name
            // with no model stops the build with a fault on that entry.
            var template = ModelTemplates.Of($"bosses/{model.Text}") ?? throw model.Fault("expected a boss model");
            boss.lBodyInfos.Add(new BossModeAssistant.BossBodyInfo { levelIndex = level.As<int>(), bodyTemplet = template });
        }
        if (boss.lBodyInfos.Count == 0) throw bodies.Fault("expected a body for at least one boss level");
        // Added to the scene once its settings and bodies are complete, on a node beside the
        // project's.
        book.Find<Project>().Node.Parent!.AddChild(nameof(BossModeAssistant)).Add(boss);
        return boss;
    }

    static void AddStage(Node row)
    {
        var stage = row.Box(Palette.SkyTop, StageWidth, StageHeight, 24);
        stage.BottomColor = Palette.SkyBottom;
        // Cuts the model off at the stage's edges, since a large boss or a wide swing could reach
        // over the dialog.
        stage.Node.With(new RectMask());
        // Both shapes end at the same height, 20 + 44 and 26 + 38 making 64, so the darker one
        // shows as a lip 6 high under the lighter.
        stage.Node.Box(Tone.Red.Lip, 220, 44, 22).At(Anchor.Bottom, 0, 20);
        stage.Node.Box(Tone.Red.Face, 220, 38, 19).At(Anchor.Bottom, 0, 26);
        var space = stage.Node.Area("Space").At(Anchor.Bottom, 0, 44);
        // Models are built in small units: one 10 units tall comes out 200 high and, standing at
        // 44, reaches 244 of the stage's 300.
        space.LocalScale = new Vector3(ModelScale);
        // The right-hand turn applies first: the boss is turned to face the viewer at a slant, and
        // then tilted as a whole. Swapping the two would tilt it about its own side axis.
        var stand = space.AddChild(new Node("Stand") { LocalRotation = Turn.Euler(-10, 0, 0) * Turn.Yaw(200) });
        // The spawner puts the body under the stand, so it takes on the scale and turn set above.
        // The parameter names have to match triggers of the boss models.
        stage.Node.Add(new CurBossBodySpawner
        {
            parent = stand,
            animationSequence =
            [
                new() { delay = 1.5f, type = SetBodyAnimation.AnimationType.Trigger, parameterName = "Attack" },
                new() { delay = 2.5f, type = SetBodyAnimation.AnimationType.Trigger, parameterName = "Take Damage" },
            ],
        });
    }

    static void AddConditions(Node column)
    {
        // Given as a function, so that the words and the level can be read again after either
        // changes.
        column.Text("", Lettering.Title with { Size = 40 }).Wide(RowWidth)
            .Showing(() => $"{LocalizationAssistant.main["boss_level"]} {DinaLabel.Word("BossModeLastLevel")}");
        var reward = column.Well(RowWidth, 72);
        reward.Label("boss_reward", Lettering.Plain).Aligned(TextAlign.Left).Filling(Gap.Medium, 0, 120, 0);
        reward.Icon("diamond", 40).At(Anchor.Right, Gap.Medium);
        var count = reward.Text("", Lettering.Heading, TextAlign.Right).Sized(70, 40).At(Anchor.Right, 60);

        var time = Condition(column, "time", "boss_wait");
        time.Value.Showing("BossModeTime", ticking: true);
        var level = Condition(column, "star", "boss_progress");
        // The phrase is a format string, so its translations need a {0} where the required level
        // goes.
        level.Value.Showing(() => string.Format(
            LocalizationAssistant.main["boss_progress_level"], DinaLabel.Word("BossModeRequireLevel")));
        column.Add(new BossModeMenuWindow { timeReadyMark = time.Mark, levelReadyMark = level.Mark, rewardCountLbl = count });
    }

    static (Text Value, Node Mark) Condition(Node column, string sprite, string phrase)
    {
        var row = column.Well(RowWidth, 64);
        row.Icon(sprite, 40).At(Anchor.Left, Gap.Small);
        // The text starts at 56 and is 170 wide, ending at 226 of the row's 280, which leaves room
        // for the mark of 40 on the right.
        row.Label(phrase, Lettering.Small).Aligned(TextAlign.Left).Sized(RowWidth - 110, 26).At(Anchor.TopLeft, 56, 6);
        var value = row.Text("", Lettering.Plain, TextAlign.Left).Sized(RowWidth - 110, 28).At(Anchor.BottomLeft, 56, 6);
        var mark = row.Area("Ready", 40, 40).At(Anchor.Right, Gap.Small);
        mark.Slab(Tone.Green, 20, lip: 3).Node.Icon("icons/check", 26);
        return (value, mark);
    }

    /// <summary>Offered once a run, after a win, while a boss is ready to fight.</summary>
    static void AddSuggestion(PageBook book)
    {
        const string name = ServiceAssistant.SuggestBossModePage;
        book.Page(name);
        var dialog = book.Dialog(name, Tone.Red);
        dialog.Title.Saying("boss_suggest_title");
        // Names its page instead of going back to the previous one, so closing has the same result
        // as the button for later.
        dialog.AddClose().GoesBack("YouWin");
        dialog.Illustrate("mission-boss", "boss_suggest_text");
        // It stands between one level and the next: Enter and Escape go on, and the fight takes its own key.
        dialog.Content.Button("Go", Tone.Green, PausePage.ButtonWidth).Icon("icons/play").Caption("boss_suggest_go")
            .OnKey(Key.B).Clicking().Does(() => SessionManager.main.QuitTo(Name));
        dialog.Content.Button("Later", Tone.Blue, PausePage.ButtonWidth, 60).Caption("boss_suggest_later")
            .Main().Clicking().Opens("YouWin");
    }
}
