/*
 * Follows the player through the boss mode: when a boss opens, what a fight costs and pays, how
 * long the next one waits, and what the menu and the hit bar show. Progress lives in the
 * CurrentUser profile. Many tests write it in one boot of a TestDevice, save it, and read the
 * outcome after booting the same device again, so the values go through storage. The rest play in
 * a single boot, some with a small arena in place of the first boss. Boss and Player need a booted
 * game.
 */
namespace Cobblehop.Game.Tests;

public sealed class BossModeTests : IDisposable
{
    const string Menu = BossModeAssistant.BossModeMenuPanelName;
    /// <summary>
    /// In seconds, 43200, as Skip takes it.
    /// </summary>
    const double HalfDay = 12 * 60 * 60;

    /// <summary>The first boss, in a yard small enough to see: one mortar arms the player twice.</summary>
    const string Arena = """
        missions: { BossHit: 2 }
        map: |2
           K
          @aM
        legend:
          K: { is: boss, model: golem }
          M: { is: item-dropper, onto: a, count: 2, every: 0.5 }
          a: floor
        """;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each has its own folder and
    /// Dispose removes it. The arena is seen only by games booted with this folder as their
    /// content.
    /// </summary>
    readonly TestContent content = new(("levels/boss/1-golem.yaml", Arena));

    /// <summary>
    /// Read afresh at each use and not kept, so that after a second boot in the same test it is the
    /// newly booted game that answers.
    /// </summary>
    static BossModeAssistant Boss => BossModeAssistant.main;
    static CurrentUser Player => CurrentUser.main;

    public void Dispose() => content.Dispose();

    /// <summary>
    /// The whole course in one game. A boss needs both its wait and its episode levels, and the two
    /// are met one at a time to show that neither is enough alone.
    /// </summary>
    [Fact]
    public void A_boss_opens_with_the_episodes_is_beaten_and_paid_and_the_next_waits_its_wait_and_its_level()
    {
        using var game = TestGame.Boot(host => host with { Content = content.Folder });
        OpenMenu(game);
        Assert.False(FightButton.Interactable);
        game.Press(Key.Escape);

        // The tenth episode level is cleared, and the win offers the boss.
        ClearEpisodes(game, 10);
        game.UntilPage(ServiceAssistant.SuggestBossModePage);
        game.Tap("Go");
        game.UntilPage(Menu);
        Assert.True(Boss.CanPlay);

        // Taken before the tap, because the fight takes its life as it starts and the diamonds are
        // compared only after the win.
        int diamonds = Player[ItemID.diamond], lives = Player[ItemID.life];
        game.Tap("Fight");
        game.UntilPlay();
        Assert.Equal(lives - 1, Player[ItemID.life]);
        // One step is enough: the mortar throws both its weapons onto this tile, where the player
        // stays, and two hits fulfil the mission.
        game.Steps("r");
        game.Until(() => BossMonster.main is { isDie: true, anim.Enabled: false }, "the boss to lie still");
        game.UntilPage(RewardManager.Page);
        game.Wait(3.2);
        game.Tap("Close");
        game.UntilPage("YouWin");
        game.Tap("Continue");
        game.UntilPage(Menu);
        Assert.Equal((diamonds + 5, 1), (Player[ItemID.diamond], Boss.lastLevelIndex));

        // The second boss waits half a day, and for the thirtieth episode level.
        Assert.False(FightButton.Interactable);
        // Some time has run since the win, so the timer is already just under twelve hours. The
        // seconds are left out because they depend on how long the pages took.
        Assert.StartsWith("11:59:", Boss.taskTime.GetTimer());
        // The frames after the skip let the timer notice that its time is up. It then reads Ready,
        // but the button stays off, as only ten episode levels are cleared.
        game.Skip(HalfDay);
        game.Frames(2);
        Assert.Equal(("Ready", false), (Boss.taskTime.GetTimer(), FightButton.Interactable));
        game.Press(Key.Escape);
        ClearEpisodes(game, 30);
        game.Until(() => Boss.CanPlay, "the second boss");
    }

