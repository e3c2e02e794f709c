/*
 * Covers what the game offers in the middle or at the end of an attempt: revival for diamonds or a
 * video, the find that pays for a video, and the bonus on the win page. Each test puts a level
 * into the needed state, often by calling the session or the window directly, then taps like a
 * player and compares the purse, the clock and the visible controls. Die, Watch and Shows are the
 * shared steps. Watch differs by outcome: a whole video leaves the caller to wait for the next
 * page, while a broken one is followed through its error page.
 */
using Cobblehop.Platform;

namespace Cobblehop.Game.Tests;

public class OfferTests
{
    const string Video = "Watch video";

    static CurrentUser Player => CurrentUser.main;
    static SessionManager Session => SessionManager.main;
    static ExtraMiningManager Mine => ExtraMiningManager.main;

    [Fact]
    public void Each_death_is_charged_once_at_a_price_that_rises_until_the_attempt_is_over()
    {
        using var game = TestGame.Playing("@--");
        Player[ItemID.diamond] = 500;
        // The price rises by 10 up to a ceiling of 50. The six revivals cost 200 of the 500
        // diamonds, so the purse never limits the test.
        foreach (int price in new[] { 10, 20, 30, 40, 50, 50 }) Assert.Equal(price, BuyRevival());

        Die(game);
        // Declining the offer loses the level. The restart begins a new attempt, and with it the
        // price is back at 10.
        game.Press(Key.Escape);
        game.UntilPage("YouLose");
        game.Tap("Restart");
        game.UntilPlay();
        Assert.Equal(10, BuyRevival());

        int BuyRevival()
        {
            int before = Player[ItemID.diamond];
            Die(game);
            // The button is held on to because the second press goes to it directly, even if the
            // page is already leaving. Were both presses charged, the difference in diamonds would
            // be too high.
            var buy = (Button)game.Controls.Single(control => control.Node.Name == "Revive");
            game.Tap("Revive");
            buy.Click();
            game.UntilPlay();
            return before - Player[ItemID.diamond];
        }
    }

    /// <summary>The offer shows the seconds or moves that a revival brings beside their icon, and brings those.</summary>
    [Theory]
    [InlineData("Time", "time")]
    [InlineData("Move", "moves")]
    public void A_revival_brings_what_its_offer_shows(string limit, string icon)
    {
        using var game = TestGame.Playing("@--", $"limit: {{ {limit}: 30 }}");
        Player[ItemID.diamond] = 100;
        // Lets the clock run down first, so that the time case starts from a partly used limit.
        game.Wait(3.5);
        bool isTime = limit == "Time";
        float Left() => isTime ? Session.timeLeft : Session.movesCount;
        int bonus = isTime ? Project.main.ResurrectionIncreaseLimitationTime : Project.main.ResurrectionIncreaseLimitationMove;
        float before = Left();
        Die(game);
        // Finds the offer by its icon: among the running images with that sprite, it reads the one
        // running text under the same parent.
        var shown = UIAssistant.main.FindPanel(ResurrectionWindow.Page)!.Node.GetAllBelow<Image>()
            .Where(image => image.IsRunning && image.Sprite?.Name == icon)
            .Select(image => image.Node.Parent!.GetAllBelow<Text>().Single(text => text.IsRunning).Value).ToList();
        Assert.Equal([$"+{bonus}"], shown);

        game.Tap("Revive");
        game.UntilPlay();
        // The clock takes the second that has begun as play goes on, as it does when play starts.
        Assert.InRange(Left(), before + bonus - (isTime ? 1 : 0), before + bonus);
        // The first revival costs 10 of the 100 diamonds.
        Assert.Equal(90, Player[ItemID.diamond]);
    }

