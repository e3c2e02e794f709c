/*
 * Drives the game's pages through simulated taps and key presses, then checks what the player has
 * been paid, what the preferences hold and which page comes back. Tests boot a game through
 * TestGame, reach a page with Open or a direct call, and read the result from statics such as
 * CurrentUser.main and Device.Prefs, so those reads belong to the game booted last. UntilPage
 * follows the step that brings a page up, because the page has to arrive before its controls are
 * used. The last two tests leave the pages aside and check the layout of a grid and a scrolling
 * list.
 */
using Cobblehop.Tools;

namespace Cobblehop.Game.Tests;

public class WindowTests
{
    [Fact]
    public void Each_gift_is_paid_once_and_the_rest_wait_through_a_restart()
    {
        // Both boots receive this same preferences object, which is what turns the second boot
        // into a restart that remembers the claims.
        var prefs = Workshop.NewHost().Preferences;
        int gold;
        using (var first = TestGame.Boot(host => host with { Preferences = prefs }))
        {
            Open(first, "Gifts");
            gold = CurrentUser.main[ItemID.gold];
            var rows = SceneList.Current.Active.GetAllBelow<MessageItem>().Select(row => row.msg.Value).ToList();
            // The reward is read from two characters after the last colon, which skips the colon
            // and the space behind it.
            Assert.Equal(["Diamonds X 100", "Gold X 1000", "Tokens X 1000"], rows.Select(row => row[(row.LastIndexOf(':') + 2)..]));
            first.Tap("Claim 2");
            // The remaining buttons keep their numbers, so claiming the second gift must not
            // rename the third.
            Assert.Equal(["Claim 1", "Claim 3"], Names(first).Where(name => name.StartsWith("Claim")));
        }

        using var game = TestGame.Boot(host => host with { Preferences = prefs });
        var (user, badge) = (CurrentUser.main, ServiceAssistant.main.markNewRewardItem!);
        // Gold is compared with its amount before the restart, but these two with their amounts
        // after it. A gold gift paid again on the second boot would therefore show as 2000 too
        // much.
        var (diamonds, tokens) = (user[ItemID.diamond], user[ItemID.modetoken]);
        Assert.True(badge.IsLive);
        Open(game, "Gifts");
        // Two gifts are left for three presses, and the game must be back on the root page
        // afterwards.
        for (int press = 0; press < 3; press++) game.Press(Key.Enter);
        game.UntilPage(UIAssistant.RootPage);

        Assert.Equal(
            (gold + 1000, diamonds + 100, tokens + 1000), (user[ItemID.gold], user[ItemID.diamond], user[ItemID.modetoken]));
        Assert.False(badge.Active);
    }

    [Theory]
    [InlineData(Key.Y, true, 10)]
    [InlineData(Key.Enter, false, 0)]
    [InlineData(Key.Escape, false, 0)]
    public void The_rate_window_takes_only_the_first_answer(Key key, bool isOk, int paid)
    {
        using var game = TestGame.Boot();
        int diamonds = CurrentUser.main[ItemID.diamond];
        RateItWindow.Show();
        game.UntilPage("RateItWindow");
        game.Press(key);
        // This Enter comes too late to count. After Escape it would otherwise turn isOk true, and
        // after Y it would pay a second 10 diamonds.
        game.Press(Key.Enter);
        Assert.Equal((false, isOk, diamonds + paid), (RateItWindow.isWait, RateItWindow.isOk, CurrentUser.main[ItemID.diamond]));
    }

