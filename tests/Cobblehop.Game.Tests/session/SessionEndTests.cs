/*
 * Brings attempts to their ends, by a win, a death, spent moves, a skip, a restart or quitting,
 * and checks the page that follows, what is stored and paid, and the state in which the next
 * attempt starts. A test plays either a small drawn map through TestGame.Playing or a level of the
 * game through Start, and often calls SessionManager directly to end it at a chosen moment.
 * Session and Player look up the running game's managers, so they are used only after a boot. Die
 * and UntilWinPage wait for the closing page before the test goes on.
 */
namespace Cobblehop.Game.Tests;

public class SessionEndTests
{
    /// <summary>
    /// The character starts at (1, 0) with the thing to push on its right, so a single "r" wins
    /// under OneKey. "l" and "d" are free steps that spend a move without winning.
    /// </summary>
    const string OnePush = "-@$./----", OneKey = "missions: { MatchKeyHolder: 1 }";

    static SessionManager Session => SessionManager.main;
    static CurrentUser Player => CurrentUser.main;

    /// <summary>Levels cleared, of the kind.</summary>
    static int Progress(LevelType type) => type switch
    {
        LevelType.Episode => Player.score.Count,
        LevelType.BossMode => BossModeAssistant.main.lastLevelIndex,
        _ => PuzzleLeagueManager.main.leagueInfo.clearLevelIndex + 1,
    };

    [Fact]
    public void A_win_stores_the_best_time_and_only_the_first_is_rewarded()
    {
        using var game = TestGame.Playing(OnePush, OneKey);
        // Stored in whole seconds: 5.5 becomes 5.
        game.Wait(5.5);
        game.Steps("r");
        UntilWinPage(game);
        Assert.Equal((5, true, 0), (Player.GetEpisodeScore(0), SessionManager.isCanReward, Session.levelTryNum));

        // A slower win of 8 seconds leaves the 5 in place. A win in under a second is stored as 1,
        // not 0.
        foreach (var (seconds, best) in new[] { (8, 5), (0, 1) })
        {
            game.Tap("Restart");
            game.UntilPlay();
            game.Wait(seconds);
            game.Steps("r");
            game.UntilPage("YouWin");
            Assert.Equal((best, false), (Player.GetEpisodeScore(0), SessionManager.isCanReward));
        }
    }

    /// <summary>
    /// The league pays neither gold nor experience here, but its clear must still be kept.
    /// </summary>
    [Theory]
    [InlineData(LevelType.Episode, ItemID.gold, 100)]
    [InlineData(LevelType.BossMode, ItemID.diamond, 5)]
    [InlineData(LevelType.PuzzleLeague, ItemID.gold, 0)]
    public void A_game_closed_during_the_celebration_keeps_the_clear_and_what_it_pays(
        LevelType type, ItemID item, int paid)
    {
        var device = new TestDevice();
        using (var game = device.Boot())
        {
            game.Start(type, 0);
            game.UntilPlay();
            Session.On_MissionComplete();
            game.Wait(1);
            // Still on the field and in transition, so the game is closed before a win page could
            // have stored anything.
            Assert.Equal(("Field", true), (game.Page, Session.IsTransitionSession));
        }
        // The same device, so only what was saved before the closing can be found.
        using (var game = device.Boot())
        {
            int exp = type == LevelType.PuzzleLeague ? 0 : 100;
            Assert.Equal((1, paid, exp), (Progress(type), Player[item], Player[ItemID.playerExp]));
        }
    }

    // Each answers once the page stands, whatever moment in its coming the press fell on.
    [Theory]
    [InlineData(Key.Enter, "Field", 1)]
    [InlineData(Key.R, "Field", 0)]
    [InlineData(Key.Escape, UIAssistant.RootPage, 0)]
    public void A_key_pressed_while_the_win_page_comes_in_is_taken_once_it_stands(Key key, string page, int level)
    {
        // A new game for each round, with the key pressed one frame later than in the last, until
        // the press would fall on a page that already stands. So the frames of its coming are
        // tried one by one.
        for (int frame = 0; ; frame++)
        {
            using var game = TestGame.Playing(OnePush, OneKey);
            game.Steps("r");
            UntilWinPage(game);
            // The first win has been rewarded by now, so the second reaches its page without a
            // reward in between.
            game.Tap("Restart");
            game.UntilPlay();
            game.Steps("r");
            game.Until(() => game.Page == "YouWin", "the win page");
            game.Frames(frame);
            if (!game.IsBusy) break;

            game.Press(key);
            game.Until(() => game.Page != "YouWin" && !game.IsBusy, "the page that the key leads to");
            // Enter goes on to level 1, R plays level 0 again and Escape leaves for the root page.
            Assert.Equal((page, level), (game.Page, Session.curLevelIndex));
        }
    }

    [Fact]
    public void The_last_move_of_the_allowance_can_still_win()
    {
        using var game = TestGame.Playing(OnePush, "missions: { TargetPosition: 1 }\nlimit: { Move: 1 }");
        // Spends the only move without winning. The mission is then met by hand, and the win must
        // go before the offer of more moves.
        game.Steps("l");
        Session.SetMissionNum(MissionType.TargetPosition, 1);
        UntilWinPage(game);
    }