    /// <summary>
    /// Each value is saved in one boot and judged in the next, so it is the loading of a stored
    /// cooldown that is tried. onMissionTime is true once the wait is over.
    /// </summary>
    [Fact]
    public void A_cooldown_that_is_no_number_has_ended_and_one_in_the_past_ends_at_the_first_tick()
    {
        var device = new TestDevice();
        using (var game = device.Boot())
        {
            Player["BossModeTimetime"] = "soon";
            ProfileAssistant.main.Save(false);
        }
        using (var game = device.Boot())
        {
            Assert.True(Boss.onMissionTime);
            Player["BossModeTimetime"] = $"{TrueTime.Now.AddMinutes(-1).Ticks}";
            ProfileAssistant.main.Save(false);
        }
        using (var game = device.Boot())
        {
            // An ended cooldown is not only passed over: its stored text is emptied, which takes a
            // tick to happen.
            game.Frames(2);
            Assert.Equal((true, ""), (Boss.onMissionTime, Player["BossModeTimetime"]));
        }
    }

    /// <summary>
    /// The boss is counted from 0 and needs 10 + 20 * boss levels, so boss 3 needs 70: it opens at
    /// exactly 70 and not at 69.
    /// </summary>
    [Theory]
    [InlineData(0, 10, true)]
    [InlineData(0, 9, false)]
    [InlineData(1, 30, true)]
    [InlineData(1, 29, false)]
    [InlineData(2, 50, true)]
    [InlineData(3, 70, true)]
    [InlineData(3, 69, false)]
    [InlineData(4, 90, true)]
    [InlineData(5, 110, true)]
    [InlineData(5, 109, false)]
    [InlineData(6, 130, true)]
    [InlineData(6, 129, false)]
    [InlineData(7, 150, true)]
    [InlineData(7, 149, false)]
    [InlineData(8, 170, true)]
    [InlineData(8, 169, false)]
    [InlineData(9, 190, true)]
    [InlineData(9, 189, false)]
    public void Each_boss_needs_twenty_more_episode_levels_than_the_one_before(int boss, int progress, bool ready)
    {
        var device = new TestDevice();
        using (var game = device.Boot())
        {
            // Scores are saved for levels 0 to progress - 1, so progress is the number of levels
            // cleared and not the index of the last one.
            for (int i = 0; i < progress; i++) Player.SaveEpisodeScore(i, 7);
            Player.SetIntValue("BossModelastLevelIndex", boss);
            ProfileAssistant.main.Save(false);
        }
        using (var game = device.Boot()) Assert.Equal(ready, Boss.levelReady);
    }

    [Fact]
    public void Past_the_last_boss_the_fight_button_tells_of_more_levels_to_come()
    {
        var device = new TestDevice();
        using (var game = device.Boot())
        {
            // As many episode levels as one more boss would need, so a lack of progress cannot be
            // what makes CanPlay false. The button must stay usable all the same, or the page
            // about more levels could not be reached, and that tap costs no life.
            int bosses = LevelManager.main.LevelCount(LevelType.BossMode);
            for (int i = 0; i < 10 + 20 * bosses; i++) Player.SaveEpisodeScore(i, 7);
            Player.SetIntValue("BossModelastLevelIndex", bosses);
            ProfileAssistant.main.Save(false);
        }
        using (var game = device.Boot())
        {
            int lives = Player[ItemID.life];
            OpenMenu(game);
            Assert.Equal((true, false), (FightButton.Interactable, Boss.CanPlay));
            game.Tap("Fight");
            game.UntilPage("MoreLevels");
            Assert.Equal(lives, Player[ItemID.life]);
        }
    }

