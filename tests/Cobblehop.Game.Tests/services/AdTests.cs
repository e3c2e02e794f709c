/*
 * Drives the ad manager, the promoted apps, the consent status and the remote pacing values
 * through a running game, and reads the outcome from the manager, the screen or the ad service
 * itself. Boot hands the service in `house` to the game's host, so a test can break or slow
 * `house.Link` before the start or in the middle of play. Time moves only as a test asks, through
 * Wait, Frames and the Until calls, which makes the pacing exact. Callbacks of rewarded videos
 * gather in `results`, whose length shows how often a video answered.
 */
using Cobblehop.Platform;

namespace Cobblehop.Game.Tests;

public class AdTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no ad or answer carries over from one
    /// case to the next.
    /// </summary>
    readonly HouseAds house = new();
    readonly List<bool> results = [];

    static MyGoogleMobileAds Ads => MyGoogleMobileAds.main;

    TestGame Boot(bool isOnline = true)
    {
        var game = TestGame.Boot(host => host with { Ads = house, IsOnline = isOnline });
        // Tests ask for a video straight after Boot, so the first loads must have been answered by
        // the end of these frames.
        game.Frames(5);
        return game;
    }

    /// <summary>
    /// Meets two of the three conditions, the level and the interval; the weight is left to the
    /// test.
    /// </summary>
    static void MakeInterstitialsDue(TestGame game)
    {
        CurrentUser.main.SaveEpisodeScore(Ads.mimumLevelIndex, 10);
        game.Wait(Ads.minIntervalSec);
    }

    bool ShowsAfter(TestGame game, params int[] weights)
    {
        foreach (int weight in weights) Ads.ShowNonRewardedAds(weight);
        // Read before PassInterstitial closes the ad, which leaves the screen clear for the next
        // call.
        bool isShown = house.FullScreen is not null;
        game.PassInterstitial();
        return isShown;
    }

    [Fact]
    public void An_interstitial_needs_the_level_the_weight_and_the_interval()
    {
        using var game = Boot();
        // A minute satisfies the interval, so only the missing level can hold the ad back.
        game.Wait(60);
        Assert.False(ShowsAfter(game, 2, 2, 2));

        CurrentUser.main.SaveEpisodeScore(2, 10);
        // Weights add up: 2 is too little and 2 + 1 = 3 is enough. The 6 offered below the level
        // earned nothing, or this 2 would already show an ad.
        Assert.False(ShowsAfter(game, 2));
        Assert.True(ShowsAfter(game, 1));

        // An ad is loaded and 2 + 2 = 4 is weight enough, so after 55 seconds only the interval
        // refuses. The sum outlives that refusal: at 61 seconds a weight of 0 brings the ad.
        game.Wait(55);
        Assert.True(Ads.AdCount(AdType.Regular));
        Assert.False(ShowsAfter(game, 2, 2));
        game.Wait(6);
        Assert.True(ShowsAfter(game, 0));
    }

    [Fact]
    public void A_level_restarted_behind_an_interstitial_loses_no_time_and_hears_no_keys()
    {
        using var game = Boot();
        MakeInterstitialsDue(game);
        game.Play("@---", "limit: { Time: 30 }");
        // Not enough by itself: the pause page still opens, and the restart brings up the ad.
        Ads.ShowNonRewardedAds(1);
        game.Press(Key.Escape);
        game.UntilPage("Pause");
        game.Tap("Restart");

        double now = Time.Now;
        // A step to the right would show in the cell checked at the end. Leaving the app and
        // coming back must not set the clock going under the ad either.
        game.Press(Key.Right);
        game.Runtime.SetPaused(true);
        game.Runtime.SetPaused(false);
        // Longer than the level's 30 seconds, so a running clock would have used up the whole
        // limit.
        game.Wait(40);
        Assert.Equal(now, Time.Now);
        Assert.Equal(["CloseAd", "ContinueAd"], game.Controls.Select(control => control.Node.Name).Order());

        game.PassesInterstitials = true;
        game.UntilPlay();
        Assert.Equal((0, 0), game.Cell);
        Assert.InRange(SessionManager.main.timeLeft, 29, 30);
    }

    [Fact]
    public void The_key_that_closes_the_interstitial_after_a_win_does_not_answer_the_page_beneath()
    {
        using var game = Boot();
        MakeInterstitialsDue(game);
        Ads.ShowNonRewardedAds(1);
        game.Play("@$.", "missions: { MatchKeyHolder: 1 }");
        game.Steps("r");
        game.Until(() => MyGoogleMobileAds.IsShown, "the interstitial");
        game.Wait(1);
        // Noted while the ad still covers it, since Enter would press a button on this page if the
        // key went through.
        string page = game.Page;

        game.Press(Key.Enter);
        game.Wait(0.5);
        Assert.False(MyGoogleMobileAds.IsShown);
        Assert.Equal(page, game.Page);
    }

    [Theory]
    [InlineData("limit: { Time: 30 }", "tip_time", "tip_moves")]
    [InlineData("limit: { Move: 30 }", "tip_moves", "tip_time")]
    public void The_cards_beside_a_level_never_speak_of_the_other_kind_of_level(string limit, string said, string unsaid)
    {
        using var game = Boot();
        game.Play("@---", limit);
        var phrases = LocalizationAssistant.main;
        HashSet<string> shown = [];
        // Gathers the texts of twelve cards, to give the expected tip time to come up and the
        // wrong one the chance to.
        for (int card = 0; card < 12; card++)
        {
            game.Until(Try, "an interstitial");
            game.Frames();
            shown.UnionWith(game.Runtime.Scenes.Roots.SelectMany(root => root.Subtree())
                .Where(node => node.Name == "Interstitial").SelectMany(node => node.GetAllBelow<Text>())
                .Select(text => text.Value));
            game.PassInterstitial();
        }
        Assert.Contains(phrases[said], shown);
        Assert.DoesNotContain(phrases[unsaid], shown);

        static bool Try()
        {
            // Asked again until an ad stands, as the next one may still be loading. This call
            // works on a profile without a cleared level, unlike ShowNonRewardedAds.
            Ads.ShowInterstitialAd();
            return MyGoogleMobileAds.IsShown;
        }
    }

    /// <summary>
    /// Closed half a second early it answers false, just past its end true, and over a broken link
    /// false without having to be watched.
    /// </summary>
    [Theory]
    [InlineData(HouseAds.VideoSeconds - 0.5, false, false)]
    [InlineData(HouseAds.VideoSeconds + 0.1, false, true)]
    [InlineData(0.1, true, false)]
    public void A_video_answers_once_and_pays_only_when_watched_to_its_end(double watched, bool isBroken, bool pays)
    {
        using var game = Boot();
        house.Link.IsBroken = isBroken;
        Ads.ShowRewardedAds(results.Add);
        game.Wait(watched);
        if (MyGoogleMobileAds.IsShown) game.Tap("CloseAd");
        house.Link.IsBroken = false;

        game.Wait(2);
        Assert.True(Ads.AdCount(AdType.Rewarded));
        // Another full video length, in which a closed video that still ran would add a second
        // answer to the list.
        game.Wait(HouseAds.VideoSeconds);
        Assert.Equal([pays], results);
    }

    [Fact]
    public void A_reward_waits_for_the_player_to_come_back()
    {
        using var game = Boot();
        Ads.ShowRewardedAds(results.Add);
        game.Runtime.SetPaused(true);
        // The video runs out during the pause, yet its answer is held until the first frame after
        // the return.
        game.Wait(10);
        Assert.Empty(results);
        game.Runtime.SetPaused(false);
        game.Frames();
        Assert.Equal([true], results);
    }

    [Fact]
    public void A_slow_service_refuses_videos_until_it_has_started()
    {
        // Set before Boot, so that the service's own start is slow.
        house.Link.Latency = 10;
        using var game = Boot();
        Ads.ShowRewardedAds(results.Add);
        Assert.Equal([false], results);
        // Leaves room for two answers of ten seconds, one after the other.
        game.Wait(21);
        Assert.All(Enum.GetValues<AdType>(), type => Assert.True(Ads.AdCount(type)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Failed_loads_are_tried_again_except_the_banner(bool isOnline)
    {
        house.Link.IsBroken = true;
        using var game = Boot(isOnline);
        Assert.DoesNotContain(Enum.GetValues<AdType>(), Ads.AdCount);
        house.Link.IsBroken = false;
        // Time enough for the interstitial and the video to be asked for again. The banner stays
        // missing, and offline nothing loads at all.
        game.Wait(52);
        Assert.Equal(isOnline ? [AdType.Regular, AdType.Rewarded] : [], Enum.GetValues<AdType>().Where(Ads.AdCount));
    }

    [Fact]
    public void The_banner_shows_while_the_pause_page_or_another_caller_wants_it()
    {
        using var game = Boot();
        game.Play("@-");
        game.Press(Key.Escape);
        game.UntilPage("Pause");
        Assert.Equal(new Vector2(1, 0.5f), house.Banner?.Anchor);

        // The test is a second caller beside the pause page, so the banner must outlast Resume and
        // go only when this caller lets go too.
        Ads.ShowBannerAd(this);
        game.Tap("Resume");
        game.UntilPlay();
        Assert.NotNull(house.Banner);
        Ads.HideBanner(this);
        Assert.Null(house.Banner);
    }

    [Fact]
    public void Remote_values_tune_the_pacing_unless_they_are_no_numbers()
    {
        var remote = new LocalRemoteConfig(() => """
            { "AdsRequestCount": "5", "AdsMiniIntervalSec": "7.5", "AdsMinimumLevelIndex": "soon" }
            """);
        using var game = TestGame.Boot(host => host with { RemoteConfig = remote });
        // "soon" cannot be read as a number, so the minimum level keeps its 2 while the other two
        // values are taken over.
        Assert.Equal((5, 7.5f, 2), (Ads.requestAdCount, Ads.minIntervalSec, Ads.mimumLevelIndex));
    }

    [Fact]
    public void A_promoted_app_shows_on_the_root_page_only_and_its_buttons_open_their_addresses()
    {
        using var content = new TestContent(("settings/addresses.yaml", """
            publisher: https://example.org/all
            promotedApps: [{ name: Pots, address: org.example.pots }]
            """));
        var opened = new List<string>();
        using var game = TestGame.Boot(host => host with { Content = content.Folder, OpenUrl = opened.Add });
        game.Tap("PromotedApp");
        Assert.False(MyInhouseAdManager.IsRootActive);

        game.Tap("MoreGames");
        // Asked for while the popup is still opening, this page must be dropped: its address is
        // missing from `opened` below.
        InhouseAdsPopupManager.main.OpenPage("while.the.popup.opens");
        game.UntilPage("MoreGames");
        Assert.False(MyInhouseAdManager.IsRootActive);
        game.Tap("AllGames");
        Assert.Equal(["market://details?id=org.example.pots", "https://example.org/all"], opened);

        game.Press(Key.Escape);
        Assert.True(MyInhouseAdManager.IsRootActive);
    }

    [Theory]
    [InlineData(ConsentStatus.Unknown, true)]
    [InlineData(ConsentStatus.Revoked, false)]
    public void Consent_reaches_the_requests_and_the_partners(ConsentStatus status, bool isPersonal)
    {
        using var game = Boot();
        MyConsentManager.DataPrivacyConsent = status;
        // The extras are those of the latest request, so a new one is made after the status has
        // changed.
        Ads.RequestBannerAd(0, 0);
        Assert.Equal(isPersonal ? null : "1", house.LastExtras.GetValueOrDefault("npa"));
        Assert.Equal((isPersonal, isPersonal), (house.PartnerConsent, house.PartnerMetadata["privacy.consent"]));
    }
}
