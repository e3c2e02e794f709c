/*
 * Checks sign-in, saved games, achievements, leaderboards and the service's own screens, through
 * MyPlayGameManager down to the LocalGameServices that the game runs on. Manager and Services look
 * up the running game's objects, so they are used only after a boot. Calls that answer through a
 * callback go through Answer, which lets frames pass and insists on exactly one answer; Read and
 * Write wrap it for saved games. Tests that need stored data to survive carry the same Host or the
 * same data folder into the next boot.
 */
using System.Text;
using Cobblehop.Platform;

namespace Cobblehop.Game.Tests;

public sealed class GameServicesTests
{
    /// <summary>
    /// Quotes, a statement and a format placeholder in one name, which must be kept as plain text
    /// wherever it is put into a query or a message.
    /// </summary>
    const string OddName = "'); DROP TABLE saved_games; -- {0}";

    static MyPlayGameManager Manager => MyPlayGameManager.main;
    static LocalGameServices Services => (LocalGameServices)Device.Games;

    [Fact]
    public void Signing_out_holds_from_the_next_launch_when_a_screen_signs_in_instead_of_opening()
    {
        Host host;
        using (var first = TestGame.Boot())
        {
            // The second boot gets this same host, and with it the preferences in which the
            // sign-out is remembered.
            host = first.Runtime.Host;
            Manager.SignOut();
            // The running session stays signed in; only the next launch starts without.
            Assert.True(Manager.IsAuthenticated);
        }

        using var game = TestGame.Boot(_ => host);
        Assert.Equal((SavedGameStatus.AuthenticationError, null), Read(game, "slot"));
        Assert.False(Write(game, "slot", "text"));

        Manager.ShowLeaderboardUI();
        game.Frames(5);
        Assert.True(Manager.IsAuthenticated);
        Assert.Equal(1, Device.Prefs.GetInt(MyPlayGameManager.AutoLoginKey));
        // "Done" belongs to the leaderboard screen, so its absence shows that the call signed in
        // and opened nothing.
        Assert.DoesNotContain("Done", Names(game));
    }

    [Fact]
    public void An_absent_saved_game_is_told_apart_from_a_failed_read()
    {
        using var game = TestGame.Boot();
        // Never written reads as success with an empty text; a failed read gives an error and
        // null, so a caller can't take a failure for a new player.
        Assert.Equal((SavedGameStatus.Success, ""), Read(game, OddName));
        Assert.True(Write(game, OddName, "héllo"));

        Services.Link.IsBroken = true;
        Assert.Equal((SavedGameStatus.InternalError, null), Read(game, OddName));
        Assert.False(Write(game, OddName, "lost"));
        Assert.False(Manager.WriteSavedGameAtOnce(OddName, "lost", TimeSpan.Zero));

        Services.Link.IsBroken = false;
        // The text from before the break: neither failed write touched it. Its é also proves the
        // way through UTF-8 and back.
        Assert.Equal((SavedGameStatus.Success, "héllo"), Read(game, OddName));
        Assert.True(Answer<bool>(game, done => Manager.DeleteGameData(OddName, done)));
        Assert.Equal((SavedGameStatus.Success, ""), Read(game, OddName));
    }

    /// <summary>
    /// Ids come in the order of unlocking. Level 100 doesn't bring the beginner's rank along, and
    /// level 9 brings nothing.
    /// </summary>
    [Theory]
    [InlineData(9, "")]
    [InlineData(10, "beginner")]
    [InlineData(100, "levels intermediate")]
    [InlineData(250, "levels master")]
    public void Clearing_a_level_unlocks_its_own_rank_once(int level, string expected)
    {
        using var game = TestGame.Boot();
        List<string> unlocked = [];
        Services.Unlocked += achievement => unlocked.Add(achievement.Id);
        GoogleAchievement.main.EpisodelLevel(level, level);
        // The repeat must not raise Unlocked again, or the ids would stand twice in the list.
        GoogleAchievement.main.EpisodelLevel(level, level);
        game.Wait(7);
        Assert.Equal(expected, string.Join(' ', unlocked));
    }

