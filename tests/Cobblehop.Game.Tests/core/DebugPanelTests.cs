/*
 * Checks the developer console: its buttons, its log rows and what its commands do to the profile
 * and the level in play. The console exists only in a developer run, which `Developer` boots; in
 * any other run registrations and log calls have no effect. Some tests open it with the key and
 * tap as a player would, others click an entry of `DebugPanel.Buttons` directly, which works while
 * it is closed. The effects are then read from the profile, the pages and the managers, and
 * disposing the game fails the test on any logged error not taken.
 */
namespace Cobblehop.Game.Tests;

public sealed class DebugPanelTests
{
    /// <summary>
    /// Only the developer flag differs from a normal boot, and the game is already at its menu when
    /// this returns.
    /// </summary>
    static TestGame Developer() => TestGame.Boot(host => host with { IsDeveloperRun = true });

    [Fact]
    public void Without_a_developer_run_there_is_no_console_and_every_registration_is_ignored()
    {
        using var game = TestGame.Boot();
        bool ran = false;
        DebugPanel.AddDelegate("Try", () => ran = true);
        DebugPanel.Log("Row", "System", "text");
        game.Press(DebugPanel.ToggleKey);

        Assert.Null(DebugPanel.Instance);
        Assert.False(DebugPanel.isActive);
        Assert.Empty(DebugPanel.Buttons);
        Assert.Empty(DebugPanel.Messages);
        // A developer run does register this button, as the next test shows, so its absence here
        // means something.
        Assert.DoesNotContain(game.Controls, control => control.Node.Name == "Add Diamond");
        Assert.False(ran);
    }

    [Fact]
    public void The_key_opens_the_console_whose_buttons_the_managers_registered_and_a_tap_runs_one()
    {
        using var game = Developer();
        Assert.All(
        [
            "Add Diamond", "Set Clear Level + 10", "Load Main Scene", "All Open Level", "Clear Level", "Spine",
            "DailyMission > AllComplete", "Achievement Kill Enemy", "OPen SaleWindow", "Show Banner",
            "League TestExpired", "League TestNextLevel", "Boss Mode Menu", "Test Control Forward",
            "Test Next Phase", "Test Cam Track", "Test Limitation Empty",
        ], name => Assert.Contains(name, DebugPanel.Buttons.Keys));
        Assert.False(DebugPanel.isActive);

        game.Press(DebugPanel.ToggleKey);
        Assert.True(DebugPanel.isActive);
        // Read before the tap, so that the check holds whatever gold a new profile starts with.
        int gold = CurrentUser.main[ItemID.gold];
        game.Tap("Add Some Items");
        Assert.Equal(gold + 1000, CurrentUser.main[ItemID.gold]);

        game.Tap("Console Close");
        Assert.False(DebugPanel.isActive);
    }

    [Fact]
    public void The_key_opens_and_closes_the_console_over_a_card_that_holds_every_other_key()
    {
        // Kept in a variable so that the test can see whether the full-screen card is still up.
        var house = new Cobblehop.Platform.HouseAds();
        using var game = TestGame.Boot(host => host with { IsDeveloperRun = true, Ads = house });
        game.Frames(5);
        MyGoogleMobileAds.main.ShowInterstitialAd();
        Assert.NotNull(house.FullScreen);

        game.Press(DebugPanel.ToggleKey);
        Assert.True(DebugPanel.isActive);
        game.Press(DebugPanel.ToggleKey);
        // The second press must close the console alone and leave the card where it was.
        Assert.Equal((false, true), (DebugPanel.isActive, house.FullScreen is not null));
        game.PassInterstitial();
    }

    [Fact]
    public void The_profile_buttons_clear_ten_levels_from_the_last_cleared_on_and_set_the_play_time()
    {
        using var game = Developer();
        var player = CurrentUser.main;
        player.SaveEpisodeScore(0, 30);
        player.SaveEpisodeScore(1, 40);
        DebugPanel.Buttons["Set Clear Level + 10"].Click();
        Assert.Equal(11, player.level);
        // The last cleared level is index 1, so indexes 1 to 10 are set to 10, which lowers the 40
        // there. Index 0 keeps its 30, and index 11 stays at 0.
        Assert.Equal([30, .. Enumerable.Repeat(10, 10), 0], Enumerable.Range(0, 12).Select(player.GetEpisodeScore));

        DebugPanel.Buttons["Set playTime = 9999999 "].Click();
        Assert.Equal(9999999, player.playTime);
        // Going down from 9999999 to 1 shows that the button sets the time and does not add to it.
        DebugPanel.Buttons["Set playTime = 1 "].Click();
        Assert.Equal(1, player.playTime);
    }