    [Fact]
    public void Next_starts_the_following_level_and_after_the_last_says_so()
    {
        using var game = TestGame.Boot();
        int last = LevelManager.main.EpisodeLevelCount - 1;
        // Starts one level before the last, or at the first if there is only one, so that both
        // ways on from a win are met.
        game.Start(LevelType.Episode, Math.Max(last - 1, 0));
        for (int index = Session.curLevelIndex; index <= last; index++)
        {
            game.UntilPlay();
            Assert.Equal(index, Session.curLevelIndex);
            Session.On_MissionComplete();
            UntilWinPage(game);
            game.Press(Key.Enter);
        }
        game.UntilPage("MoreLevels");
        game.Press(Key.Enter);
        game.Menu();
    }

    [Fact]
    public void A_death_leads_to_the_lose_page_and_a_restart_is_a_fresh_free_attempt()
    {
        using var game = TestGame.Playing(OnePush, "limit: { Move: 9 }\nfinal: true");
        // The push and the step leave traces in the cell, the moves and the mission, which the
        // restart has to clear.
        game.Steps("rd");
        Die(game);
        game.Tap("Restart");
        game.UntilPlay();
        Assert.Equal(((1, 0), 9, 0), (game.Cell, Session.movesCount, game.Mission(MissionType.MatchKeyHolder)));
        // It counts as the second try, but all five lives are still there.
        Assert.Equal((2, 5), (Session.levelTryNum, Player[ItemID.life]));
    }

    [Theory]
    [InlineData(LevelType.TheWay)]
    [InlineData(LevelType.Jump)]
    [InlineData(LevelType.Episode)]
    public void The_pause_button_opens_only_on_play_that_has_begun(LevelType type)
    {
        using var game = TestGame.Boot();
        game.Start(type, 0);
        for (int frame = 0; !Session.isPlayGame; frame++)
        {
            Assert.True(frame < 30 * Time.FramesPerSecond, "play never began");
            // Pressed as soon as the button can be found and again until play begins, so a press
            // that slipped through at any of these moments would show.
            if (game.Controls.Any(control => control.Node.Name == "Pause")) game.Tap("Pause");
            else game.Frames();
            Assert.NotEqual("Pause", game.Page);
        }
    }

    [Theory]
    [InlineData(LevelType.Episode, "Resurrection", true)]
    [InlineData(LevelType.Episode, "Resurrection", false)]
    [InlineData(LevelType.TheWay, "YouWin", true)]
    [InlineData(LevelType.TheWay, "YouWin", false)]
    public void An_end_that_comes_while_paused_leaves_the_pause_page_for_its_own(LevelType type, string page, bool settled)
    {
        using var game = TestGame.Boot();
        game.Start(type, 0);
        game.UntilPlay();
        game.Tap("Pause");
        // Either the page stands, or it is still coming in when the end arrives.
        if (settled) game.UntilPage("Pause");
        else Assert.Equal(("Pause", true), (game.Page, game.IsBusy));
        if (type == LevelType.Episode) Session.PlayerDeath();
        else Session.MiniGameModeGameOver();
        game.UntilPage(page);
    }

    /// <summary>
    /// Two lives leave one, none leads to the store, and with unlimited lives the count stands at 5
    /// and the restart is free.
    /// </summary>
    [Theory]
    [InlineData(2, false, 1, true)]
    [InlineData(0, false, 0, false)]
    [InlineData(0, true, 5, true)]
    public void Outside_the_episodes_a_restart_costs_one_life(int lives, bool unlimited, int left, bool restarts)
    {
        using var game = TestGame.Boot();
        game.Start(LevelType.PuzzleLeague, 0);
        game.UntilPlay();
        Player[ItemID.life] = lives;
        if (unlimited) Player.SetUnlimitedLifes(1);

        // The second comes during the first's transition.
        Session.RestartGame();
        game.Frames(30);
        // Must be ignored: taken as well, it would cost the second life and make this the third
        // try.
        Session.RestartGame();
        // Without a life the store opens instead. Leaving it returns to the same attempt, still
        // the first try.
        if (!restarts) game.LeaveStore(StoreItemName.LifeFull);
        game.UntilPlay();
        Assert.Equal((left, restarts ? 2 : 1), (Player[ItemID.life], Session.levelTryNum));
    }

    [Fact]
    public void A_resurrection_resumes_where_the_character_stood_with_more_moves()
    {
        using var game = TestGame.Playing(OnePush, "limit: { Move: 13 }\nfinal: true");
        game.Steps("d");
        Die(game);
        Session.Resurrection(isAds: false);
        game.UntilPlay();
        // One of the 13 moves went on the step down, and the resurrection adds 100 to the
        // remaining 12. The cell is the one stepped to, not the start.
        Assert.Equal(((1, 1), 112), (game.Cell, Session.movesCount));
        game.Steps("r");
        Assert.Equal((2, 1), game.Cell);
    }