    [Fact]
    public void Steps_never_fall_events_add_up_and_scores_are_listed_best_first()
    {
        using var game = TestGame.Boot();
        // From 1, 3, 3, 2 the steps keep the highest, 3, the events add up to 9, and the scores
        // list the repeated 3 once.
        foreach (int count in (int[])[1, 3, 3, 2])
        {
            GoogleAchievement.main.KillEnemy(count);
            Manager.ReportScore(count, "episode");
            Services.IncrementEvent("levels", count);
        }

        var scores = Answer<IReadOnlyList<LeaderboardScore>>(game, done => Manager.LoadScores("episode", done));
        Assert.Equal([3, 2, 1], scores.Select(score => score.Value));
        Assert.Equal((3, 9), (Services.StepsOf("enemies"), Services.EventCount("levels")));
        Assert.False(Answer<bool>(game, done => Manager.ReportScore(1, "unknown", done)));
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Enter)]
    public void A_screen_covers_the_page_and_the_key_that_closes_it_goes_no_further(Key key)
    {
        using var game = TestGame.Boot();
        var (page, controls) = (game.Page, Names(game));
        foreach (var show in (Action[])[Manager.ShowLeaderboardUI, Manager.ShowAchievementsUI])
        {
            show();
            game.Wait(0.5);
            Assert.Equal(["Close", "Done"], Names(game));
            game.Press(key);
            // Gives a key that leaked through time to act on the page beneath before the page is
            // compared.
            game.Wait(0.5);
            Assert.Equal(page, game.Page);
            Assert.Equal(controls, Names(game));
        }
    }

    [Fact]
    public void The_picker_deletes_on_the_second_press()
    {
        using var game = TestGame.Boot();
        Write(game, "slot", "text");
        Manager.ShowSelectUI();
        game.Wait(0.5);
        game.Tap("Delete1");
        // The first press only arms the button, so the text is still there.
        Assert.Equal("text", Read(game, "slot").Text);
        game.Tap("Delete1");
        game.Wait(0.5);
        Assert.Equal("", Read(game, "slot").Text);
    }

    [Fact]
    public void A_damaged_file_is_set_aside_and_the_new_one_keeps_what_is_saved()
    {
        var temp = Directory.CreateTempSubdirectory("cobblehop-");
        var folder = DataFolder.Open(temp.FullName);
        string[] damages = ["This is no database.", "Nor is this, but somebody may rescue it."];
        foreach (string damage in damages)
        {
            // In the second round this overwrites a working database, so two damaged files have to
            // be kept side by side.
            File.WriteAllText(folder.PathOf("services.db"), damage);
            using var services = LocalGameServices.Open(folder);
            // Disposed in reverse order: the game goes first, while its services are still open.
            using var game = TestGame.Boot(host => host with { Games = services });
            Assert.True(Manager.WriteSavedGameAtOnce("slot", "text", TimeSpan.Zero));
        }

        using (var services = LocalGameServices.Open(folder))
        using (var game = TestGame.Boot(host => host with { Games = services }))
            Assert.Equal("text", Read(game, "slot").Text);
        Assert.Equal(damages, Directory.GetFiles(folder.Root, "*.damaged-?").Order().Select(File.ReadAllText));
        temp.Delete(recursive: true);
    }

    static List<string> Names(TestGame game) => [.. game.Controls.Select(control => control.Node.Name).Order()];

    /// <summary>
    /// Null bytes stay null instead of becoming an empty text, which keeps a failure apart from an
    /// absent game.
    /// </summary>
    static (SavedGameStatus Status, string? Text) Read(TestGame game, string name) =>
        Answer<(SavedGameStatus, string?)>(game, done => Manager.Run(Manager.ReadSavedGame(
            name, (status, bytes) => done((status, bytes is null ? null : Encoding.UTF8.GetString(bytes))))));

    static bool Write(TestGame game, string name, string text) =>
        Answer<bool>(game, done => Manager.Run(Manager.WriteSavedGame(name, text, TimeSpan.Zero, done)));

    static T Answer<T>(TestGame game, Action<Action<T>> ask)
    {
        List<T> answers = [];
        ask(answers.Add);
        // An answer must come within ten frames. None at all fails Assert.Single, and so does a
        // second one.
        game.Frames(10);
        return Assert.Single(answers);
    }
}
