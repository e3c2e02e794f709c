/*
 * Tests when a win is followed by the page that asks for a rating. AsksAfterAWin saves a number of
 * cleared levels, wins a one-step level and tells whether that page came up instead of the
 * ordinary win page. One test varies the settings; the other carries the player's answers through
 * several runs on one device.
 */
using Cobblehop.Platform;

namespace Cobblehop.Game.Tests;

public class RatePromptTests
{
    const int Day = 24 * 60 * 60;

    readonly TestDevice device = new();

    /// <summary>
    /// Eleven levels are needed unless the remote value is a number, such as 3. An unreadable
    /// minimum falls back to eleven, and an unreadable date does not hold the page off.
    /// </summary>
    [Theory]
    [InlineData(10, true, "", "", false)]
    [InlineData(11, true, "", "", true)]
    [InlineData(11, false, "", "", false)]
    [InlineData(3, true, "3", "", true)]
    [InlineData(10, true, "few", "", false)]
    [InlineData(11, true, "few", "later", true)]
    public void It_needs_enough_levels_and_a_connection(
        int cleared, bool isOnline, string minLevel, string nextShow, bool asks)
    {
        device.Prefs.SetString("rateit.next_show", nextShow);
        var remote = new LocalRemoteConfig(() => $$"""{ "RateMinLevel": "{{minLevel}}" }""");
        using var game = TestGame.Boot(_ => device.Host with { IsOnline = isOnline, RemoteConfig = remote });
        Assert.Equal(asks, AsksAfterAWin(game, cleared));
    }

    [Fact]
    public void Put_off_it_returns_in_a_run_on_a_later_day_and_accepted_never()
    {
        using (var game = device.Boot())
        {
            Assert.True(AsksAfterAWin(game));
            game.Tap("Later");
            game.UntilPage("YouWin");
        }
        // The refusal of the run before still holds until half a day has passed. Put off again,
        // the page stays away for the rest of this run, even a day later, and returns in the next.
        using (var game = device.Boot())
        {
            Assert.False(AsksAfterAWin(game));
            game.Skip(Day / 2);
            Assert.True(AsksAfterAWin(game));
            game.Tap("Later");
            game.UntilPage("YouWin");
            game.Skip(Day);
            Assert.False(AsksAfterAWin(game));
        }
        using (var game = device.Boot())
        {
            Assert.True(AsksAfterAWin(game));
            game.Tap("Rate");
            game.UntilPage("YouWin");
            game.Skip(Day);
        }
        using (var game = device.Boot()) Assert.False(AsksAfterAWin(game));
    }

    static bool AsksAfterAWin(TestGame game, int cleared = 11)
    {
        for (int i = 0; i < cleared; i++) CurrentUser.main.SaveEpisodeScore(i, 7);
        game.Play("@$.", "missions: { MatchKeyHolder: 1 }");
        game.Steps("r");
        game.Until(() => game.Page is "YouWin" or nameof(RateItWindow), "the win");
        // Either page ends the wait above, so the page is read again after a second to count a
        // change from one to the other.
        game.Wait(1);
        return game.Page == nameof(RateItWindow);
    }
}
