using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>
/// The page of play. Its panel tells how the attempt stands; the buttons are <see cref="FieldControls"/>.
/// </summary>
static class FieldPage
{
    public const string Name = "Field";
    public const float Margin = Gap.Large;

    const int HeartSlots = 5, ExtraHeartSlots = 2;
    const float HeartSize = 48, MissionWidth = 144, MissionGap = Gap.Small + Gap.Tiny;

    /// <summary>What a window that opens during play leaves as it is, behind its backdrop.</summary>
    public static readonly string[] Panels = [Name, FieldControls.Panel, FieldControls.SkipPanel];

    static readonly LevelType[] EndlessModes = [LevelType.A, LevelType.B, LevelType.C, LevelType.D, LevelType.E];

    public static void Build(PageBook book)
    {
        book.Page(Name).Ignores(FieldControls.Panel, FieldControls.SkipPanel);
        FieldControls.Build(book);

        var panel = book.Panel(Name, Sheet.Hud);
        var pool = book.Find<MyUIItemPoolManager>();
        var hearts = AddHearts(panel, pool);
        AddLevelAndGold(panel);
        AddAllowance(panel, pool);
        var score = AddScore(AddMissions(panel, pool, book.Find<MyGameAssistant>()));
        AddBossBar(panel);

        panel.Add(new LevelTypMask
        {
            levelMaskGos2 = Enum.GetValues<LevelType>().ToDictionary(type => type, Node[] (type) => type switch
            {
                LevelType.TheWay or LevelType.Jump => [score],
                _ when EndlessModes.Contains(type) => [hearts, score],
                _ => [hearts],
            }),
        });
    }

    /// <summary>The running level's name on one line; an arena or a mini-game goes by the name on its card.</summary>
    public static string LevelName() => ModeName() ?? DinaLabel.Word("CurrentLevel").Replace('\n', ' ');

    /// <summary>The name on the card of the endless mode that runs, or the league's; null for any other level.</summary>
    public static string? ModeName() => SessionManager.main.curLevelType switch
    {
        LevelType.PuzzleLeague => LocalizationAssistant.main["league_title"],
        var type when EndlessModes.Contains(type) || type is LevelType.TheWay or LevelType.Jump =>
            LocalizationAssistant.main[$"endless_{type}"],
        _ => null,
    };

    static Node AddHearts(Node panel, MyUIItemPoolManager pool)
    {
        var row = panel.Row(Gap.Tiny).At(Anchor.TopLeft, Margin, Margin).Named("Hearts").With(new Landmark());
        var slots = Slots(HeartSlots);
        row.Add(new CharacterHeartDisplay { slots = slots, extraSlots = Slots(ExtraHeartSlots) });
        pool.uITransform2[UITransformType.HeartSlot] = slots[0].heartBg.Area("Landing");
        return row;

        CharacterHeartDisplay.Slot[] Slots(int count) => [.. Enumerable.Range(0, count)
            .Select(_ => row.Icon("heart-empty", HeartSize).Node)
            .Select(empty => new CharacterHeartDisplay.Slot(empty, empty.Icon("heart", HeartSize).Node))];
    }

    static void AddLevelAndGold(Node panel)
    {
        var column = panel.Column(0, Alignment.Start).At(Anchor.TopLeft, Margin + Gap.Tiny, Margin + HeartSize)
            .With(new Landmark());
        column.Text("", Lettering.Plain, TextAlign.Left).Showing(LevelName);
        var purse = column.Row(Gap.Tiny);
        purse.Icon("gold", 26);
        purse.Text("", Lettering.Small, TextAlign.Left).Showing("Gold");
    }

    static void AddAllowance(Node panel, MyUIItemPoolManager pool)
    {
        var moves = AddLimit(LimitationType.Move, "moves", "label_moves");
        var time = AddLimit(LimitationType.Time, "time", "label_time");
        panel.Add(new LimitationMask { MovementActive = [moves.Node], TimeActive = [time.Node] });
        pool.uITransform2[UITransformType.LimitationPanel] = moves.Value.Node;

        Pill AddLimit(LimitationType limit, string sprite, string phrase)
        {
            var pill = panel.Pill(sprite, 204);
            pill.Node.Label(phrase, Lettering.Small).Wide(68).At(Anchor.Left, 60);
            pill.Value.Filling(130, 0, Gap.Medium, 0);
            pill.Node.At(Anchor.TopRight, Margin + FieldControls.ToolSize + Gap.Medium, Margin).Named($"{limit} left")
                .With(new Landmark());
            pill.Node.Add(new LimitationDisplay
            {
                targetLimitation = limit,
                lbl = pill.Value,
                bg = pill.Glass,
                warningColor = Palette.Warning,
            });
            return pill;
        }
    }

    static Node AddMissions(Node panel, MyUIItemPoolManager pool, MyGameAssistant assets)
    {
        var row = panel.Row(MissionGap).At(Anchor.Top, 0, Margin).Named("Missions").With(new Landmark());
        row.Add(new TargetPanelTweener { tweenTime = 0.15f });

        // With its pivot above the screen, the row comes down clear of its neighbours as it swells.
        const float pivotHeight = 1.3f;
        row.Require<UiRect>().Pivot += Vector2.UnitY * pivotHeight;
        row.Require<UiRect>().AnchoredPosition += Vector2.UnitY * (pivotHeight * Shapes.PillHeight);

        foreach (var (mission, sprite) in assets.missionSprite2)
        {
            var pill = row.Pill(sprite.Name, MissionWidth);
            pill.Node.Name = $"{mission}";
            row.Add(new TargetMissionDisplay { targetMission = mission, lbl = pill.Value, mGo = pill.Node });
            pool.missionTargetTrans2[mission] = pill.Icon.Node.Area("Landing");
        }
        return row;
    }

    /// <summary>
    /// The hits that the boss has taken, in the top row beside the boss's mission, which is a boss level's only one.
    /// The boss stands at the far end of its arena, just under the middle of that row, so the bar keeps to the row and
    /// off the middle, where it would hide the boss's head.
    /// </summary>
    static void AddBossBar(Node panel)
    {
        const float width = 220, height = 28;
        var root = panel.Area("Boss", width, Shapes.PillHeight)
            .At(Anchor.Top, (MissionWidth + width) / 2 + MissionGap, Margin).With(new Landmark());
        var bar = root.Bar(Tone.Red, width, height);
        var count = bar.Node.Text("", Lettering.Small).Filling();
        panel.Add(new BossModeHitDisplayer { lbl = count, bar = bar, mGo = root });
    }

    static Node AddScore(Node missions)
    {
        var pill = missions.Pill("star", 190);
        return pill.Node.Named("Score").With(new ModeScoreLabel { lbl = pill.Value });
    }
}
