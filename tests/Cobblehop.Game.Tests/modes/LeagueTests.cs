/*
 * Checks the puzzle league from its window: seasons of five levels, their chests, the rotation
 * through the pool, lives, upgrades and the developer operations. A small pool written by the test
 * replaces the shipped one in most tests, so that expected levels and clocks can be worked out
 * from an entry's index. Open boots a game on that pool, gives the player enough episode scores
 * and opens the league page; tests then tap controls and read the saved season through Season.
 * Time passes only by the game's own calls, so a season can run out without a real wait.
 */
using System.Text.RegularExpressions;
using Cobblehop.Scenes;

namespace Cobblehop.Game.Tests;

public sealed class LeagueTests : IDisposable
{
    const string Page = PuzzleLeagueWindow.Page;
    const double Day = 24 * 60 * 60;

    /// <summary>Seven entries of the two key puzzles; past the end, the rotation goes round from the sixth.</summary>
    readonly TestContent content = new(
        (LeaguePool.Path, string.Concat(Enumerable.Range(0, 7).Select(i =>
            $"- {{ orderIndex: {i}, levelIndex: {3 + i % 2}, limitationtype: Time, limitationCount: {100 + i} }}\n"))),
        (LeaguePool.Settings, """
            repeatPuzzleLevelInfoStartIndex: 5
            leagueSuccessRewardItem:
              - { itemType: gold, itemCount: 1 }
              - { itemType: gold, itemCount: 2 }
              - { itemType: gold, itemCount: 4 }
              - { itemType: gold, itemCount: 8 }
              - { itemType: diamond, itemCount: 16 }
            """));

    static PuzzleLeagueManager League => PuzzleLeagueManager.main;
    static PuzzleLeagueManager.LeagueInfo Season => League.leagueInfo;
    static CurrentUser Player => CurrentUser.main;
    /// <summary>
    /// Looks the window up again at each use, so the league page has to exist by then.
    /// </summary>
    static PuzzleLeagueWindow Window => UIAssistant.main.FindPanel(Page)!.Node.GetBelow<PuzzleLeagueWindow>()!;

    /// <summary>
    /// xUnit makes a new instance for each test case, so each has its own content folder, removed
    /// here after the test's game is gone.
    /// </summary>
    public void Dispose() => content.Dispose();

    [Fact]
    public void A_season_is_played_through_its_levels_and_chests_runs_out_and_the_next_goes_on_after_its_last_clear()
    {
        using var game = Open(progress: 10);
        Assert.Equal([0, 1, 2, 3, 4], Season.lPLevelInfoIndex);
        // No level has been started yet, so no reset is waiting; the season's time begins with an
        // attempt.
        Assert.Null(League.resetTask);
        var (gold, diamonds) = (Player[ItemID.gold], Player[ItemID.diamond]);

        for (int level = 0; level < PuzzleLeagueManager.LEVELCOUNT_PER_SEASON; level++)
        {
            game.Tap("Start");
            game.UntilPlay();
            // Pool entry i has a limit of 100 + i seconds, so the third level, index 2, must start
            // with 102. A wrong entry shows even where two entries share a puzzle.
            Assert.Equal((LimitationType.Time, 100 + level), (SessionManager.main.Limitation, SessionManager.main.StartingAllowance));
            game.Steps(Solution(SessionManager.main.curLevelIndex));
            game.UntilPage(Page);
            Assert.Equal(level, Season.clearLevelIndex);

            game.Tap($"Chest {level + 1}");
            game.UntilPage(RewardManager.Page);
            game.Wait(3.2);
            game.Tap("Close");
            game.UntilPage(Page);
        }
        // The chests give 1 + 2 + 4 + 8 = 15 gold and 16 diamonds. As the gold amounts are powers
        // of two, a chest left out changes the sum in a way that tells which one it was.
        Assert.Equal((gold + 15, diamonds + 16, 5), (Player[ItemID.gold], Player[ItemID.diamond], Season.totalClearLevelCount));
        Assert.DoesNotContain(game.Controls, control => control.Node.Name.StartsWith("Chest"));
        Assert.Equal(("Complete", false), (Window.playLbl.Value, Window.startBtn.Interactable));

        game.Skip(Day);
        game.Frames(2);
        Assert.True(League.isExpired);
        // On an expired season the same button brings in the next season instead of a level. The
        // last clear was index 4, so the next is 5, then 6, and index 7 is past the end and goes
        // back to 5.
        game.Tap("Start");
        game.Until(() => Window.startGo.Active && !game.IsBusy, "the next season");
        Assert.Equal([5, 6, 5, 6, 5], Season.lPLevelInfoIndex);
        Assert.Equal((-1, 5, "Play"), (Season.clearLevelIndex, Season.totalClearLevelCount, Window.playLbl.Value));
    }

