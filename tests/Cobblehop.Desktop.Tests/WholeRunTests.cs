/*
 * Plays one long session against the real game, run as a child process that takes commands as
 * lines on its standard input. The helpers queue taps, keys and waits without reading anything
 * back; only State reads, taking one line of JSON for each `state` it sends, so requests and
 * replies are matched by order alone. Boot starts the process on a temporary data folder, and
 * Restart ends it and boots again on the same folder. What the test saw before that restart is
 * then compared with what the saved data brings back.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Cobblehop.Desktop.Tests;

/// <summary>A new player does a little of everything by pointer and keys alone, and finds it all again later.</summary>
public sealed partial class WholeRunTests : IDisposable
{
    const string Menu = "LevelListUI", Fixture = "level.yaml", Spikes = "spikes.yaml";

    /// <summary>Enough presses to leave any chain of prize, level-up and tip pages.</summary>
    const int MostSteps = 25;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("cobblehop-");
    Process? game;

    public WholeRunTests()
    {
        // One step to the right wins this map, which is why the test plays it with `r`.
        File.WriteAllText(PathOf(Fixture), "missions: { MatchKeyHolder: 1 }\nmap: '@$.'");
        File.WriteAllText(PathOf(Spikes), "missions: { TargetPosition: 1 }\nmap: |2\n  #####\n  @^^^G\n  #####\n");
    }

    public void Dispose()
    {
        // The process goes before the folder, because a running game may still use the files in
        // it. The pattern also covers a test that failed before Boot, when there is no game yet.
        if (game is { HasExited: false }) game.Kill();
        game?.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void Gifts_levels_missions_awards_the_wheel_a_character_an_upgrade_and_two_revivals_outlast_a_restart()
    {
        Boot();
        Open("Gifts");
        foreach (int gift in (int[])[1, 2, 3]) Tap($"Claim {gift}", wait: 3);
        Leave();
        var wealth = Items();
        Assert.Equal((1000, 100, 1000), (wealth.Gold, wealth.Diamonds, wealth.Tokens));

        Win($"start {PathOf(Fixture)}", "r");
        // `start Episode 1` is played with the solution of the second file, so the episode number
        // counts from 0.
        var (second, moves) = SecondLevel();
        Win("start Episode 1", second);
        Assert.Equal(2, (int)State()["progress"]!);

        Open("Spin");
        Press("Escape", until: () => Controls().Contains("Collect"));
        Tap("Collect");
        Open("Missions");
        Tap("Claim SpinWheel", wait: 2);
        Leave();

        Open("Characters");
        Tap("Buy chFour", wait: 2);
        Leave();
        Open("Achievements");
        Tap("Claim characters", wait: 2);
        Leave();
        Open("Upgrades");
        Tap("BonusMove", wait: 2);
        Leave();

        Send($"start {PathOf(Spikes)}");
        Send("until play");
        DieOnTheSpikes();
        // Read only after the death, so that whatever the earlier wins and claims paid cannot blur
        // the price of 10.
        int diamonds = Items().Diamonds;
        Tap("Revive", wait: 0);
        Send("until play");
        Assert.Equal(diamonds - 10, Items().Diamonds);
        DieOnTheSpikes();
        Tap("Watch video", wait: 0);
        Send("until play");
        var before = Items();

        Restart();
        Assert.Equal(before, Items());
        Assert.Equal(3, (int)State()["items"]!["selectedcharacter"]!);
        Open("Missions");
        // The SpinWheel claim was used up before the restart and must stay gone, while the two
        // revivals have earned a claim that nobody has taken yet.
        Assert.Equal(["Claim Resurrection"], Claims());
        Leave();
        Open("Achievements");
        Assert.DoesNotContain("Claim characters", Claims());
        Assert.Contains("Claim revivals", Claims());
        Leave();
        Send("start Episode 1");
        Send("until play");
        // The upgrade bought earlier adds one move to the limit written in the level file.
        Assert.Equal(moves + 1, (int)State()["moves"]!);
    }

    void Boot()
    {
        game = Programs.Start(Programs.Tools, ["play", "--data-dir", folder.FullName]);
        Send("menu");
    }

    void Restart()
    {
        // The end of its input makes the tool leave by itself, so its exit code can be checked,
        // which killing it would not allow.
        game!.StandardInput.Close();
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(1)));
        Assert.Equal(0, game.ExitCode);
        game.Dispose();
        Boot();
    }

    void Send(string line) => game!.StandardInput.WriteLine(line);

    JsonNode State()
    {
        Send("state");
        // A null line means that the output has ended, so the error stream can be read to its end
        // and becomes the message of the failure.
        string line = game!.StandardOutput.ReadLine() ?? throw new InvalidOperationException(game.StandardError.ReadToEnd());
        return JsonNode.Parse(line)!;
    }

    (int Gold, int Diamonds, int Tokens) Items()
    {
        var items = State()["items"]!;
        return ((int)items["gold"]!, (int)items["diamond"]!, (int)items["modetoken"]!);
    }

    string[] Controls() => [.. State()["controls"]!.AsArray().Select(name => (string)name!)];

    string[] Claims() => [.. Controls().Where(name => name.StartsWith("Claim "))];

    /// <summary>
    /// The wait is counted by the game, not by the test. Callers pass 0 when an `until` follows, as
    /// that command does the waiting.
    /// </summary>
    void Tap(string name, double wait = 2.5)
    {
        Send($"tap {name}");
        if (wait > 0) Send($"wait {wait}");
    }

    void Open(string entry)
    {
        // Entries are tapped on the root page, so a page that is still closing has to be gone
        // first.
        Settle();
        Tap(entry);
    }

    void Settle() => Send($"until page {Menu}");

    /// <summary>Back to the root page, past whatever a win or a claim shows on the way.</summary>
    void Leave()
    {
        // Each round asks for the page afresh, because one key may uncover another page. The root
        // page counts only when it is no longer busy; the limit turns an endless chain into a
        // failure.
        for (int step = 0; step < MostSteps; step++)
        {
            var state = State();
            if ((string)state["page"]! == Menu && !(bool)state["busy"]!) return;
            Send((string)state["page"]! == "YouWin" ? "tap Menu" : "key Escape");
            Send("wait 1.5");
        }
        Assert.Fail($"stuck on {State()["page"]}");
    }

    /// <summary>A wheel takes a while to be stopped, and a while to come to rest.</summary>
    void Press(string key, Func<bool> until)
    {
        // The condition is tested before each press, so no key is sent once it holds, and once
        // more after the loop, so that the last press counts too.
        for (int step = 0; step < MostSteps && !until(); step++)
        {
            Send($"key {key}");
            Send("wait 1");
        }
        Assert.True(until(), $"nothing came of {key} on {State()["page"]}");
    }

    void Win(string start, string steps)
    {
        Send(start);
        Send("until play");
        Send($"steps {steps}");
        Send("wait 3");
        Leave();
    }

    void DieOnTheSpikes()
    {
        // Going right and left in turn steps onto the spikes again and again without walking on to
        // the far end of the row.
        for (int step = 0; step < MostSteps && (string)State()["page"]! != "Resurrection"; step++)
        {
            Send(step % 2 == 0 ? "steps r" : "steps l");
            Send("wait 1.5");
        }
        Assert.Equal("Resurrection", (string)State()["page"]!);
    }

    /// <summary>The solution and move limit of the second episode level.</summary>
    static (string Solution, int Moves) SecondLevel()
    {
        var file = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "levels", "episode"), "*.yaml")
            .Order(StringComparer.Ordinal).ElementAt(1);
        string text = File.ReadAllText(file);
        return (SolutionLine().Match(text).Groups[1].Value, int.Parse(MoveLimit().Match(text).Groups[1].Value));
    }

    /// <summary>
    /// Takes the first run of characters without a space. Without a match the group is empty, and
    /// so is the solution.
    /// </summary>
    [GeneratedRegex(@"(?m)^solution:\s*(\S+)")]
    private static partial Regex SolutionLine();

    /// <summary>
    /// Expects Move first inside the braces: `limit: { Move: 30 }` gives 30. Without a match,
    /// int.Parse throws on the empty group.
    /// </summary>
    [GeneratedRegex(@"limit:\s*\{\s*Move:\s*(\d+)")]
    private static partial Regex MoveLimit();

    string PathOf(string file) => Path.Combine(folder.FullName, file);
}