    [Theory]
    [InlineData("https://example.org", 0, true)]
    [InlineData("https://example.org", 1, false)]
    [InlineData("", 0, false)]
    public void The_win_page_pays_once_for_a_rating_given_a_store_and_enough_levels(string store, int least, bool offered)
    {
        const string offer = "Rate for diamonds";
        // The store address comes from content written for this test, and opened addresses land in
        // a list instead of a browser.
        using var content = new TestContent(("settings/addresses.yaml", $"store: \"{store}\""));
        List<string> opened = [];
        using var game = TestGame.Boot(host => host with { Content = content.Folder, OpenUrl = opened.Add });
        game.Play("@--");
        // The threshold is set before the page is shown, so the page decides on its offer with
        // this value. With a threshold of 1 the offer is missing, as the level was started but not
        // won.
        ServiceAssistant.main.rate_min_level = least;
        UIAssistant.main.ShowPage("YouWin");
        game.UntilPage("YouWin");
        Assert.Equal(offered, Names(game).Contains(offer));
        if (!offered) return;

        int diamonds = CurrentUser.main[ItemID.diamond];
        game.Tap(offer);
        Assert.Equal((diamonds + 10, true), (CurrentUser.main[ItemID.diamond], ServiceAssistant.HasRateIt()));
        // Exactly one entry proves that the tap opened the store once.
        Assert.Equal([store], opened);
        Assert.DoesNotContain(offer, Names(game));
    }

    [Theory]
    [InlineData(Key.Enter, 0)]
    [InlineData(Key.Escape, 1)]
    public void A_question_over_the_pause_page_leads_back_with_the_level_still_standing(Key key, int answer)
    {
        using var game = TestGame.Playing("@--");
        Open(game, "Pause");
        Question.Ask("Sure?", "Quite sure?", ["Yes", "No"]);
        game.UntilPage("Question");
        // The level under the question is frozen by a time scale of 0, while its camera stays
        // enabled.
        Assert.Equal((0, true), (Time.Scale, MyGameAssistant.main.PlatformCamera.Enabled));
        game.Press(key);
        game.UntilPage("Pause");
        // The result is the index into the answers given to Ask: Enter picks 0, "Yes", and Escape
        // picks 1, "No".
        Assert.Equal((false, answer), (Question.Wait(), Question.GetResult()));
    }

    [Fact]
    public void The_game_closes_from_the_root_page_only_after_asking()
    {
        using var game = TestGame.Boot();
        game.Press(Key.Escape);
        game.UntilPage("QuitQuestion");
        // Escape alone must only bring up the question; the wish to quit is set by the tap on
        // "Exit".
        Assert.False(game.Runtime.WantsToQuit);
        game.Tap("Exit");
        Assert.True(game.Runtime.WantsToQuit);
    }

    [Fact]
    public void The_settings_mute_and_share_their_volume_with_the_pause_page()
    {
        using var game = TestGame.Playing("@--");
        Open(game, "Pause");
        game.Tap("Quit");
        game.Menu();
        Open(game, "Settings");
        game.Tap("Mute");
        // The volume is set on the settings page and read back on the pause page of a later level,
        // so the two sliders must share one stored value.
        Music().Value = 0.2f;
        game.Play("@--");
        Open(game, "Pause");
        Assert.Equal((true, 0.2f), (AudioAssistant.main.mute, Music().Value));

        // The slider is looked up afresh at each call, because the page that holds it changes
        // during the test. Single throws if two sliders named "Music" are present at once.
        Slider Music() => game.Controls.OfType<Slider>().Single(slider => slider.Node.Name == "Music");
    }

    [Fact]
    public void Signing_out_is_asked_first_and_a_cancel_keeps_the_player_signed_in()
    {
        using var game = TestGame.Boot();
        Open(game, "Settings");
        // The cancel has to come first: the player must still be signed in for the second round to
        // sign out.
        foreach (var (answer, autoLogin) in ((string, int)[])[("Answer 2", 1), ("Answer 1", 0)])
        {
            game.Tap("Sign in");
            game.UntilPage("Question");
            game.Tap(answer);
            game.UntilPage("Settings");
            game.Frames(2);
            // The default of 1 means that a cancel passes whether 1 was stored or nothing was
            // written at all.
            Assert.Equal(autoLogin, Device.Prefs.GetInt(MyPlayGameManager.AutoLoginKey, 1));
        }
    }

