/*
 * Drives the reward page of a running game as a player would and checks that a prize reaches the
 * profile exactly once, whatever cuts the show short. The tests note a balance, ask for a reward
 * through RewardManager.SetReward or by clearing a level, let time or key presses pass, and
 * compare CurrentUser with the labels of the page. Games started by Boot share one preferences
 * store within a test, so a second boot reads what the first one left behind. The balance must be
 * read before the reward is asked for, because payment can come at any point of the show.
 */
using static Cobblehop.Game.MissionRewardType;

namespace Cobblehop.Game.Tests;

public sealed class RewardTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so cases cannot see each
    /// other's profile, while two boots inside one case do share it.
    /// </summary>
    readonly MemoryPreferences prefs = new();

    /// <summary>
    /// Looked up at each use instead of being kept, so it follows the game and the scene that are
    /// running now.
    /// </summary>
    static RewardManager Page => UIAssistant.main.FindPanel("Reward")!.Node.Require<RewardManager>();

    [Fact]
    public void A_first_clear_is_rewarded_briskly_and_a_second_one_not_at_all()
    {
        // A single step to the right clears this level, which is what sets off the reward.
        using var game = TestGame.Playing("@$.", "missions: { MatchKeyHolder: 1 }");
        int expected = CurrentUser.main[ItemID.gold] + SessionManager.main.curLevelData!.rewardCount;
        game.Steps("r");
        game.UntilPage("Reward");
        // Bounds the length of the show: by now both the gold counter and the experience label
        // must stand at their final values.
        game.Wait(3.2);
        Assert.Equal(($"{expected}", "100 (50%)"), (Page.rewardCounterLbl.Value, Page.expLbl.Value));
        game.Tap("Close");
        game.UntilPage("YouWin");

        // The same level again: the win page comes without a reward page before it, and both gold
        // and the 100 experience stay as the first clear left them.
        game.Play("@$.", "missions: { MatchKeyHolder: 1 }");
        game.Steps("r");
        game.UntilPage("YouWin");
        Assert.Equal((expected, 100), (CurrentUser.main[ItemID.gold], PlayerManager.main.playerExp));
    }

    /// <summary>
    /// A bonus is credited in whole items: 10 at 0.1 gives 1 more, and 3 at 0.1 is only 0.3 but
    /// also gives 1 more. A rate of 0 leaves the bonus text out of the label.
    /// </summary>
    [Theory]
    [InlineData(Gold, ItemID.gold, 25, 0, 25, "Gold 25")]
    [InlineData(Diamond, ItemID.diamond, 10, 0.1f, 11, "Diamonds 11 (<size=30>Bonus! +1</size>)")]
    [InlineData(Item, ItemID.modetoken, 3, 0.1f, 4, "Tokens 4 (<size=30>Bonus! +1</size>)")]
    public void Items_are_counted_in_with_their_bonus_and_the_page_leads_back(
        MissionRewardType type, ItemID item, int count, float rate, int credited, string label)
    {
        using var game = Boot();
        PlayerManager.main.GetUAbility(UpgradeType.BonusReward)!.upgradeValue[0] = rate;
        int expected = CurrentUser.main[item] + credited;
        // The token is passed in all three cases, yet the gold and diamond rows must credit their
        // own item: the second argument decides only for the Item type.
        RewardManager.SetReward(type, ItemID.modetoken, count, false);
        UntilFinished(game);

        Assert.Equal(expected, CurrentUser.main[item]);
        Assert.Equal(($"{expected}", label), (Page.rewardCounterLbl.Value, Page.rewardItemLbl.Value));
        Assert.False(Page.expRoot.Active);
        game.Press(Key.Enter);
        game.UntilPage(UIAssistant.RootPage);
    }

    /// <summary>
    /// The moments fall at different stages of the show, from before the chest opens to a time when
    /// it may be long over.
    /// </summary>
    [Theory]
    [InlineData(0.5)]
    [InlineData(1.5)]
    [InlineData(5)]
    public void Coming_back_to_the_page_finds_it_finished_and_paid_once(double leftAfter)
    {
        using var game = Boot();
        int expected = CurrentUser.main[ItemID.gold] + 50;
        RewardManager.SetReward(Gold, default, 50, false);
        game.Wait(leftAfter);
        UIAssistant.main.ShowPage("Dumy");
        game.UntilPage("Dumy");
        UIAssistant.main.ShowPreviousPage();
        game.UntilPage("Reward");
        // Checked without any further wait, so the page has to come back already finished rather
        // than play its show again.
        Assert.True(Page.closeBtn.Node.IsLive);

        // Gives a show that wrongly started over the time to pay again; the balance would then be
        // 100 up instead of 50.
        game.Wait(5);
        Assert.Equal((expected, $"{expected}"), (CurrentUser.main[ItemID.gold], Page.rewardCounterLbl.Value));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(0.5, false)]
    [InlineData(1.5, false)]
    [InlineData(0, true)]
    public void Closing_the_game_or_the_scene_at_any_moment_pays_once(double after, bool reloadsScene)
    {
        int expected;
        // Leaving this block disposes the game in the middle of the show, so the expected balance
        // is declared outside it for the second boot to be held to.
        using (var game = Boot())
        {
            expected = CurrentUser.main[ItemID.gold] + 50;
            // Puts a page change in progress when the reward is asked for, so with a wait of 0 the
            // game closes before the reward page has come up.
            UIAssistant.main.ShowPage("Pause");
            RewardManager.SetReward(Gold, default, 50, false);
            game.Wait(after);
            if (reloadsScene)
            {
                SceneList.Current.Load("Main");
                game.Wait(1);
                // After a reload the same run must already hold the payment; the check after the
                // next boot then shows that it was stored and not made twice.
                Assert.Equal(expected, CurrentUser.main[ItemID.gold]);
            }
        }
        using var next = Boot();
        Assert.Equal(expected, CurrentUser.main[ItemID.gold]);
    }

    [Fact]
    public void A_reward_asked_for_while_a_page_animates_is_shown_once_it_settles()
    {
        using var game = Boot();
        int expected = CurrentUser.main[ItemID.gold] + 50;
        UIAssistant.main.ShowPage("Pause");
        game.Frames();
        // Guards the premise: without a running animation the test would pass without trying the
        // delayed showing.
        Assert.True(CPanel.uiAnimation > 0);

        RewardManager.SetReward(Gold, default, 50, false);
        UntilFinished(game);
        Assert.Equal((expected, $"{expected}"), (CurrentUser.main[ItemID.gold], Page.rewardCounterLbl.Value));
    }

    [Fact]
    public void A_reward_that_overtakes_another_costs_neither()
    {
        using var game = Boot();
        var expected = (CurrentUser.main[ItemID.gold] + 50, CurrentUser.main[ItemID.diamond] + 5);
        RewardManager.SetReward(Gold, default, 50, false);
        // Half a second is too short for the chest to open, so the gold is still unpaid when the
        // diamonds replace it on the page.
        game.Wait(0.5);
        RewardManager.SetReward(Diamond, default, 5, false);
        UntilFinished(game);
        Assert.Equal(expected, (CurrentUser.main[ItemID.gold], CurrentUser.main[ItemID.diamond]));
        Assert.Equal("Diamonds 5", Page.rewardItemLbl.Value);
    }

    [Fact]
    public void A_character_selected_before_it_has_appeared_is_owned_too()
    {
        using var game = Boot();
        // Set to 0 so that the 1 at the end can only come from this reward.
        CurrentUser.main[ItemID.chOne] = 0;
        RewardManager.SetReward(Character, ItemID.chOne, 1, false);
        // Waits for the select button and not for the end of the show, so the tap lands as early
        // as a player could make it.
        game.Until(() => Page.selectCharacterBtn.Node.IsLive, "the select button");
        game.Tap("Select");
        game.UntilPage(UIAssistant.RootPage);
        Assert.Equal(1, CurrentUser.main[ItemID.chOne]);
    }

    [Theory]
    [InlineData(Character, ItemID.chOne, 0.8)]   // the face has come out of the chest
    [InlineData(Character, ItemID.chOne, 0.1)]   // the chest is still dropping in
    [InlineData(Gold, default(ItemID), 0.5)]     // the chest has not opened
    public void Enter_cuts_a_reward_short_and_then_goes_on(MissionRewardType type, ItemID item, double after)
    {
        using var game = Boot();
        CurrentUser.main[ItemID.chOne] = 0;
        int gold = CurrentUser.main[ItemID.gold];
        // The count of 50 is passed for the character as well, whose stored value must still end
        // at 1.
        RewardManager.SetReward(type, item, 50, false);
        game.Wait(after);
        Assert.False(Page.closeBtn.Node.IsLive);

        // A press while the page itself still comes in waits for it to stand.
        game.Press(Key.Enter);
        game.Until(() => !game.IsBusy, "the page to stand");
        game.Frames(2);
        Assert.True(Page.closeBtn.Node.IsLive);
        // A character gives (1, gold) and gold gives (0, gold + 50), so the prize is paid by the
        // press itself and nothing else is credited.
        Assert.Equal(type == Character ? (1, gold) : (0, gold + 50), (CurrentUser.main[ItemID.chOne], CurrentUser.main[ItemID.gold]));
        Assert.Equal(type == Character, Page.spawnedCharacter is not null);

        game.Press(Key.Enter);
        game.UntilPage(UIAssistant.RootPage);
        // Leaves time for a payment still pending from the interrupted show, which would raise the
        // gold a second time.
        game.Wait(2);
        Assert.Equal(gold + (type == Character ? 0 : 50), CurrentUser.main[ItemID.gold]);
    }

    // Once the prize is out the player has seen it, and one press goes on, however much of the show is left.
    [Theory]
    [InlineData(0)]
    [InlineData(0.5)]
    [InlineData(1.5)]
    public void Enter_after_the_treasure_of_a_first_clear_is_out_leads_on_to_the_win_page(double after)
    {
        using var game = TestGame.Playing("@$.", "missions: { MatchKeyHolder: 1 }");
        int gold = CurrentUser.main[ItemID.gold];
        game.Steps("r");
        // The rise in gold marks the moment when the prize is out; the waits of the cases count
        // from there.
        game.Until(() => CurrentUser.main[ItemID.gold] > gold, "the treasure to be paid");
        game.Wait(after);
        Assert.Equal(("Reward", false), (game.Page, Page.closeBtn.Node.IsLive));

        game.Press(Key.Enter);
        game.UntilPage("YouWin");
        Assert.Equal(gold + SessionManager.main.curLevelData!.rewardCount, CurrentUser.main[ItemID.gold]);
    }

    [Fact]
    public void Each_clear_shows_the_ability_that_it_reached()
    {
        using var game = Boot();
        foreach (var (exp, description) in new[] { (400, "Extra moves +1"), (1300, "Extra time +2 sec") })
        {
            // Starts 100 short of each threshold, so adding 100 lands exactly on it: 300 becomes
            // 400, and 1200 becomes 1300.
            PlayerManager.main.TestSetExp(exp - 100);
            PlayerManager.main.TestExpAdd(Gold, default, 1, 100);
            UntilFinished(game);
            Assert.True(Page.PAbilityUI.Node.IsLive && Page.nextAbilityMark.IsLive);
            Assert.Equal(description, Page.PAbilityUI.descriptionLbl.Value);
        }
    }

    /// <summary>
    /// The close button goes live when the show ends, so it serves as the signal; labels are read
    /// only after the frames that follow.
    /// </summary>
    static void UntilFinished(TestGame game)
    {
        game.Until(() => Page.closeBtn.Node.IsLive, "the close button");
        game.Frames();
    }

    TestGame Boot() => TestGame.Boot(host => host with { Preferences = prefs });
}