    /// <summary>
    /// The indexes count up from last + 1 and go to repeat on reaching pool. With last 18, pool 20
    /// and repeat 10, the first is 19 and the next would be 20, so it becomes 10. A last of -1
    /// stands for no clear yet and begins at 0.
    /// </summary>
    [Theory]
    [InlineData(18, 20, 10, new[] { 19, 10, 11, 12, 13 })]
    [InlineData(11, 12, 10, new[] { 10, 11, 10, 11, 10 })]
    [InlineData(2, 12, 10, new[] { 3, 4, 5, 6, 7 })]
    [InlineData(-1, 2, 0, new[] { 0, 1, 0, 1, 0 })]
    public void The_rotation_goes_on_after_the_last_clear_and_round_from_its_repeat_start(
        int last, int pool, int repeat, int[] next) =>
        Assert.Equal(next, PuzzleLeagueManager.LeagueInfo.Rotation(last, pool, repeat));

    /// <summary>
    /// The last clear is clearLevelIndex 2, which is pool index 2, so the new season begins at 3
    /// and wraps from 6 to 5. The two levels not cleared are offered again, and the chest flags all
    /// go back to false.
    /// </summary>
    [Fact]
    public void A_season_that_runs_out_after_three_clears_goes_on_from_the_fourth_level()
    {
        var device = new TestDevice();
        using (var game = TestGame.Boot(_ => device.Host with { Content = content.Folder }))
        {
            Player.SaveDataObject(PuzzleLeagueManager.leagueInfoKey, new PuzzleLeagueManager.LeagueInfo
            {
                isStarted = true,
                clearLevelIndex = 2,
                lPLevelInfoIndex = [0, 1, 2, 3, 4],
                getRewardStatus = [true, false, false, false, false],
            });
            // The end of the season is stored as ticks in text. One second in the past makes it
            // expired as soon as the second game reads it.
            Player["PuzzleLeagueResetTimetime"] = $"{TrueTime.Now.AddSeconds(-1).Ticks}";
            ProfileAssistant.main.Save(false);
        }
        // Boots on the same device, so the profile saved by the first game is what this one loads.
        using (var game = TestGame.Boot(_ => device.Host with { Content = content.Folder }))
        {
            game.Frames(2);
            Assert.True(League.isExpired);
            League.ResetLeague();
            game.Until(() => !Season.isStarted, "the reset");
            Assert.Equal([3, 4, 5, 6, 5], Season.lPLevelInfoIndex);
            Assert.Equal([false, false, false, false, false], Season.getRewardStatus);
        }
    }

    [Fact]
    public void Upgrades_lengthen_the_clock_of_an_episode_level_but_not_of_a_league_attempt()
    {
        using var game = Open(progress: 10);
        Player.SetIntValue("savekeyBonusTime", 7);
        // Inital has to run after the value is stored; the status of 20 is then the number of
        // seconds that the episode level gains below.
        PlayerManager.main.GetUAbility(UpgradeType.BonusTime)!.Inital();
        Assert.Equal(20, PlayerManager.main.GetUpgradeStatus(UpgradeType.BonusTime));

        game.Tap("Start");
        game.UntilPlay();
        Assert.Equal(100, SessionManager.main.StartingAllowance);
        // The two seconds of room let some play time pass before the check, yet stay far from the
        // 120 that a bonus would give.
        Assert.InRange(SessionManager.main.timeLeft, 98, 100);

        game.Start(TestGame.Level("@-.", "limit: { Time: 100 }"));
        game.UntilPlay();
        Assert.Equal(120, SessionManager.main.StartingAllowance);
        Assert.InRange(SessionManager.main.timeLeft, 118, 120);
    }

