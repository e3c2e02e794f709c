namespace Cobblehop.Game.Tests;

/// <summary>A restart from the pause page gives control back, whatever held it when the page was opened.</summary>
public class RestartControlTests
{
    [Theory]
    [InlineData("@---/----", "", 4, false)]                                                 // in the middle of a step
    [InlineData("@$-./----", "", 6, false)]                                                 // in the middle of a push
    [InlineData("@S--/----", "legend: { S: { is: sign, says: sign_pots } }", 30, false)]    // while the sign speaks
    [InlineData("@x--/----", "legend: { x: { is: pot, holds: DamageItem } }", 30, false)]   // right after a hit
    [InlineData("@---/----", "", 4, true)]                                                  // with the key still held
    public void A_restart_from_the_pause_page_gives_control_back(string map, string more, int frames, bool holds)
    {
        using var game = TestGame.Playing(map, more);
        game.Runtime.Input.Press(Key.Right);
        game.Frames(frames);
        if (!holds) game.Runtime.Input.Release(Key.Right);
        game.Press(Key.Escape);
        game.UntilPage("Pause");
        game.Tap("Restart");
        game.Frames(10);
        game.Runtime.Input.Release(Key.Right);

        game.UntilPlay();
        Assert.Equal((0, 0), game.Cell);
        game.Steps("d");
        Assert.Equal((0, 1), game.Cell);
    }

    /// <summary>
    /// On a profile past the first levels, restarts soon bring up the interstitial card over the field; waiting for play
    /// closes it as a player would, where it used to wait for a minute and give up.
    /// </summary>
    [Fact]
    public void Waiting_for_play_after_restarts_closes_the_interstitial_that_they_bring_up()
    {
        using var game = TestGame.Boot();
        CurrentUser.main.SaveEpisodeScore(MyGoogleMobileAds.main.mimumLevelIndex, 3);
        game.Wait(MyGoogleMobileAds.main.minIntervalSec);
        game.Play("@---/----");
        bool wasShown = false;
        game.FrameRan += () => wasShown |= MyGoogleMobileAds.IsShown;
        for (int restart = 0; restart < 2; restart++)
        {
            game.Steps("r");
            game.Press(Key.Escape);
            game.UntilPage("Pause");
            game.Tap("Restart");
            game.UntilPlay();
            Assert.Equal((0, 0), game.Cell);
        }
        Assert.True(wasShown);
    }
}