    /// <summary>
    /// On a new profile, ten clears make level 11 the next one and count 10 of the episode's 20.
    /// The words "the last level" are turned into a number in the test, since that number depends
    /// on the content.
    /// </summary>
    [Theory]
    [InlineData("Set Clear Level + 10", "Level 11", "10 / 20")]
    [InlineData("Test Set Last Level Clear", "the last level", "20 / 20")]
    [InlineData("All Open Level", "Please wait for the update", "20 / 20")]
    public void The_root_page_shows_a_clear_from_the_console_at_once(string clear, string next, string cleared)
    {
        using var game = Developer();
        var root = UIAssistant.main.FindPanel(UIAssistant.RootPage)!.Node;
        var play = root.GetBelow<LastLevelPlayBtn>()!;
        // `Single` fails unless exactly one episode button is live, so the counts below cannot
        // come from a hidden one.
        var episode = root.GetAllBelow<EpisodeListBtn>().Single(button => button.Node.IsLive);
        Assert.Equal(("Level 1", "0 / 20"), (play.levelLbl.Value, episode.playSprite.Require<Text>().Value));

        DebugPanel.Buttons[clear].Click();
        if (next == "the last level") next = $"Level {LevelManager.main.EpisodeLevelCount}";
        Assert.Equal((next, cleared), (play.levelLbl.Value, episode.playSprite.Require<Text>().Value));

        // Buttons are looked up by their exact name, trailing spaces included.
        DebugPanel.Buttons["Set Default Current Data   "].Click();
        Assert.Equal(("Level 1", "0 / 20"), (play.levelLbl.Value, episode.playSprite.Require<Text>().Value));
    }

    [Fact]
    public void A_new_profile_put_in_place_by_the_console_refills_one_life_at_a_time()
    {
        using var game = Developer();
        DebugPanel.Buttons["Set Default Current Data   "].Click();
        game.Wait(1);
        CurrentUser.main[ItemID.life] = 2;
        game.Wait(2);
        // Sixteen minutes must bring exactly one life, from 2 to 3: none would mean that the
        // refill does not follow the new profile, and more that it fills up at once.
        game.Skip(16 * 60);
        game.Wait(3);
        Assert.Equal(3, CurrentUser.main[ItemID.life]);
    }

    [Fact]
    public void Clear_level_wins_the_level_in_play_and_on_the_menu_records_nothing()
    {
        using var game = Developer();
        DebugPanel.Buttons["Clear Level"].Click();
        // Leaves time for a late effect to show before the test claims that nothing happened.
        game.Wait(3);
        Assert.Equal((UIAssistant.RootPage, 0), (UIAssistant.main.GetCurrentPage(), CurrentUser.main.score.Count));

        // This map names no missions, so it gets the endless ones that cannot be met; the clear
        // can come only from the button.
        game.Play("@-$-.");
        DebugPanel.Buttons["Clear Level"].Click();
        game.Until(() => CurrentUser.main.score.Count == 1, "the clear");
    }

    /// <summary>What a button deletes stays deleted until the game next saves for a reason of its own.</summary>
    [Theory]
    [InlineData("DeleteProfileData Json  ")]
    [InlineData("Clear Player Prefs")]
    public void A_profile_deleted_from_the_console_is_not_written_again_by_the_same_tap(string button)
    {
        using var game = Developer();
        game.Press(DebugPanel.ToggleKey);
        // Without this check, the last one would also pass if no profile had ever been saved.
        Assert.True(UserUtils.HasData(isXML: false));
        game.Tap(button);
        // Gives a save set off by the tap the chance to run, which would bring the profile back.
        game.Frames(2);
        Assert.False(UserUtils.HasData(isXML: false));
    }