    [Fact]
    public void Below_the_required_level_the_note_shows_and_nothing_starts()
    {
        using var game = Open(progress: 9);
        game.Tap("Start");
        // Nothing is expected to happen, so there is no event to wait for; ten frames give a
        // wrongly started level the time to show.
        game.Frames(10);
        Assert.Equal((Page, true, false), (game.Page, Window.requireLevelGo.Active, Season.isStarted));
        Assert.Equal("The league opens at level 10", Window.requireLevelLbl.Value);
    }

    /// <summary>
    /// With 2 lives one is taken even under the unlimited offer, leaving 1. With none, the offer
    /// still lets the attempt start and the count stays at 0, while without it the life store opens
    /// and the season does not start.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0, true)]
    [InlineData(2, true, 1, true)]
    [InlineData(0, false, 0, false)]
    public void An_attempt_takes_a_life_even_while_lives_are_unlimited_but_never_below_none(
        int lives, bool unlimited, int left, bool starts)
    {
        using var game = Open(progress: 10);
        if (unlimited) Player.SetUnlimitedLifes(1);
        Player[ItemID.life] = lives;
        game.Tap("Start");
        if (starts) game.UntilPlay();
        else game.LeaveStore(StoreItemName.LifeFull);
        Assert.Equal((left, starts), (Player[ItemID.life], Season.isStarted));
    }

    [Fact]
    public void Check_refuses_a_pool_that_the_rotation_would_run_past()
    {
        int count = ContentFolder.Shipped.ReadYaml(LeaguePool.Path).As<List<PuzzleLeagueManager.PLevelInfo>>().Count;
        string settings = ContentFolder.Shipped.ReadText(LeaguePool.Settings);
        // A pool of count levels has indexes 0 to count - 1, so count is the smallest repeat start
        // that lies outside it. The rest of the settings stay as shipped, which leaves this as the
        // one cause of the fault.
        string pastTheEnd = Regex.Replace(settings, @"StartIndex: \d+", $"StartIndex: {count}");
        using var shortPool = new TestContent((LeaguePool.Settings, pastTheEnd));
        using var game = TestGame.Boot(host => host with { Content = shortPool.Folder });
        var fault = Assert.Throws<ContentException>(LeaguePool.Check);
        Assert.Contains($"fewer than the pool's {count} levels", fault.Message);
    }

    [Fact]
    public void The_developer_operations_cap_the_clocks_play_the_pool_in_turn_and_end_the_season()
    {
        using var game = Open(progress: 10);
        bool expired = false;
        League.OnExpired += () => expired = true;

        var pool = League.lPuzzleLevelInfos;
        League.SetlPuzzleLevelTimes(103);
        Assert.Equal([100, 101, 102, 103, 103, 103, 103], pool.Select(level => level.limitationCount));

        // Index 6 is the last entry: puzzle 3 + 6 % 2 = 3, with its 106 seconds capped at 103.
        // Playing it moves testStartIndex round to 0.
        League.testStartIndex = 6;
        League.TestNextLevel();
        game.UntilPlay();
        var session = SessionManager.main;
        Assert.Equal((LevelType.PuzzleLeague, 3), (session.curLevelType, session.curLevelIndex));
        Assert.Equal(0, League.testStartIndex);
        Assert.Equal(103, session.StartingAllowance);

        League.TestSet([new() { name = "first" }]);
        // The order numbers now run from 1 to 7, where the pool file gave 0 to 6. The list taken
        // earlier is read here, so the operation must change it in place.
        Assert.Equal(("first", 1, 7), (pool[0].levelName, pool[0].orderIndex, pool[6].orderIndex));

        League.TestExpired();
        Assert.True(League.isExpired);
        Assert.True(expired);
    }

    /// <summary>
    /// Stores scores for levels 0 to progress - 1, so 10 just meets the league's requirement and 9
    /// falls one short. Interstitials are set to pass before the first tap.
    /// </summary>
    TestGame Open(int progress)
    {
        var game = TestGame.Boot(host => host with { Content = content.Folder });
        game.PassesInterstitials = true;
        for (int i = 0; i < progress; i++) Player.SaveEpisodeScore(i, 7);
        game.Tap("League");
        game.UntilPage(Page);
        return game;
    }

    /// <summary>
    /// A league entry points at an episode level, so the steps come from that level's own file. A
    /// level without a stored solution makes the test fail here.
    /// </summary>
    static string Solution(int episodeLevel) =>
        LevelFile.Find(LevelManager.main.PathOf(LevelType.Episode, episodeLevel))!.ReadSolution()!.Steps;
}