    [Fact]
    public void Rewards_rise_by_five_diamonds_up_to_twenty()
    {
        // The rule by itself, which needs no booted game: 5 more for each boss, so index 3 gives
        // 20, and index 4 would give 25 but is held at 20.
        Assert.Equal([5, 10, 15, 20, 20, 20, 20, 20, 20, 20], Enumerable.Range(0, 10).Select(BossModeAssistant.GetReward));
        using var game = TestGame.Boot();
        var bosses = LevelManager.main.levels[LevelType.BossMode];
        // The same rule, checked against the rewards given to the levels that were really loaded,
        // however many there are.
        Assert.Equal(
            bosses.Select((_, index) => Math.Min(20, 5 + 5 * index)), bosses.Select(level => level.rewardCount));
    }

    /// <summary>
    /// Sorted as text, "10-j" would come straight after "1-a" and take the reward of 10 that
    /// belongs to the second boss. The number before the dash has to decide, and the reward follows
    /// from the position.
    /// </summary>
    [Fact]
    public void A_tenth_boss_comes_after_the_ninth_and_not_after_the_first()
    {
        using var game = TestGame.Boot();
        LevelManager.main.levelPaths2 = new() { [LevelType.BossMode] = "levels/boss" };
        // The names are handed over out of order, so the expected order can only come from the
        // sorting.
        LevelManager.main.CheckLevelIInfos(_ => ((string[])["10-j", "1-a", "9-i", "2-b"])
            .Select(name => new Template(name, node => node.Add<LevelInfo>())));
        Assert.Equal(
            [("1-a", 5), ("2-b", 10), ("9-i", 15), ("10-j", 20)],
            LevelManager.main.levels[LevelType.BossMode].Select(level => (level.levelName, level.rewardCount)));
    }

    /// <summary>
    /// With no lives and nothing unlimited the store opens in place of the fight. While lives are
    /// unlimited the fight starts and the count stays at 0, without going below it.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0, true)]
    [InlineData(0, false, 0, false)]
    [InlineData(3, false, 2, true)]
    public void A_fight_costs_a_life_unless_lives_are_unlimited(int lives, bool unlimited, int left, bool starts)
    {
        using var game = TestGame.Boot(host => host with { Content = content.Folder });
        // Ten episode levels open the first boss, so in these cases only the lives decide.
        for (int i = 0; i < 10; i++) Player.SaveEpisodeScore(i, 7);
        game.Play("@$.", "missions: { MatchKeyHolder: 1 }");
        game.Steps("r");
        game.UntilPage("YouWin");
        Player[ItemID.life] = lives;
        if (unlimited) Player.SetUnlimitedLifes(1);
        // Set once more after the unlimited time is granted, so that the fight begins from the
        // given count whatever the grant does to it.
        Player[ItemID.life] = lives;

        Boss.BossModePlay();
        if (starts) game.UntilPlay();
        else game.LeaveStore(StoreItemName.LifeFull);
        Assert.Equal((left, starts), (Player[ItemID.life], SessionManager.main.curLevelType == LevelType.BossMode));
    }

    /// <summary>
    /// Bodies exist for 0, 2 and 5. Next boss 1 has none of its own and gets that of 2; 6 lies past
    /// them all and falls back on 5.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(6, 5)]
    [InlineData(0, 0)]
    public void The_menu_shows_the_body_of_the_first_boss_at_or_after_the_next_one(int next, int shown)
    {
        var device = new TestDevice();
        using (var game = device.Boot())
        {
            Player.SetIntValue("BossModelastLevelIndex", next);
            ProfileAssistant.main.Save(false);
        }
        using (var game = device.Boot())
        {
            int[] bodies = [0, 2, 5];
            var templates = bodies.ToDictionary(level => level, level => new Template($"{level}", _ => { }));
            Boss.lBodyInfos = [.. bodies.Select(level => new BossModeAssistant.BossBodyInfo
            {
                levelIndex = level, bodyTemplet = templates[level],
            })];
            Assert.Same(templates[shown], Boss.GetCurMonsterBody());
        }
    }