    [Fact]
    public void More_moves_are_sold_once_and_never_to_an_attempt_that_is_given_up()
    {
        using var game = TestGame.Playing(OnePush, "limit: { Move: 1 }");
        Player[ItemID.gold] = 1200;
        game.Steps("l");
        game.UntilPage("NoMoreMoves");
        game.Press(Key.Enter);
        // A second purchase would leave 200 gold and 200 moves. One costs 500 and gives 100 moves.
        game.Press(Key.Enter);
        game.UntilPlay();
        Assert.Equal((700, 100), (Player[ItemID.gold], Session.movesCount));

        Session.TestLimitationEmpty();
        game.UntilPage("NoMoreMoves");
        // R gives the attempt up, so the Enter right after it must buy nothing: the gold stays at
        // 700 and the new attempt has its single move.
        game.Press(Key.R);
        game.Press(Key.Enter);
        game.UntilPlay();
        Assert.Equal((700, 1), (Player[ItemID.gold], Session.movesCount));
    }

    [Fact]
    public void A_death_on_the_last_move_is_not_lost_when_play_goes_on()
    {
        using var game = TestGame.Playing(OnePush, "limit: { Move: 1 }\nfinal: true");
        Player[ItemID.gold] = 500;
        game.Steps("l");
        // Falls together with the end of the moves. The offer comes first, and after it is paid
        // for the death still leads to the lose page.
        Session.PlayerDeath();
        game.UntilPage("NoMoreMoves");
        game.Tap("Continue");
        game.UntilPage("YouLose");
    }

    [Theory]
    [InlineData("YouLose")]
    [InlineData("NoMoreMoves")]
    public void A_level_is_skipped_for_diamonds(string page)
    {
        using var game = TestGame.Playing(OnePush, "limit: { Move: 1 }\nfinal: true");
        if (page == "YouLose") Session.PlayerDeath();
        else game.Steps("l");
        game.UntilPage(page);

        // One short of the price of 100, so the store opens. With 130 the skip goes through and 30
        // are left.
        Player[ItemID.diamond] = 99;
        Assert.False(Buy());
        game.LeaveStore(StoreItemName.Diamond_3);
        Player[ItemID.diamond] = 130;
        Assert.True(Buy());
        Assert.Equal(30, Player[ItemID.diamond]);
        UntilWinPage(game);
        // A skipped level counts as cleared, with 999 stored as its time.
        Assert.Equal(999, Player.GetEpisodeScore(0));

        bool Buy()
        {
            game.Tap("Skip level");
            return Session.reachedTheTarget;
        }
    }

    [Fact]
    public void Only_an_episode_level_can_be_skipped()
    {
        using var game = TestGame.Boot();
        game.Start(LevelType.PuzzleLeague, 0);
        game.UntilPlay();
        // Opened by hand, to look at its buttons on a level that is no episode.
        UIAssistant.main.ShowPage("NoMoreMoves");
        game.UntilPage("NoMoreMoves");
        Assert.DoesNotContain(game.Controls, control => control.Node.Name == "Skip level");
    }

    [Fact]
    public void Nothing_is_left_behind_however_an_attempt_ends()
    {
        using var game = TestGame.Boot();

        // Or its toast would still be up in one round and not in the next.
        DailyMissionManager.main.ReportMission(DailyMissionManager.PlayEpisodeID, 99);
        Round();
        // Compares three counts, taken after a restart from a death, after a restart from a win
        // and back in the menu, so a difference tells which way out left something.
        Assert.Equal(Round(), Round());

        // Twice a level and once the menu. The first round fills the pools.
        (object, object, object) Round()
        {
            game.Play(OnePush, $"{OneKey}\nlimit: {{ Time: 9 }}\nfinal: true");
            Die(game);
            game.Tap("Restart");
            game.UntilPlay();
            var afterDeath = game.Runtime.Census;

            game.Steps("r");
            UntilWinPage(game);
            game.Tap("Restart");
            game.UntilPlay();
            var afterWin = game.Runtime.Census;

            game.Steps("d");
            game.Tap("Pause");
            game.UntilPage("Pause");
            game.Tap("Quit");
            game.Menu();
            game.Wait(5);
            // Quitting from the pause page must also set time running at its normal speed again
            // and leave no key in the list.
            Assert.Equal((false, 0, 1f), (Session.isOnGame, MovableKey.lMovableKey.Count, Time.Scale));
            return (afterDeath, afterWin, game.Runtime.Census);
        }
    }

    /// <summary>
    /// The levels that use this are marked `final: true`. Without it a death can stop at the
    /// Resurrection page, and this wait would fail.
    /// </summary>
    static void Die(TestGame game)
    {
        Session.PlayerDeath();
        game.UntilPage("YouLose");
    }

    /// <summary>Through the reward, if there is one.</summary>
    static void UntilWinPage(TestGame game) => game.Until(
        () =>
        {
            // The condition acts as well as looks: whenever the reward stands it presses Enter,
            // and the wait goes on until the win page has come to rest.
            if (game is { Page: "Reward", IsBusy: false }) game.Press(Key.Enter);
            return game is { Page: "YouWin", IsBusy: false };
        },
        "the win page");
}
