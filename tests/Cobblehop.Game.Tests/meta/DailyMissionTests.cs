/*
 * Follows the daily missions through a day: reports raise their progress, finished ones can be
 * claimed on the page, and an expired day gives way to a new one. Progress is reported through
 * ReportMission or by starting a level, and time is moved with Skip. Opening the page is a step of
 * its own in these tests, because it can begin a new day and clears the mark for new missions. An
 * unclaimed reward holds the old day open until the player asks for new missions.
 */
namespace Cobblehop.Game.Tests;

public class DailyMissionTests
{
    const string Spin = DailyMissionManager.SpinWheelID, Episode = DailyMissionManager.PlayEpisodeID;
    /// <summary>
    /// Seconds in a day; the tests skip one second more to be past its end.
    /// </summary>
    const int Day = 86400;

    readonly MemoryPreferences prefs = new();

    static DailyMissionManager Missions => DailyMissionManager.main;

    [Theory]
    [InlineData(LevelType.Episode, Episode)]
    [InlineData(LevelType.PuzzleLeague, DailyMissionManager.PlayPuzzleLeagueID)]
    public void Starting_a_level_counts_for_its_kind_and_the_toast_is_gone_before_play(LevelType type, string id)
    {
        using var game = Boot();
        game.Start(type, 0);
        game.UntilPlay();
        // Single also proves that no other mission moved along with the expected one.
        Assert.Equal(id, Assert.Single(Missions.lMissions, mission => mission.data.curValue == 1).id);
        Assert.False(MissionNoticeManager.main.root.Active);
    }

    [Fact]
    public void A_claim_is_paid_once_though_the_game_closes_and_the_rows_are_sorted_afresh()
    {
        int gold;
        using (var game = Boot())
        {
            gold = CurrentUser.main[ItemID.gold];
            // The three reports give the sorting something to do: Spin and Mining reach their
            // goals and PlayPuzzle only starts. An unknown id is refused with false.
            Missions.ReportMission(Spin, 3);
            Missions.ReportMission("Mining", 1);
            Missions.ReportMission("PlayPuzzle", 2);
            Assert.False(Missions.ReportMission("Nap", 1));
            Open(game);
            // The game closes straight after the tap, so the payment must already be on its way to
            // the store.
            game.Tap($"Claim {Spin}");
        }

        using var again = Boot();
        Open(again);
        Assert.Equal(gold + 50, CurrentUser.main[ItemID.gold]);
        // The mission ready to claim comes first, then the one under way, then the untouched ones,
        // and the claimed one goes last.
        Assert.Equal(
            ["Mining", "PlayPuzzle", Episode, "PlayInfinity", "PlayMinigame", "Resurrection", "RewardedVideo", Spin],
            Missions.lMissions.Select(mission => mission.id));
        Assert.Equal(["Claim Mining"], Claims(again));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_day_that_is_over_counts_nothing_and_starts_anew_unless_a_reward_waits(bool rewardWaits)
    {
        using var game = Boot();
        // One visit clears the mark, so that its return below can only come from the expired day.
        Open(game);
        Close(game);
        Assert.False(Missions.newMark!.Active);
        // Five plays finish the mission and leave a reward waiting; one play does not.
        Missions.ReportMission(Episode, rewardWaits ? 5 : 1);
        game.Skip(Day + 1);
        // Reported after the day has ended: it lights the mark but adds no progress, as the zeros
        // below show.
        Missions.ReportMission(Spin, 1);
        Assert.True(Missions.newMark.Active);

        Open(game);
        Assert.Equal(rewardWaits ? [$"Claim {Episode}"] : [], Claims(game));
        if (rewardWaits) game.Tap("New missions");
        Assert.All(Missions.lMissions, mission => Assert.Equal(0, mission.data.curValue));
        Assert.Equal((false, false), (Missions.isExpiredTime, Missions.newMark.Active));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_day_that_runs_out_while_the_page_is_open_starts_anew_there_unless_a_reward_waits(bool rewardWaits)
    {
        using var game = Boot();
        Missions.ReportMission(Episode, rewardWaits ? 5 : 1);
        Open(game);
        game.Skip(Day + 1);
        // The open page has to notice the end of the day by itself within these frames.
        game.Frames(2);
        Assert.Equal(rewardWaits, game.Controls.Any(control => control.Node.Name == "New missions"));

        Assert.Equal(rewardWaits ? [$"Claim {Episode}"] : [], Claims(game));
        Missions.ReportMission(Spin, 1);
        // With a reward waiting the old day stands, so the 5 remain and the spin is not counted;
        // otherwise a new day has begun, the play is gone and the spin counts.
        Assert.Equal(rewardWaits ? (5, 0) : (0, 1), (Progress(Episode), Progress(Spin)));
    }

    [Fact]
    public void A_day_begun_by_a_report_and_over_before_the_page_is_first_opened_is_followed_by_one_that_counts()
    {
        using var game = Boot();
        Missions.ReportMission(Episode, 1);
        game.Skip(Day + 1);
        Missions.ReportMission(Spin, 1);
        Assert.Equal(0, Progress(Spin));

        // Nothing waits to be claimed, so opening the page renews the day without asking, and the
        // next spin counts again.
        Open(game);
        Assert.DoesNotContain(game.Controls, control => control.Node.Name == "New missions");
        Missions.ReportMission(Spin, 1);
        Assert.Equal((1, false), (Progress(Spin), Missions.isExpiredTime));
    }

    [Fact]
    public void The_chest_for_all_missions_opens_once_per_profile()
    {
        using var game = Boot();
        int diamonds = CurrentUser.main[ItemID.diamond];
        Missions.AllMissionComplete();
        Open(game);
        game.Tap("Claim all");
        // Lets the chest play out before Enter leads back to the missions.
        game.Wait(6);
        game.Press(Key.Enter);
        game.UntilPage(DailyMissionManager.Page);
        Assert.Equal(diamonds + 50, CurrentUser.main[ItemID.diamond]);

        Close(game);
        Missions.ResetMission();
        Missions.AllMissionComplete();
        Open(game);
        // Eight claims match the eight missions. The claim for the chest would also begin with
        // "Claim " and make nine, so the count shows that it is not offered again.
        Assert.Equal(8, Claims(game).Count);
    }

    static float Progress(string id) => Missions.lMissions.Find(mission => mission.id == id)!.data.curValue;

    /// <summary>
    /// Picks controls by the start of their names, so the chest's "Claim all" is included.
    /// </summary>
    static List<string> Claims(TestGame game) =>
        [.. game.Controls.Select(control => control.Node.Name).Where(name => name.StartsWith("Claim "))];

    static void Open(TestGame game)
    {
        game.Tap("Missions");
        game.UntilPage(DailyMissionManager.Page);
    }

    static void Close(TestGame game)
    {
        game.Press(Key.Escape);
        game.UntilPage(UIAssistant.RootPage);
    }

    TestGame Boot() => TestGame.Boot(host => host with { Preferences = prefs });
}
