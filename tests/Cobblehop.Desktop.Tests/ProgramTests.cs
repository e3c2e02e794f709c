/*
 * Runs the built game and its tools as separate processes and checks exit codes, output and error
 * lines, then drives a real window inside the test process. The constructor writes a playable
 * level and a torn one into a temporary folder, and the tests pass those paths as arguments or in
 * scripts sent to standard input. Tests marked Window need a display; the last also needs the
 * xdotool command.
 */
using System.Diagnostics;
using Cobblehop.Scenes;
using Cobblehop.Tools;
using SkiaSharp;

namespace Cobblehop.Desktop.Tests;

public sealed class ProgramTests : IDisposable
{
    /// <summary>
    /// The character starts at cell (1, 1), counted from 0 at the top left. The row below is open,
    /// so (3, 2) can be reached without touching the box.
    /// </summary>
    const string Level = """
        missions: { MatchKeyHolder: 1 }
        limit: { Move: 20 }
        map: |2
          ######
          #@-$-.
          #----#
        """;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("cobblehop-");

    public ProgramTests()
    {
        File.WriteAllText(LevelPath, Level);
        File.WriteAllText(Path.Combine(folder.FullName, "torn.yaml"), "missions: { MatchKeyHolder: 1 }\nmap: [\n");
    }

    /// <summary>
    /// The space in the name shows that arguments and script lines carry a path whole.
    /// </summary>
    string LevelPath => Path.Combine(folder.FullName, "a level.yaml");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData(Programs.Game, "--frobnicate", "", "--frobnicate")]
    [InlineData(Programs.Game, "--data-dir|FOLDER", "", "no display")]
    [InlineData(Programs.Game, "--data-dir|FOLDER/a level.yaml/data", "", "Cannot write to the data folder")]
    [InlineData(Programs.Tools, "check|FOLDER/absent.yaml", "", "absent.yaml: cannot be read")]
    [InlineData(Programs.Tools, "check|FOLDER/torn.yaml", "", "torn.yaml:3: expected valid YAML")]
    [InlineData(Programs.Tools, "play", "start FOLDER/torn.yaml\n", "torn.yaml:3: expected valid YAML")]
    [InlineData(Programs.Tools, "play", "menu\ntap Nothing\n", "line 2")]
    [InlineData(Programs.Tools, "play", "until page Nowhere\n", "waited 60 s")]
    public void Bad_input_gives_one_clear_line_and_a_failure(string program, string arguments, string input, string complaint)
    {
        // FOLDER stands for the temporary folder, whose name is known only at run time, and a bar
        // separates arguments. Taking the display away lets the second case fail in a predictable
        // way, whatever machine runs it.
        var (exit, output, errors) = Programs.Run(
            program, arguments.Replace("FOLDER", folder.FullName).Split('|'), input.Replace("FOLDER", folder.FullName),
            withDisplay: false);
        Assert.InRange(exit, 1, 2);
        Assert.Empty(output);
        Assert.Contains(complaint, Assert.Single(errors));
    }

    [Fact]
    [Trait("Category", "Window")]
    public void A_shipped_file_with_a_DTD_stops_the_game_with_its_name()
    {
        var copy = folder.CreateSubdirectory("copy");
        // The whole program is copied because it reads its content from beside itself, and the
        // files that the other tests use must stay as they are.
        foreach (string file in Directory.EnumerateFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            var target = new FileInfo(Path.Combine(copy.FullName, Path.GetRelativePath(AppContext.BaseDirectory, file)));
            target.Directory!.Create();
            File.Copy(file, target.FullName);
        }
        string settings = Path.Combine(copy.FullName, "content", "XML", "patternSettings.xml");
        File.WriteAllText(settings, "<!DOCTYPE a [<!ENTITY e 'x'>]>\n<PatternSettingsContainer>&e;</PatternSettingsContainer>\n");

        var (exit, output, errors) = Programs.Run(
            Path.Combine(copy.FullName, Programs.Game), ["--data-dir", Path.Combine(folder.FullName, "data")]);

        Assert.Equal((1, 0), (exit, output.Length));
        Assert.StartsWith("content/XML/patternSettings.xml: expected well-formed XML without a DTD", Assert.Single(errors));
    }

    [Fact]
    [Trait("Category", "Window")]
    public void A_script_prints_the_same_with_and_without_a_window()
    {
        // The numbers fit when R takes back one step: rr leads from (1, 1) to (3, 1), R back to
        // (2, 1), and d and r on to (3, 2). The three state commands print one line each, so the
        // last is Output[2].
        string script = $"menu\nstart {LevelPath}\nstate\nuntil play\nsteps rr\nkey R\nstate\nsteps d.r\ntap Pause\nstate\n";
        var headless = Programs.Run(Programs.Tools, ["play", "--seed", "7"], script, withDisplay: false);
        var shown = Programs.Run(Programs.Tools, ["play", "--seed", "7", "--window"], script);

        Assert.Equal((0, 0), (headless.Exit, shown.Exit));
        Assert.Contains("\"cell\":[3,2]", headless.Output[2]);
        Assert.Equal(headless.Output, shown.Output);
    }

    [Fact]
    [Trait("Category", "Window")]
    public void Real_key_presses_move_the_character_in_a_window_that_shows_the_level()
    {
        const int framesOfPatience = 1200;
        using var window = GameWindow.Open();
        using var game = new GameDriver(Workshop.NewHost());
        game.Start(LevelFile.Open(LevelPath));
        game.UntilPlay();
        // Keys sent by xdotool go to the window that has the focus, so the focus has to be there
        // before any are sent.
        Xdotool("search", "--name", "^Cobblehop$", "windowfocus", "--sync");

        int frame = 0;
        window.FrameDrawn += () =>
        {
            // Gaining the focus counts as coming back, which pauses the game.
            if (game.Page == "Pause") game.Press(Key.Enter);
            // The keys are sent once, arrows and a letter mixed: down to (1, 2), then right twice
            // to (3, 2).
            if (++frame == 40) Xdotool("key", "Down", "d", "Right");
            // Reaching the cell ends the run early. When the frames run out the run ends too, and
            // the check after it fails instead of the test hanging.
            game.Runtime.WantsToQuit = game.Cell == (3, 2) || frame == framesOfPatience;
        };
        window.Run(game.Runtime);
        Assert.Equal((3, 2), game.Cell);

        string path = Path.Combine(folder.FullName, "shot.png");
        window.SaveScreenshot(game.Runtime, path);
        using var shot = SKBitmap.Decode(path);
        // A pixel such as (80, 150, 60) counts as grass, as 150 is above both 110 and 120. The
        // lower bound refuses an empty picture, the upper one a picture flooded with green.
        int grass = shot.Pixels.Count(pixel => pixel.Green > pixel.Red + 30 && pixel.Green > pixel.Blue + 60);
        Assert.InRange(grass, 10_000, shot.Pixels.Length / 2);
        Assert.Equal(0, game.Runtime.ErrorCount);
    }

    static void Xdotool(params string[] arguments)
    {
        using var process = Process.Start("xdotool", arguments);
        // Waiting means that the keys have been sent before the caller goes on, and a failed
        // command is noticed at once.
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