    [Fact]
    public void A_player_short_of_diamonds_can_come_back_from_the_store_and_be_revived()
    {
        using var game = TestGame.Playing("@--");
        // One short of the first price of 10, so the tap leads to the store instead of a revival.
        Player[ItemID.diamond] = 9;
        Die(game);
        game.Tap("Revive");
        game.UntilPage("Store");
        // Takes the place of a purchase and brings the purse to exactly 10, which must be enough
        // and leaves 0.
        Player[ItemID.diamond]++;
        game.Press(Key.Escape);
        game.UntilPage("Resurrection");
        game.Tap("Revive");
        game.UntilPlay();
        Assert.Equal(0, Player[ItemID.diamond]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void One_video_an_attempt_is_offered_whether_or_not_it_is_watched(bool isWatched)
    {
        using var game = TestGame.Playing("@--");
        Die(game);
        Watch(game, isWatched);
        // A watched video revives the player, who has to die again to see the offer; a broken one
        // leads back to the same offer.
        if (isWatched)
        {
            game.UntilPlay();
            game.Wait(3);
            Die(game);
        }
        game.UntilPage("Resurrection");
        // Rules out the other reason for a missing offer: a video is ready, so it is the attempt
        // that has used up its one.
        Assert.True(RewardedVideo.IsReady);
        Assert.Equal((false, true), (Shows(game, Video), Shows(game, "Revive")));
    }

    [Fact]
    public void A_find_needs_the_wait_and_the_pots_and_never_holds_up_play()
    {
        using var game = TestGame.Playing("@ppp--");
        Mine.beforeSpawnLevel = -1;
        Mine.CheckIntervalTime();
        // Meets the condition on pots at once, so that only the waiting time still holds the find
        // back.
        CountPots(Mine.miningCountMax);
        game.Wait(Mine.intervalMin - 2);
        game.Steps("r.......");
        Assert.Equal("Field", game.Page);

        // Together with the first wait this adds up to IntervalMax, the longest the find can take:
        // (min - 2) + (max - min + 2) = max.
        game.Wait(Mine.IntervalMax - Mine.intervalMin + 2);
        game.Steps("rr");
        game.UntilPage("ExtraMining");
        Assert.False(Shows(game, "Explain"));
        // Sent while the find is on screen: the step must still move the player, and the find must
        // be gone soon after without being answered.
        game.Steps("l");
        Assert.Equal((0, 0), game.Cell);
        game.Wait(3);
        Assert.Equal("Field", game.Page);

        // A pot broken right after a find does not count towards the next one.
        CountPots(1);
        Assert.Equal(0, Mine.curMinCount);

        static void CountPots(int count)
        {
            for (int i = 0; i < count; i++) Mine.Mining(Session.fieldRoot);
        }
    }

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 0)]
    public void A_find_pays_for_a_whole_video_and_costs_no_time(bool isWatched, int pay)
    {
        using var game = TestGame.Playing("@--", "limit: { Time: 30 }");
        int before = Player[ItemID.diamond];
        MineConvertWindow.Show();
        game.UntilPage("ExtraMining");
        // Leaving the find without a video pays nothing, which the balance taken above it covers
        // as well.
        game.Press(Key.Escape);
        game.UntilPage("Field");

        MineConvertWindow.Show();
        game.UntilPage("ExtraMining");
        Assert.True(Shows(game, "Explain"));
        float timeLeft = Session.timeLeft;
        Watch(game, isWatched);
        game.UntilPage("Field");
        Assert.Equal(before + pay, Player[ItemID.diamond]);
        // At most one second may pass on the clock, although a whole video runs for
        // HouseAds.VideoSeconds.
        Assert.InRange(Session.timeLeft, timeLeft - 1, timeLeft);
    }

    [Theory]
    [InlineData("@--", false)]
    [InlineData("-@------oooooo.", false)]
    [InlineData("oooooo.------@-", true)] // the coins and the flag lie where the card would stand at the left
    public void The_find_stands_at_the_left_unless_it_would_hide_what_the_player_needs_there(string map, bool isRight)
    {
        using var game = TestGame.Playing(map, "missions: { Coin: 6, TargetPosition: 1 }");
        MineConvertWindow.Show();
        game.UntilPage("ExtraMining");
        // The card's place is measured only after the layout has had frames to settle.
        game.Frames(2);
        Assert.Equal(isRight, Bounds(Card()).Min.X > Bounds(Canvas()).Center.X);
    }

    [Fact]
    public void The_find_stands_at_the_left_unless_a_bubble_lies_there()
    {

        // The first level starts with a bubble over the direction keys, at the bottom left.
        using (var game = TestGame.Boot())
        {
            game.Start(LevelType.Episode, 0);
            game.UntilPlay();
            game.Until(() => Bubbles().Any(), "the bubble");
            MineConvertWindow.Show();
            game.UntilPage("ExtraMining");
            game.Frames(2);
            var card = Bounds(Card());
            Assert.True(card.Min.X > Bounds(Canvas()).Center.X);
            // A bubble is clear of the card if it ends to the left of it or lies entirely above
            // it.
            Assert.All(Bubbles(), bubble => Assert.True(bubble.Max.X < card.Min.X || bubble.Min.Y > card.Max.Y));
        }

        // The query is lazy and searches the tree anew at each enumeration, so it reflects the
        // bubbles live at that moment.
        static IEnumerable<Rect> Bubbles() => Canvas().Subtree()
            .Where(node => node is { Name: "Bubble Edge", IsLive: true }).Select(Bounds);
    }

