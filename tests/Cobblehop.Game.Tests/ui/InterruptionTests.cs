/*
 * Wins a one-push level with enough scores saved to bring up the rate prompt and then the boss
 * suggestion, and checks which keys accept them. Enter and Escape must pass both windows without
 * accepting either, while Y and B accept. The windows come in a fixed order, so each test waits
 * for one page before it presses a key for the next.
 */
namespace Cobblehop.Game.Tests;

/// <summary>The windows that stand between one level and the next never take the key that means "go on".</summary>
public sealed class InterruptionTests : IDisposable
{
    /// <summary>
    /// Offers a single small boss level, and Dispose removes it after each test.
    /// </summary>
    readonly TestContent content = new(("levels/boss/1-golem.yaml", """
        missions: { BossHit: 1 }
        map: |2
          @K
        legend:
          K: { is: boss, model: golem }
        """));

    public void Dispose() => content.Dispose();

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Escape)]
    public void Going_on_past_the_rate_prompt_and_the_boss_suggestion_rates_nothing_and_fights_nothing(Key key)
    {
        List<string> opened = [];
        // Links are collected in a list and not opened, so that an accepted rating would show as
        // an entry.
        using var game = TestGame.Boot(host => host with { Content = content.Folder, OpenUrl = opened.Add });
        for (int i = 0; i < 11; i++) CurrentUser.main.SaveEpisodeScore(i, 7);
        game.Play("@$.", "missions: { MatchKeyHolder: 1 }");
        game.Steps("r");

        game.UntilPage(nameof(RateItWindow));
        game.Press(key);
        game.UntilPage(ServiceAssistant.SuggestBossModePage);
        game.Press(key);
        game.UntilPage("YouWin");
        game.Wait(1);

        Assert.Equal(("YouWin", false, 0), (game.Page, ServiceAssistant.HasRateIt(), opened.Count));
        // Still being able to play shows that the suggestion did not use up a boss fight.
        Assert.True(BossModeAssistant.main.CanPlay);
    }

    [Fact]
    public void Each_acceptance_has_a_key_of_its_own_that_no_key_of_play_presses()
    {
        using var game = TestGame.Boot(host => host with { Content = content.Folder, OpenUrl = _ => { } });
        for (int i = 0; i < 11; i++) CurrentUser.main.SaveEpisodeScore(i, 7);
        game.Play("@$.", "missions: { MatchKeyHolder: 1 }");
        game.Steps("r");

        game.UntilPage(nameof(RateItWindow));
        // These keys must leave the prompt open and the rating unset.
        foreach (var play in (Key[])[Key.R, Key.T, Key.Z, Key.H, Key.F, Key.Space, Key.Up])
        {
            game.Press(play);
            game.Wait(0.2);
        }
        Assert.Equal((nameof(RateItWindow), false), (game.Page, ServiceAssistant.HasRateIt()));

        game.Press(Key.Y);
        game.UntilPage(ServiceAssistant.SuggestBossModePage);
        Assert.True(ServiceAssistant.HasRateIt());
        game.Press(Key.B);
        game.UntilPage(BossModeAssistant.BossModeMenuPanelName);
    }
}
