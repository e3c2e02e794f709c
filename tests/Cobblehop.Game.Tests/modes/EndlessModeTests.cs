/*
 * Covers the cards from which the endless arenas and mini games start: the life a run costs, the
 * tokens and best score it leaves, the leaderboard report, and the milestone rewards. Most tests
 * open the page with AtPage, tap a card, set the coin count through the session in place of
 * collecting, and end the run by death, by quitting or by idling. Each coin is worth ten points
 * and one token. Card and Session read the state of the running game, and Reopen makes the cards
 * show a profile that was changed behind them.
 */
namespace Cobblehop.Game.Tests;

/// <summary>The cards of the endless modes: a run for a life, what it pays when it ends, and the milestones.</summary>
public sealed class EndlessModeTests
{
    static SessionManager Session => SessionManager.main;
    static CurrentUser Player => CurrentUser.main;

    static InfinityMode Card(LevelType type) => LevelModeManager.main!.lMode2[type].mode;

    /// <summary>
    /// The caller owns the game and has to dispose of it.
    /// </summary>
    static TestGame AtPage()
    {
        var game = TestGame.Boot();
        game.Press(Key.I);
        game.UntilPage(LevelModeManager.Page);
        return game;
    }

    /// <summary>
    /// The scores arrive through a callback, so frames must run before the list is read. A board
    /// with no scores gives an empty list.
    /// </summary>
    static List<int> Board(TestGame game, string board)
    {
        List<int> scores = [];
        MyPlayGameManager.main.LoadScores(board, list => scores.AddRange(list.Select(score => (int)score.Value)));
        game.Frames(10);
        return scores;
    }

    [Fact]
    public void A_card_starts_its_arena_for_a_life_and_a_fall_to_death_pays_for_the_run()
    {
        using var game = AtPage();
        game.Tap("Play A");
        game.UntilPlay();
        // The life is taken at the start and not at the end of the run.
        Assert.Equal((LevelType.A, LevelType.A, 4), (Session.curLevelType, InfinityMode.curMode!.ltype, Player[ItemID.life]));

        // A star, and a step off the edge of the arena.
        game.Steps("lluu");
        game.Wait(1);
        game.Steps("u");
        game.UntilPage("YouWin");
        // One star makes 10 points, and those make one token. With no earlier score, the run is
        // both the last score and the best.
        Assert.Equal((1, 10, 10), (Player[ItemID.modetoken], Player.GetLevelScore(LevelType.A), Card(LevelType.A).lastScore));
        Assert.Equal([10], Board(game, "mode-a"));

        game.Tap("Menu");
        game.UntilPage(LevelModeManager.Page);
        Assert.Equal("10", Card(LevelType.A).highscoreLbl.Value);
    }

    /// <summary>
    /// The best beforehand is 20. Nine stars make 90, which beats it; two make exactly 20, a tie
    /// that is cheered but not sent; none or one stays below it and leaves it as it was.
    /// </summary>
    [Theory]
    [InlineData(LevelType.B, 0, 0, 20, false, false)]
    [InlineData(LevelType.D, 9, 9, 90, true, true)]
    [InlineData(LevelType.E, 2, 2, 20, false, true)]    // the best reached again is cheered, though not reported
    [InlineData(LevelType.C, 1, 1, 20, false, false)]
    public void A_run_pays_a_token_for_every_ten_points_and_reports_only_a_new_best(
        LevelType type, int stars, int tokens, int best, bool reported, bool cheered)
    {
        using var game = AtPage();
        // Saved straight to the profile and not sent to the board, so a score found there later
        // must come from this run.
        Player.SaveCurLevelScore(type, 20);
        game.Tap($"Play {type}");
        game.UntilPlay();
        Session.SetMissionNum(MissionType.Coin, stars);
        Session.PlayerDeath();
        game.UntilPage("YouWin");
        Assert.Equal((tokens, best), (Player[ItemID.modetoken], Player.GetLevelScore(type)));
        // The board's name is "mode-" and the type in lower case, such as "mode-d".
        Assert.Equal(reported ? [best] : [], Board(game, $"mode-{type}".ToLowerInvariant()));
        Assert.Equal(cheered, UIAssistant.main.FindPanel("YouWin")!.Node["Launchers"].Active);
    }