    [Fact]
    public void The_bonus_after_a_win_spares_the_first_levels_and_is_kept_until_it_is_paid()
    {
        using var game = TestGame.Boot();
        game.PassesInterstitials = true;
        var offer = UIAssistant.main.FindPanel("YouWin")!.Node.Require<RandomRewardedVideo>();
        // With the minimum at 0, winning level 0 brings no offer and level 1 does, so the index
        // has to exceed the minimum.
        offer.minLevelIndex = 0;
        Win(0);
        Assert.False(Shows(game, Video));

        Win(1);
        // The amount drawn here must still be the one paid after the next win, since the broken
        // video did not use it up.
        string drawn = offer.rewardCountLbl.Value;
        Watch(game, toTheEnd: false);
        game.UntilPage("YouWin");
        Assert.False(Shows(game, Video));

        Win(2);
        // Taken after the win, so the gold of the level itself stays out of the difference.
        int before = Wealth();
        Watch(game, toTheEnd: true);
        game.UntilPage("Reward");
        UntilWinPage();
        Assert.Equal((drawn, false), ($"X {Wealth() - before}", Shows(game, Video)));

        // Adds both currencies, so the check holds whichever of the two the bonus pays.
        static int Wealth() => Player[ItemID.gold] + Player[ItemID.diamond];

        void Win(int level)
        {
            game.Start(LevelType.Episode, level);
            game.UntilPlay();
            Session.On_MissionComplete();
            UntilWinPage();
        }

        // The condition acts as well as tests: on each poll it presses Escape if another page is
        // standing, and so works through whatever opens before the win page.
        void UntilWinPage() => game.Until(
            () =>
            {
                if (game is { Page: not "YouWin", IsBusy: false }) game.Press(Key.Escape);
                return game is { Page: "YouWin", IsBusy: false };
            },
            "the win page");
    }

    [Fact]
    public void The_bonus_after_a_win_is_kept_while_the_rating_and_the_boss_open_over_the_win_page()
    {
        using var game = TestGame.Boot();
        // Scores levels 0 to 10, so that the win at index 11 brings up both the rating and the
        // boss suggestion.
        for (int index = 0; index < 11; index++) Player.SaveEpisodeScore(index, 7);
        game.Start(LevelType.Episode, 11);
        game.UntilPlay();
        Session.On_MissionComplete();
        CloseReward();
        game.UntilPage(nameof(RateItWindow));
        // Read while the rating window is in front, to be compared with what is paid once both
        // windows are closed.
        string drawn = UIAssistant.main.FindPanel("YouWin")!.Node.Require<RandomRewardedVideo>().rewardCountLbl.Value;
        game.Tap("Later");
        game.UntilPage(ServiceAssistant.SuggestBossModePage);
        game.Tap("Close");
        game.UntilPage("YouWin");
        Assert.True(Shows(game, Video));

        int before = Player[ItemID.gold] + Player[ItemID.diamond];
        Watch(game, toTheEnd: true);
        CloseReward();
        game.UntilPage("YouWin");
        Assert.Equal((drawn, false), ($"X {Player[ItemID.gold] + Player[ItemID.diamond] - before}", Shows(game, Video)));

        void CloseReward()
        {
            // The page stands before its close button does, so both have to be waited for.
            game.Until(() => game.Page == "Reward" && Shows(game, "Close"), "the reward's way back");
            game.Tap("Close");
        }
    }

    static Node Card() => UIAssistant.main.FindPanel("ExtraMining")!.Node["Card"];

    static Node Canvas() => UIAssistant.main.Node;

    static Rect Bounds(Node node) => node.Require<UiRect>().WorldBounds;

    static bool Shows(TestGame game, string name) => game.Controls.Any(control => control.Node.Name == name);

    static void Die(TestGame game)
    {
        // Kills the player directly, so no map needs a hazard.
        Session.PlayerDeath();
        game.UntilPage("Resurrection");
    }

    static void Watch(TestGame game, bool toTheEnd)
    {
        game.Tap(Video);
        // A whole video needs its full length and a little more; one second is enough to break it
        // off.
        game.Wait(toTheEnd ? HouseAds.VideoSeconds + 0.1 : 1);
        // The ad may have gone by itself, and then there is nothing to close.
        if (MyGoogleMobileAds.IsShown) game.Tap("CloseAd");
        if (toTheEnd) return;
        // A broken video leads to an error page, which is left with Escape after five seconds.
        game.UntilPage("Error Ads");
        game.Wait(5);
        game.Press(Key.Escape);
    }
}