    [Fact]
    public void The_settings_say_what_the_consent_switch_is_set_to()
    {
        using var game = TestGame.Boot();
        Open(game, "Settings");
        // The rounds depend on each other, since each tap flips the switch that the one before
        // left: first to 0, then back to 1.
        foreach (var (said, stored) in ((string, int)[])[("You do not allow personalised ads.", 0), ("You allow personalised ads.", 1)])
        {
            game.Tap("Consent");
            game.Frames(2);
            Assert.Equal(stored, Device.Prefs.GetInt(MyConsentManager.mDataPrivacyConsentKey));
            Assert.Equal([said], Shown().Where(value => value.Contains("personalised ads.")));
        }

        IEnumerable<string> Shown() =>
            SceneList.Current.Active.GetAllBelow<Text>().Where(text => text.Node.IsLive).Select(text => text.Value);
    }

    /// <summary>
    /// Five children at two per line make a block of 2 by 3 cells, whose origins span 100 by 100.
    /// Center moves it by half of that, so the first child goes from 0,0 to -50,50. Vertical fills
    /// columns instead, spanning 200 by 50, and BottomRight moves the first child to -200,50.
    /// CellSnap keeps each child near its own place: 50, 150 and 250 are 0.5, 1.5 and 2.5 cells,
    /// and halves round to the even cell, giving 0, 200 and 200.
    /// </summary>
    [Theory]
    [InlineData(MyGrid.Arrangement.Horizontal, MyGrid.Pivot.TopLeft, "0,0 100,0 0,-50 100,-50 0,-100")]
    [InlineData(MyGrid.Arrangement.Horizontal, MyGrid.Pivot.Center, "-50,50 50,50 -50,0 50,0 -50,-50")]
    [InlineData(MyGrid.Arrangement.Vertical, MyGrid.Pivot.BottomRight, "-200,50 -200,0 -100,50 -100,0 0,50")]
    [InlineData(MyGrid.Arrangement.CellSnap, MyGrid.Pivot.TopLeft, "0,0 200,0 200,0 400,0 400,0")]
    public void A_grid_places_its_children(MyGrid.Arrangement arrangement, MyGrid.Pivot pivot, string places)
    {
        using var game = TestGame.Boot();
        var root = SceneList.Current.Active.AddChild("Grid");
        for (int i = 0; i < 5; i++) root.AddChild($"{i}", new Vector3(50 + 100 * i, 0, 0));
        root.Add(new MyGrid { arrangement = arrangement, pivot = pivot, maxPerLine = 2, cellWidth = 100, cellHeight = 50 });
        game.Frames();
        Assert.Equal(
            places, string.Join(' ', root.Children.Select(child => $"{(int)child.LocalPosition.X},{(int)child.LocalPosition.Y}")));
    }

    /// <summary>
    /// The content can travel 1000 - 200 = 800, so its middle is centred at 400 and the item 300
    /// further on at 700. With snapping, both requests are carried out and the last one wins;
    /// without it, the second is dropped. The vertical offset stays 0 although both items lie 300
    /// off the middle.
    /// </summary>
    [Theory]
    [InlineData(true, 700)]
    [InlineData(false, 400)] // the second request comes during the glide
    public void A_list_centres_on_one_item_at_a_time_along_its_free_axis(bool snap, float offset)
    {
        using var game = TestGame.Boot();
        var view = Area(SceneList.Current.Active.AddChild("Canvas").Add<Canvas>().Node, 200, default);
        var content = Area(view.Node, 1000, default);
        var scroll = view.Node.Add(new ScrollView { Content = content, Horizontal = true });
        var list = view.Node.Add(new ScrollRectEnsureVisible { Snap = snap });
        var (middle, far) = (Area(content.Node, 50, new(0, 300)), Area(content.Node, 50, new(300, 300)));
        scroll.Offset = default;
        game.Frames();
        list.CenterOnItem(middle);
        list.CenterOnItem(far);
        game.Wait(0.3);
        Assert.Equal((offset, 0, false), (MathF.Round(scroll.Offset.X), scroll.Offset.Y, list.isTweening));

        static UiRect Area(Node parent, float size, Vector2 at) =>
            parent.AddChild("Area").Add(new UiRect { SizeDelta = new(size), AnchoredPosition = at });
    }

    static IEnumerable<string> Names(TestGame game) => game.Controls.Select(control => control.Node.Name);

    static void Open(TestGame game, string page)
    {
        // This works only for pages whose button has the same name as the page itself.
        game.Tap(page);
        game.UntilPage(page);
    }
}