    [Fact]
    public void The_achievements_follow_the_new_profile_that_the_console_puts_in_place()
    {
        using var game = Developer();
        // The achievement is fetched once, before the profile is replaced, so the last check shows
        // that this same object reads from the new profile.
        var gold = AchievementManager.main.collectGold[0];
        CurrentUser.main[ItemID.gold] = gold.targetNum;
        ItemCounter.RefreshAll();
        Assert.True(gold.GetAchieveComplete());

        DebugPanel.Buttons["Set Default Current Data   "].Click();
        Assert.Equal((false, 0), (gold.GetAchieveComplete(), gold.GetCurAchieveNumber()));
    }

    [Fact]
    public void The_console_starts_an_episode_level_by_name_for_no_daily_mission_and_by_default_the_next_to_clear()
    {
        using var game = Developer();
        // With index 0 cleared, the next level to clear is index 1, which the console must start
        // when no name is given.
        CurrentUser.main.SaveEpisodeScore(0, 9);
        game.Press(DebugPanel.ToggleKey);
        game.Tap("Test Start Session");
        // The console is closed again before waiting for play.
        game.Press(DebugPanel.ToggleKey);
        game.UntilPlay();
        Assert.Equal((LevelType.Episode, 1), (SessionManager.main.curLevelType, SessionManager.main.curLevelIndex));

        SessionManager.main.TestStartSession(LevelManager.main.GetEpisodeLevelInfo(4).levelName);
        game.UntilPlay();
        // An unknown name must leave level 4 in play, neither ending it nor starting another.
        SessionManager.main.TestStartSession("no such level");
        game.Frames(2);
        Assert.Equal((true, 4), (SessionManager.main.isPlayGame, SessionManager.main.curLevelIndex));
        // Levels started from the console must not move any daily mission forward.
        Assert.All(DailyMissionManager.main.lMissions, mission => Assert.Equal(0, mission.data.curValue));
    }

    [Fact]
    public void The_frame_counter_shows_the_pictures_drawn_in_each_second_not_the_steps_taken()
    {
        using var game = Developer();
        game.Press(DebugPanel.ToggleKey);
        var counter = DebugPanel.Instance!.Node.GetBelow<MyFPSCount>()!;
        // Slightly more than a second, so that the counter has finished at least one full
        // measurement.
        game.Wait(1.1);
        Assert.InRange(counter.fps, Time.FramesPerSecond - 1, Time.FramesPerSecond + 1);

        game.Wait(1 - counter.timeleft + 0.05);
        // Two seconds of steps hold at least one whole second of measurement. A picture is counted
        // at every third step, so at 60 steps a second the counter should show about 20.
        for (int step = 0; step < 2 * Time.FramesPerSecond; step++)
        {
            if (step % 3 == 0) game.Runtime.CountDrawnFrame();
            game.Frames();
        }
        Assert.InRange(counter.fps, Time.FramesPerSecond / 3 - 1, Time.FramesPerSecond / 3 + 1);
        Assert.Equal($"{counter.fps} FPS", counter.fpsLbl.Value);
    }

    [Fact]
    public void A_name_given_again_rebinds_its_button()
    {
        using var game = Developer();
        var calls = new List<string>();
        DebugPanel.AddDelegate("Twice", () => calls.Add("first"));
        DebugPanel.AddDelegate("Twice", () => calls.Add("second"));
        DebugPanel.Buttons["Twice"].Click();

        Assert.Equal(["second"], calls);
        // The second registration must reuse the existing button; a new callback on a second
        // button of the same name would fail here.
        Assert.Single(DebugPanel.Instance!.logContent.GetAllBelow<Button>(), button => button.Node.Name == "Twice");
    }

