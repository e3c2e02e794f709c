namespace Cobblehop.Game.Tests;

public sealed class DebugPanelTests
{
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
        ], name => Assert.Contains(name, DebugPanel.Buttons.Keys));
        Assert.False(DebugPanel.isActive);

        game.Press(DebugPanel.ToggleKey);
        Assert.True(DebugPanel.isActive);
        int gold = CurrentUser.main[ItemID.gold];
        game.Tap("Add Some Items");
        Assert.Equal(gold + 1000, CurrentUser.main[ItemID.gold]);

        game.Tap("Console Close");
        Assert.False(DebugPanel.isActive);
    }

    [Fact]
    public void Set_clear_level_clears_the_ten_levels_from_the_frontier_on_and_stops()
    {
        using var game = Developer();
        var player = CurrentUser.main;
        for (int index = 0; index < 5; index++) player.SaveEpisodeScore(index, 30);

        DebugPanel.Buttons["Set Clear Level + 10"].Click();

        Assert.Equal(30, player.GetEpisodeScore(3));
        Assert.All(Enumerable.Range(4, 10), index => Assert.Equal(10, player.GetEpisodeScore(index)));
        Assert.Equal(0, player.GetEpisodeScore(14));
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
        Assert.Single(DebugPanel.Instance!.logContent.GetAllBelow<Button>(), button => button.Node.Name == "Twice");
    }

    [Fact]
    public void Log_rows_are_kept_by_name_and_category_in_the_category_colour_and_clear_forgets_them()
    {
        using var game = Developer();
        DebugPanel.Log("Mine", "System", 1);
        DebugPanel.Log("Mine", "System", 2);
        DebugPanel.Log("Mine", "Custom", "other");
        DebugPanel.Log("Loose", "no category");
        Log.Warning("Something outside went wrong.");

        Assert.Equal("Mine: 2", DebugPanel.Messages["Mine_System"].display.Value);
        Assert.Equal(DebugPanel.systemColor, DebugPanel.Messages["Mine_System"].display.Color);
        Assert.Equal(Rgba.White, DebugPanel.Messages["Mine_Custom"].display.Color);
        Assert.Equal("N/A", DebugPanel.Messages["Loose_N/A"].category);
        var warning = Assert.Single(DebugPanel.Messages.Values, row => row.category == "Warning");
        Assert.Equal(DebugPanel.warningColor, warning.display.Color);
        Assert.StartsWith("Something outside went wrong.", warning.text);

        var panel = DebugPanel.Instance!;
        panel.ToggleDefaultLog();
        Log.Warning("Not for the console.");
        Assert.DoesNotContain(DebugPanel.Messages.Values, row => row.text.StartsWith("Not for"));

        panel.Clear();
        Assert.Empty(DebugPanel.Messages);
        game.Frames();
        Assert.DoesNotContain(panel.logContent.GetAllBelow<Text>(), text => text.Value.StartsWith("Mine"));
    }

    [Fact]
    public void Lock_hides_the_delegates_and_unlock_shows_them_only_while_their_category_is_shown()
    {
        using var game = Developer();
        var panel = DebugPanel.Instance!;
        var button = DebugPanel.Buttons["Add Diamond"].Node;
        DebugPanel.Log("Row", "System", "text");
        var row = DebugPanel.Messages["Row_System"].display.Node;

        panel.Lock();
        Assert.False(Shown(button));
        Assert.False(panel.controlPanel.Active);
        Assert.True(panel.unlockPanel.Active);
        Assert.Equal(0.5f, panel.group.Alpha);

        DebugPanel.Categories[DebugPanel.delegatesCategory].button.Click();
        panel.Unlock();
        Assert.False(Shown(button));
        Assert.True(panel.controlPanel.Active);

        // A hidden row is hidden whole, so that it leaves no gap in the list.
        panel.SetAllCategories(shown: false);
        Assert.False(Shown(row));
        Assert.DoesNotContain(panel.logContent.Children, child => child.Active);
        panel.SetAllCategories(shown: true);
        Assert.True(Shown(button));
        Assert.True(Shown(row));

        bool Shown(Node node) => node == panel.logContent || node.Active && Shown(node.Parent!);
    }

    [Fact]
    public void Auto_play_wins_one_episode_level_after_another_until_it_is_stopped()
    {
        using var game = Developer();
        var session = SessionManager.main;
        session.TestContinuePlay(0, repeat: false);
        game.Until(() => CurrentUser.main.GetEpisodeScore(1) > 0, "the second level to be won");
        Assert.True(CurrentUser.main.GetEpisodeScore(0) > 0);

        DebugPanel.Buttons["StopContinuePlay"].Click();
        game.Until(() => !session.isTestContinuePlay, "the auto-play to stop");
        Assert.Equal(0, CurrentUser.main.GetEpisodeScore(session.curLevelIndex + 2));
    }
}