    /// <summary>
    /// Index 10 comes after the last boss, and the body of index 9 stays on show.
    /// </summary>
    [Theory]
    [InlineData(0, "golem")]
    [InlineData(3, "duskmoth")]
    [InlineData(4, "reefclaw")]
    [InlineData(5, "cinderhorn")]
    [InlineData(6, "mantis")]
    [InlineData(7, "lanterntoad")]
    [InlineData(8, "prismback")]
    [InlineData(9, "stormroc")]
    [InlineData(10, "stormroc")]
    public void The_ladder_shows_each_boss_in_turn_and_the_last_once_all_are_beaten(int next, string body)
    {
        var device = new TestDevice();
        using (var game = device.Boot())
        {
            Player.SetIntValue("BossModelastLevelIndex", next);
            ProfileAssistant.main.Save(false);
        }
        using (var game = device.Boot())
        {
            OpenMenu(game);
            // The body hangs beside the spawner, under the same parent. Assert.Single also fails
            // if an earlier body was left there.
            var stage = UIAssistant.main.FindPanel(Menu)!.Node.GetBelow<CurBossBodySpawner>()!.parent;
            Assert.Equal($"bosses/{body}", Assert.Single(stage.Children).Name);
        }
    }

    /// <summary>
    /// Three hits come from one weapon laid out and two thrown. The laid one belongs to the mortar
    /// through "from: M", so it is counted there before anything is thrown.
    /// </summary>
    [Fact]
    public void Weapons_count_their_hits_on_the_bar_and_one_laid_out_waits_for_its_player()
    {
        using var game = TestGame.Boot();
        game.Play(" K/@aWM", """
            missions: { BossHit: 3 }
            legend:
              K: { is: boss, model: wyrm }
              M: { is: item-dropper, onto: a, count: 2, every: 0.5 }
              W: { is: weapon, from: M }
              a: floor
            """);
        var dropper = LevelInfo.main!.Node.GetBelow<DropManager>()!;
        var bar = FieldHud().GetBelow<BossModeHitDisplayer>()!;
        Assert.Equal((1, 1, "0/3"), (dropper.fieldItemCount, dropper.lSpawnedItems.Count, bar.lbl.Value));

        game.Steps("rr");
        game.Wait(1);
        // The bar's value is the number of hits, 1, and not the fraction that the label shows.
        Assert.Equal((1, "1/3", 1f), (game.Mission(MissionType.BossHit), bar.lbl.Value, bar.bar.Value));
        // Back onto the mortar's only tile, where the two thrown weapons can be taken.
        game.Steps("l");
        game.Until(() => game.Mission(MissionType.BossHit) == 3, "the third hit");
        Assert.Equal("3/3", bar.lbl.Value);
    }

    [Fact]
    public void The_hit_bar_is_hidden_in_a_level_without_a_boss()
    {
        using var game = TestGame.Playing("@$.", "missions: { MatchKeyHolder: 1 }");
        Assert.False(FieldHud().GetBelow<BossModeHitDisplayer>()!.mGo.Active);
    }

    static Button FightButton => UIAssistant.main.FindPanel(Menu)!.Node.GetBelow<BossModeStartButton>()!.btn;

    static Node FieldHud() => UIAssistant.main.FindPanel("Field")!.Node;

    static void OpenMenu(TestGame game)
    {
        game.Tap("Bosses");
        game.UntilPage(Menu);
    }

    /// <summary>Wins a level as the given episode level, so that the boss mode sees the progress.</summary>
    static void ClearEpisodes(TestGame game, int count)
    {
        // All but the last score are written directly. The last is saved after the small level has
        // begun and before the step that wins it, so the progress is complete when the win is
        // handled. The caller waits for the page that follows.
        for (int i = 0; i < count - 1; i++) Player.SaveEpisodeScore(i, 7);
        game.Play("@$.", "missions: { MatchKeyHolder: 1 }");
        Player.SaveEpisodeScore(count - 1, 7);
        game.Steps("r");
    }
}