    [Fact]
    public void Log_rows_are_kept_by_name_and_category_in_the_category_colour_and_clear_forgets_them()
    {
        using var game = Developer();
        // Rows are keyed by name and category joined with an underscore: the second call updates
        // "Mine_System", while the same name under "Custom" gets a row of its own.
        DebugPanel.Log("Mine", "System", 1);
        DebugPanel.Log("Mine", "System", 2);
        DebugPanel.Log("Mine", "Custom", "other");
        // With two arguments the second is the text, not a category, so the row is filed under
        // "N/A".
        DebugPanel.Log("Loose", "no category");
        // This goes to the general log and not to the console, which must pick it up as a row of
        // category "Warning".
        Log.Warning("Something outside went wrong.");

        Assert.Equal("Mine: 2", DebugPanel.Messages["Mine_System"].display.Value);
        Assert.Equal(DebugPanel.systemColor, DebugPanel.Messages["Mine_System"].display.Color);
        Assert.Equal(Rgba.White, DebugPanel.Messages["Mine_Custom"].display.Color);
        Assert.Equal("N/A", DebugPanel.Messages["Loose_N/A"].category);
        var warning = Assert.Single(DebugPanel.Messages.Values, row => row.category == "Warning");
        Assert.Equal(DebugPanel.warningColor, warning.display.Color);
        Assert.StartsWith("Something outside went wrong.", warning.text);

        var panel = DebugPanel.Instance!;
        // Switches off the intake of the general log, so the next warning must leave no row.
        panel.ToggleDefaultLog();
        Log.Warning("Not for the console.");
        Assert.DoesNotContain(DebugPanel.Messages.Values, row => row.text.StartsWith("Not for"));

        // The log's children are button rows and message rows together; taking away the messages
        // leaves the number that must survive `Clear`.
        int buttonRows = panel.logContent.Children.Count - DebugPanel.Messages.Count;
        panel.Clear();
        Assert.Empty(DebugPanel.Messages);
        // The messages are forgotten at once, but their nodes are checked only after a frame has
        // run.
        game.Frames();
        Assert.DoesNotContain(panel.logContent.GetAllBelow<Text>(), text => text.Value.StartsWith("Mine"));
        Assert.Equal(buttonRows, panel.logContent.Children.Count);
    }

    [Fact]
    public void Lock_hides_the_delegates_and_unlock_shows_them_only_while_their_category_is_shown()
    {
        using var game = Developer();
        game.Press(DebugPanel.ToggleKey);
        var panel = DebugPanel.Instance!;
        var button = DebugPanel.Buttons["Add Diamond"];
        DebugPanel.Log("Row", "System", "text");
        var row = DebugPanel.Messages["Row_System"].display.Node;

        panel.Lock();
        Assert.False(button.Node.IsLive);
        Assert.False(panel.controlPanel.Active);
        Assert.True(panel.unlockPanel.Active);
        Assert.Equal(0.5f, panel.group.Alpha);

        // Hides the delegates' category while the panel is locked. Unlocking must respect that, so
        // the button stays hidden although the controls come back.
        DebugPanel.Categories[DebugPanel.delegatesCategory].button.Click();
        panel.Unlock();
        Assert.False(button.Node.IsLive);
        Assert.True(panel.controlPanel.Active);

        // A hidden row leaves no gap: what is shown closes up at the top of the log.
        var shownRows = panel.logContent.Children.Where(child => child.Active).ToList();
        // With the delegates hidden, the active children must be the message rows and nothing
        // else.
        Assert.Equal(DebugPanel.Messages.Count, shownRows.Count);
        Assert.Contains(shownRows, child => child.GetBelow<Text>() == DebugPanel.Messages["Row_System"].display);

        panel.SetAllCategories(shown: false);
        Assert.False(row.IsLive);
        // Showing all categories brings back the button too, because the panel is no longer
        // locked.
        panel.SetAllCategories(shown: true);
        Assert.True(button.Node.IsLive);
        Assert.True(row.IsLive);
    }

    [Fact]
    public void Auto_play_wins_one_episode_level_after_another_until_it_is_stopped()
    {
        using var game = Developer();
        var session = SessionManager.main;
        session.TestContinuePlay(0, repeat: false);
        // Index 1 can have a score only if the auto-play went on by itself after winning index 0.
        game.Until(() => CurrentUser.main.GetEpisodeScore(1) > 0, "the second level to be won");
        Assert.True(CurrentUser.main.GetEpisodeScore(0) > 0);

        DebugPanel.Buttons["StopContinuePlay"].Click();
        game.Until(() => !session.isTestContinuePlay, "the auto-play to stop");
        // The level in play, or the one after it, is left out of the check; the one two further on
        // must not have been won.
        Assert.Equal(0, CurrentUser.main.GetEpisodeScore(session.curLevelIndex + 2));
    }
}
