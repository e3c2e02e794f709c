/*
 * Boots the game on its own content or with one file replaced, and checks what the loading makes
 * of it. A malformed file must stop the boot with a ContentException that names it, while the
 * regular content must yield the scaled ground check and a track for the moods.
 */
namespace Cobblehop.Game.Tests;

public sealed class SettingsTests
{
    /// <summary>
    /// Where a complaint begins with a number, it is the line of the fault: the lonely phrase
    /// stands on the second line of its text, hence 2.
    /// </summary>
    [Theory]
    [InlineData("XML/patternSettings.xml", "<PatternSettingsContainer/>", "1: expected the element <patternPath>")]
    [InlineData("languages/English.xml", "<a>\n<phrase key=\"lonely\"/></a>", "2: expected a key and a text")]
    [InlineData("languages/English.xml", "<!DOCTYPE a []><a/>", "without a DTD")]
    [InlineData("settings/project.yaml", "Hint_Cost: cheap", "1: expected a whole number")]
    [InlineData("settings/pools.yaml", "Portal: { model: nothing }", "1: expected a model's name")]
    [InlineData("settings/player.yaml", "levelExp: [1]", "at least one character")]
    public void A_malformed_file_stops_the_start_and_is_named(string path, string text, string complaint)
    {
        using var content = new TestContent((path, text));
        var fault = Assert.Throws<ContentException>(
            () => TestGame.Boot(host => host with { Content = content.Folder }));

        Assert.StartsWith($"content/{path}:", fault.Message);
        Assert.Contains(complaint, fault.Message);
    }

    [Fact]
    public void The_ground_check_is_scaled_to_the_grid()
    {
        using var game = TestGame.Boot();
        Assert.Equal(
            (new Vector3(0.8f), 9.6f, 5.2f),
            (Project.GroundCheckRange, Project.GroundCheckDistHeight, Project.GroundCheckStartHeight));
    }

    [Fact]
    public void Every_mood_has_a_track_and_a_random_mood_takes_both_of_its_own()
    {
        using var game = TestGame.Boot();
        var tracks = AudioAssistant.main.tracks.Select(track => track.name);
        // Skips the lowest value of the enum, which is therefore not required to have a track.
        Assert.All(Enum.GetValues<BGMType>().Skip(1), mood =>
            Assert.Contains(MyGameAssistant.main.GetBGM(mood), tracks));

        // If both tracks are equally likely, 30 draws miss one of them about once in 500 million
        // runs, so the test is stable in practice.
        var drawn = Enumerable.Range(0, 30).Select(_ => MyGameAssistant.main.GetBGM(BGMType.RandomPuzzle));
        Assert.Equal(["PuzzleDark", "PuzzleJungle"], drawn.Distinct().Order());
    }
}
