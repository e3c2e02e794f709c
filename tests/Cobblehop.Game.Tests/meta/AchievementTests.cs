/*
 * Checks how achievements count, how their tiers are claimed and how their page scrolls. Progress
 * comes either from a played win or from direct calls to the Check methods of AchievementManager,
 * and is read back through Count. Claims are made by tapping the page and judged by the diamonds
 * in CurrentUser, also after a second boot on the same preferences.
 */
namespace Cobblehop.Game.Tests;

public class AchievementTests
{
    readonly MemoryPreferences prefs = new();

    static AchievementManager Feats => AchievementManager.main;
    static int Diamonds => CurrentUser.main[ItemID.diamond];

    [Fact]
    public void A_win_counts_for_levels_speed_and_thrift_and_goes_to_the_leaderboard()
    {
        using var game = TestGame.Playing("@$.", "missions: { MatchKeyHolder: 1 }");
        game.Steps("r");
        game.UntilPage(RewardManager.Page);
        Assert.Equal((1, 1, 1), (Count(Feats.clearLevels), Count(Feats.rCleartime), Count(Feats.rMove)));

        IReadOnlyList<LeaderboardScore>? scores = null;
        // The scores arrive through a callback, so the list stays null until the game has run on
        // far enough to answer.
        MyPlayGameManager.main.LoadScores("episode", found => scores = found);
        game.Until(() => scores is not null, "the scores");
        Assert.Equal(1, Assert.Single(scores!).Value);
    }

    /// <summary>
    /// The limit of 60 seconds is inclusive, so 61 fails. A best of 45 was already fast, so 30 adds
    /// nothing; a best of 70 was not, so 60 counts. With 0 no earlier score is stored.
    /// </summary>
    [Theory]
    [InlineData(0, 60, 1)]
    [InlineData(0, 61, 0)]
    [InlineData(45, 30, 0)]
    [InlineData(70, 60, 1)]
    public void A_level_counts_as_fast_only_the_first_time(int best, int seconds, int count)
    {
        using var game = Boot();
        if (best > 0) CurrentUser.main.SaveEpisodeScore(0, best);
        Feats.CheckClearTime(0, seconds);
        Assert.Equal(count, Count(Feats.rCleartime));
    }

    [Fact]
    public void Cleared_levels_never_go_down_while_gold_follows_the_purse()
    {
        using var game = Boot();
        // The drop from 20 to 3 is the point: cleared levels keep the higher amount, while
        // collected gold falls with the purse.
        foreach (int amount in new[] { 20, 3 })
        {
            Feats.CheckClearLevel(amount);
            CurrentUser.main[ItemID.gold] = amount;
            ItemCounter.RefreshAll();
        }
        Assert.Equal((20, 3), (Count(Feats.clearLevels), Count(Feats.collectGold)));
    }

    [Fact]
    public void Claims_go_one_at_a_time_and_each_is_paid_once_even_when_the_game_closes()
    {
        int before;
        using (var game = Boot())
        {
            before = Diamonds;
            // Enough for two tiers at once: the first claim pays 5 diamonds and the second 15,
            // which makes the 20 expected after the next boot.
            Feats.CheckCumulativeScore(LevelType.Jump, 2600);
            Assert.True(Feats.waitRewardedFlag!.Active);
            game.Tap("Achievements");
            game.Wait(1);
            Assert.Contains(game.Controls, control => control.Node.Name == "Claim jump");
            Assert.False(Feats.waitRewardedFlag.Active);

            game.Tap("Claim jump");
            // The second tap and the Escape fall while the first claim is still running, and both
            // must be ignored: only 5 diamonds arrive and the page stays open.
            game.Tap("Claim jump");
            game.Press(Key.Escape);
            game.Wait(1.2);
            Assert.Equal((before + 5, AchievementManager.Page), (Diamonds, game.Page));
            // The game is disposed right after this claim, so its 15 diamonds have to survive
            // without the show being played out. The label already names the next goal, 10000.
            game.Tap("Claim jump");
            Assert.Equal("2600/10000", Feats.Jump_Score[0].aUIItem!.processPerLbl.Value);
        }

        using var again = Boot();
        Assert.Equal((before + 20, 2600, false), (Diamonds, Count(Feats.Jump_Score), Feats.waitRewardedFlag!.Active));
    }

    /// <summary>The page goes to a tier that waits to be claimed, but only as far as it must, and cuts no row at the top.</summary>
    [Theory]
    [InlineData(false, 0)]   // hold gold enough: the gold row is in view already, and the list stays at its top
    [InlineData(true, -1)]   // score in Jump: its row is the last, and the list goes all the way down to it
    public void The_page_opens_with_the_row_to_claim_whole_and_no_row_cut_at_the_top(bool isJump, int row)
    {
        using var game = Boot();
        if (isJump) Feats.CheckCumulativeScore(LevelType.Jump, 2600);
        else (CurrentUser.main[ItemID.gold], _) = (2000, 0);
        // Makes the achievements take in the changed purse before the page opens.
        ItemCounter.RefreshAll();
        game.Tap("Achievements");
        game.Wait(1);

        var view = Feats.collectGold[0].aUIItem!.Node.GetAbove<ScrollView>()!;
        var shown = view.Rect.WorldBounds;
        var cards = view.Content.Node.Children.Select(card => card.Require<UiRect>().WorldBounds).ToList();
        var claimed = (isJump ? Feats.Jump_Score : Feats.collectGold)[0].aUIItem!.Node.Require<UiRect>().WorldBounds;
        // Half a unit of tolerance on each edge absorbs rounding in the layout.
        Assert.True(claimed.Min.Y >= shown.Min.Y - 0.5f && claimed.Max.Y <= shown.Max.Y + 0.5f, "the row to claim is cut");
        // A card is cut when it starts below the top edge of the view and ends above it.
        Assert.DoesNotContain(cards, card => card.Min.Y < shown.Max.Y - 0.5f && card.Max.Y > shown.Max.Y + 0.5f);
        // Offset 0 is the top of the list and MaxOffset.Y its bottom, so the gold case must not
        // scroll and the jump case must scroll fully.
        Assert.Equal(row == 0 ? 0 : view.MaxOffset.Y, view.Offset.Y, 0.5f);
    }

    /// <summary>
    /// Reads the progress from the last tier of a group.
    /// </summary>
    static int Count(AAchieveInfo[] group) => group[^1].GetCurAchieveNumber();

    TestGame Boot() => TestGame.Boot(host => host with { Preferences = prefs });
}