    /// <summary>
    /// Quitting pays like a death: three coins give three tokens and 30 points, and as the first
    /// score it is reported too.
    /// </summary>
    [Theory]
    [InlineData(LevelType.A)]
    [InlineData(LevelType.B)]
    [InlineData(LevelType.C)]
    [InlineData(LevelType.D)]
    [InlineData(LevelType.E)]
    public void Quitting_from_the_pause_page_ends_the_run_with_its_score(LevelType type)
    {
        using var game = AtPage();
        game.Tap($"Play {type}");
        game.UntilPlay();
        Session.SetMissionNum(MissionType.Coin, 3);
        game.Press(Key.Escape);
        game.UntilPage("Pause");
        game.Tap("Quit");
        game.UntilPage("YouWin");
        Assert.Equal((3, 30), (Player[ItemID.modetoken], Player.GetLevelScore(type)));
        Assert.Equal([30], Board(game, $"mode-{type}".ToLowerInvariant()));
    }

    [Theory]
    [InlineData(LevelType.B)]
    [InlineData(LevelType.Jump)]
    public void A_game_closed_before_the_end_page_of_a_run_keeps_what_the_run_paid(LevelType type)
    {
        // The device outlives both games, so the second boot finds only what the first had stored.
        var device = new TestDevice();
        using (var game = device.Boot())
        {
            game.Press(Key.I);
            game.UntilPage(LevelModeManager.Page);
            if (type == LevelType.Jump) game.Tap("MiniGamesTab");
            game.Until(() => !game.IsBusy, "the tab");
            game.Tap($"Play {type}");
            game.Until(() => Session.isPlayGame, "the start");
            Session.SetMissionNum(MissionType.Coin, 3);
            // A mini game is ended through its own call, an arena through the player's death.
            if (type == LevelType.Jump) Session.MiniGameModeGameOver();
            else Session.PlayerDeath();
            game.Wait(1);
            // Guards the test itself: had the end page already come up, it could have done the
            // saving, and the second boot would prove nothing.
            Assert.Equal("Field", game.Page);
        }
        using (var game = device.Boot())
            Assert.Equal((3, 30), (Player[ItemID.modetoken], Player.GetLevelScore(type)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_lives_a_card_starts_only_while_lives_are_unlimited(bool unlimited)
    {
        using var game = AtPage();
        Player[ItemID.life] = 0;
        // Set an hour ahead, so it holds for the whole test.
        if (unlimited) Player.unlimited_lifes = Device.UtcNow.AddHours(1);
        game.Tap("Play D");
        if (unlimited)
        {
            game.UntilPlay();
            // The count stays at 0 and does not go negative.
            Assert.Equal((LevelType.D, 0), (Session.curLevelType, Player[ItemID.life]));
        }
        else
        {
            game.LeaveStore(StoreItemName.LifeFull);
            Assert.False(Session.isOnGame);
        }
    }

    [Fact]
    public void Milestones_are_claimed_once_each_the_first_one_reached_first()
    {
        using var game = AtPage();
        var card = Card(LevelType.E);
        var rows = card.lRewardInfo;
        Assert.Equal([150, 500, 1000], rows.Select(row => row.score));
        // The first row is claimed beforehand, and 600 points reach 500 but not 1000, so exactly
        // one row, index 1, is left to claim.
        Player.SetIntValue(InfinityMode.RewardedKey(LevelType.E, 0), 1);
        Player.SaveCurLevelScore(LevelType.E, 600);
        Reopen(game);
        Assert.Equal((1, true, true), (card.rewardItemIndex, card.rewardBtn.Interactable, rows[0].rewaredMark!.Active));

        int diamonds = Player[ItemID.diamond];
        game.Tap("Claim E");
        // The second tap comes while the first reward may still be on its way. It must pay
        // nothing, so the total rises by 5 once. Index -1 means that there is nothing to claim.
        game.Tap("Claim E");
        game.Until(() => !card.isTransition, "the claimed diamonds to land");
        Assert.Equal((diamonds + 5, -1, false), (Player[ItemID.diamond], card.rewardItemIndex, card.rewardBtn.Interactable));
        // The key is spelled out and not built with RewardedKey, so a change to the stored format,
        // which would lose earlier claims, shows up here.
        Assert.Equal(1, Player.GetIntValue("E1_IsRewarded"));

        // An unclaimed row that is out of reach does not stand in the way of a later one; no rows, no claim.
        (rows[1].score, rows[2].score) = (900, 100);
        // Row 1 is unclaimed again but needs 900, while row 2 needs 100, which 600 covers. The
        // search has to go past row 1 and not stop at it.
        Player.SetIntValue(InfinityMode.RewardedKey(LevelType.E, 1), 0);
        card.CheckRewardState();
        Assert.Equal(2, card.rewardItemIndex);
        card.lRewardInfo = [];
        card.CheckRewardState();
        Assert.Equal((-1, false), (card.rewardItemIndex, card.rewardBtn.Interactable));
    }

    [Fact]
    public void A_claimed_milestone_is_marked_beside_its_numbers_and_not_over_them()
    {
        using var game = AtPage();
        var types = LevelModeManager.main!.lMode2.Keys.ToList();
        foreach (var type in types)
        {
            // Every milestone is marked as claimed without its score being reached, so that all
            // the marks show at once.
            for (int row = 0; row < Card(type).lRewardInfo.Count; row++)
                Player.SetIntValue(InfinityMode.RewardedKey(type, row), 1);
        }
        Reopen(game);

        // A tab is laid out once it has been shown.
        game.Tap("MiniGamesTab");
        game.Frames(2);

        foreach (var row in types.SelectMany(type => Card(type).lRewardInfo))
        {
            var mark = Bounds(row.rewaredMark!);
            // A mark without a size would overlap nothing and pass the checks below, so its width
            // is checked first.
            Assert.True(row.rewaredMark!.Active && mark.Size.X > 0);
            Assert.False(mark.Overlaps(Bounds(row.scoreLbl.Node)), $"the mark covers the score {row.score}");
            Assert.False(mark.Overlaps(Bounds(row.rewardCountLbl.Node)), $"the mark covers {row.rewardItemCount}");
        }

        // World bounds, so that rectangles under different parents can be compared.
        static Rect Bounds(Node node) => node.Require<UiRect>().WorldBounds;
    }

    [Theory]
    [InlineData("Play TheWay", LevelType.TheWay, "way")]
    [InlineData("Play Jump", LevelType.Jump, "jump")]
    public void A_mini_game_card_starts_its_game_for_a_life_and_its_end_pays_for_the_run(
        string button, LevelType type, string board)
    {
        using var game = AtPage();
        game.Tap("MiniGamesTab");
        game.Until(() => !game.IsBusy, "the tab");
        // The tab opens on TheWay, whichever of the two games is tapped next.
        Assert.Equal(LevelType.TheWay, LevelModeManager.main!.curMode);
        game.Tap(button);
        // Checked right after the tap: the life is already gone before play begins.
        Assert.Equal((type, type, 4), (Session.curLevelType, InfinityMode.curMode!.ltype, Player[ItemID.life]));

        // Twenty points, worth ten each, and then a player who does nothing more loses the run.
        game.Until(() => Session.isPlayGame, "the start");
        // Set only once play has begun.
        Session.SetMissionNum(MissionType.Coin, 20);
        game.Until(() => game.Page == "YouWin" && !game.IsBusy, "the run to end by itself");
        Assert.Equal((20, 200), (Player[ItemID.modetoken], Player.GetLevelScore(type)));
        // These boards have names of their own, without the "mode-" of the arenas.
        Assert.Equal([200], Board(game, board));

        game.Tap("Menu");
        game.UntilPage(LevelModeManager.Page);
        Assert.Equal("200", Card(type).highscoreLbl.Value);
    }

    /// <summary>
    /// Goes back to the root page and in again, because the cards take up the saved scores and
    /// claims as their page opens.
    /// </summary>
    static void Reopen(TestGame game)
    {
        game.Tap("Close");
        game.UntilPage(UIAssistant.RootPage);
        game.Press(Key.I);
        game.UntilPage(LevelModeManager.Page);
    }
}
