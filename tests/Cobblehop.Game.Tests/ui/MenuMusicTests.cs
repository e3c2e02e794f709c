/*
 * Checks which track is heard as pages open and close, over the menus and over a running level.
 * Two tests boot the game with a listener as its sound host, wait out the cross-fade after each
 * change of page and compare the listener's current track by name. The third reads the page table
 * instead: a page that can lie over the field must keep the music that plays.
 */
namespace Cobblehop.Game.Tests;

public sealed class MenuMusicTests
{
    const string MainMenu = "island-morning", SubMenu = "market-stall";

    /// <summary>Long enough for one track to fade out and the next to fade in.</summary>
    const double FadeSeconds = 1.5;

    /// <summary>
    /// Boot hands it to the game as the sound host. xUnit builds a new instance of the class for
    /// each test, so no track carries over.
    /// </summary>
    readonly AudioAssistantTests.Listener heard = new();

    [Fact]
    public void The_pages_of_the_menus_play_their_own_music_and_the_root_brings_the_menus_back()
    {
        using var game = Boot();
        Assert.Equal(MainMenu, heard.Music);

        (string Opener, string Page, string Score)[] visits =
        [
            ("C", "Characters", SubMenu), ("U", "Upgrades", SubMenu), ("PlayerLevel", "Experience", SubMenu),
            ("A", AchievementManager.Page, SubMenu), ("M", DailyMissionManager.Page, SubMenu),
            ("G", "Gifts", SubMenu), ("W", SpinWheelAssistant.Page, SubMenu), ("O", SaleWindow.Page, SubMenu),
            ("B", BossModeAssistant.BossModeMenuPanelName, SubMenu), ("Q", PuzzleLeagueWindow.Page, SubMenu),
            ("I", LevelModeManager.Page, SubMenu),
            ("S", ItemShopWindow.Page, MainMenu), ("P", "Settings", MainMenu),
        ];
        // Gathered rather than asserted at once, so that one run names each page with the wrong
        // track.
        List<string> faults = [];
        foreach (var (opener, page, score) in visits)
        {
            // A single letter is parsed as a hotkey, so "C" becomes Key.C, while a longer opener
            // such as "PlayerLevel" is the name of a control to tap.
            if (opener.Length == 1) game.Press(Enum.Parse<Key>(opener));
            else game.Tap(opener);
            game.UntilPage(page);
            game.Wait(FadeSeconds);
            if (heard.Music != score) faults.Add($"{page} plays {heard.Music}");

            EscapeTo(game, () => game.Page == UIAssistant.RootPage);
            game.Wait(FadeSeconds);
            if (heard.Music != MainMenu) faults.Add($"the root after {page} plays {heard.Music}");
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void A_window_over_a_level_leaves_the_levels_music_alone()
    {
        using var game = Boot();
        game.Play("@$.", "missions: { MatchKeyHolder: 1 }");
        game.Wait(FadeSeconds);
        // The level's own track is not known beforehand, so what plays now becomes the reference.
        // It must differ from both menu tracks, or menu music that simply went on would pass the
        // later checks.
        string? level = heard.Music;
        Assert.NotNull(level);
        Assert.DoesNotContain(level, new[] { MainMenu, SubMenu });

        // Broke, the player is sent to the store by the shield and by the hint.
        CurrentUser.main[ItemID.gold] = CurrentUser.main[ItemID.diamond] = 0;
        game.Tap("Shield");
        Expect(ItemShopWindow.Page);
        game.Press(Key.Escape);
        game.UntilPlay();

        game.Tap("Hint");
        Expect("UseHint");
        game.Tap("Use hint");
        Expect(ItemShopWindow.Page);
        // The store was opened from the hint's page, so it can take more than one press to get
        // back to play.
        EscapeTo(game, () => game.IsPlaying);

        game.Press(Key.Escape);
        Expect("Pause");
        game.Press(Key.Escape);
        game.UntilPlay();

        game.Steps("r");
        Expect(RewardManager.Page);

        void Expect(string page)
        {
            game.UntilPage(page);
            game.Wait(FadeSeconds);
            // The page stands on both sides only to be named in a failure; UntilPage has already
            // checked it.
            Assert.Equal((page, level), (page, heard.Music));
        }
    }

    /// <summary>Whatever can be shown over a level keeps to the music that plays.</summary>
    [Fact]
    public void No_page_that_can_lie_over_a_level_chooses_music()
    {
        using var game = Boot();
        var field = UIAssistant.main.FindPanel("Field")!;
        // A page that ignores the field's panel leaves it showing beneath. The pages joined on
        // below are picked by name instead.
        var over = UIAssistant.main.pages.Where(page => page.ignoring_panels.Contains(field)).Select(page => page.name)
            .Concat(UIAssistant.main.pages.Where(page => page.name is "Reward" or "LevelUp" or nameof(RateItWindow))
                .Select(page => page.name));
        var choosing = UIAssistant.main.pages.Where(page => page.soundtrack != UIAssistant.Page.SameMusic)
            .Select(page => page.name);
        Assert.Empty(over.Intersect(choosing));
    }

    // A window or list over a page takes a press of its own, and a prize may hold the key off a while.
    static void EscapeTo(TestGame game, Func<bool> isThere)
    {
        // The condition is tested before the first press, so nothing is pressed if it already
        // holds. Thirty tries of half a second give up after about 15 seconds.
        for (int tries = 0; !isThere() && tries < 30; tries++)
        {
            game.Press(Key.Escape);
            game.Wait(0.5);
        }
        Assert.True(isThere(), $"Escape leaves the game on \"{game.Page}\"");
    }

    TestGame Boot()
    {
        var game = TestGame.Boot(host => host with { Sound = heard });
        game.Wait(FadeSeconds);
        return game;
    }
}
