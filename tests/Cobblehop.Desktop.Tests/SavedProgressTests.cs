/*
 * Checks that progress survives when the game is killed, started twice or robbed of its store. The
 * tests start the tools program on one data folder, send it a script, and read progress either
 * from the JSON lines that the state command prints or, through Saved, straight from device.db.
 * Restart starts the program once more and reports what it loaded. What a run has shown must be
 * there after the kill; more may be, as the game can save again before it dies.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Cobblehop.Game;
using Microsoft.Data.Sqlite;

namespace Cobblehop.Desktop.Tests;

/// <summary>Real processes on a real data folder.</summary>
public sealed class SavedProgressTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("cobblehop-");

    /// <summary>
    /// One push to the right puts the box on its goal, so a single step wins the level.
    /// </summary>
    public SavedProgressTests() =>
        File.WriteAllText(PathOf("level.yaml"), "missions: { MatchKeyHolder: 1 }\nmap: '@$.'");

    string[] Play => ["play", "--data-dir", folder.FullName];
    string Win => $"start {PathOf("level.yaml")}\nuntil play\nsteps r\nwait 10\n";

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_running_game_keeps_a_second_out_and_loses_nothing_when_it_is_killed()
    {
        using var process = Programs.Start(Programs.Tools, Play);
        // The input stays open after this, so the process is still running, and holding the
        // folder, when the second one starts.
        process.StandardInput.Write($"menu\n{Win}state\n");
        // ReadLine waits for the state line, so the win has been paid by the time the second
        // process starts.
        var before = Progress(process.StandardOutput.ReadLine()!);

        var second = Programs.Run(Programs.Tools, Play);
        Assert.Equal(CommandLine.Failed, second.Exit);
        Assert.Contains("already running", Assert.Single(second.Errors));

        Kill(process);
        Assert.Equal(before, Restart());
    }

    [Fact]
    public void A_game_killed_in_the_middle_of_saving_starts_again_with_a_whole_profile()
    {
        long gold = 0;
        foreach (int wins in (int[])[1, 3, 6])
        {
            using var process = Programs.Start(Programs.Tools, Play);
            // Twenty wins are sent but at most six are read, so the process is busy with the next
            // ones when it is killed.
            process.StandardInput.Write($"menu\n{string.Concat(Enumerable.Repeat($"{Win}state\n", 20))}");
            for (int i = 0; i < wins; i++) gold = Progress(process.StandardOutput.ReadLine()!).Gold;
            Kill(process);

            var after = Restart();
            // Gold carries over from one pass to the next, so each pass also proves that the one
            // before it was not lost.
            Assert.True(after.Gold >= gold && after.Experience > 0, $"{after} after {gold} gold");
        }
        // A profile or store found broken would have been set aside under such a name, even if the
        // progress had been rescued from elsewhere.
        Assert.Empty(folder.GetFiles("unreadable-*").Concat(folder.GetFiles("*.damaged-*")));
    }

    [Fact]
    public void A_game_killed_at_random_moments_of_play_and_menus_starts_again_with_what_it_last_saved()
    {
        const int Kills = 24;
        // The fixed seed repeats the same delays in each test run, though where a kill lands still
        // depends on the machine.
        var random = new Random(4);
        // Gives the first pass something to keep, since Progress refuses a state without gold and
        // experience.
        Programs.Run(Programs.Tools, Play, $"menu\n{Win}key Escape\n");

        // A round wins the level and spins the wheel, which pays each time, as two hours pass before it.
        string round = "skip 7300\ntap Spin\nwait 3\nkey Enter\nwait 10\nkey Enter\nwait 3\n"
            + $"start {PathOf("level.yaml")}\nuntil play\nsteps r\nuntil page YouWin\ntap Menu\n"
            + "until page LevelListUI\ntap Gifts\nwait 1\nkey Escape\nwait 1\nstate\n";

        for (int kill = 0; kill < Kills; kill++)
        {
            var saved = Saved();
            using var process = Programs.Start(Programs.Tools, Play);
            // The output handler runs on another thread, so the lines need a collection that can
            // be filled and read at once.
            BlockingCollection<string> lines = [];
            process.OutputDataReceived += (_, line) =>
            {
                // A null marks the end of the output and is no line.
                if (line.Data is { } text) lines.Add(text);
            };
            process.BeginOutputReadLine();

            // The wheel's clock is the game's: each run goes further than the one before went.
            string rounds = string.Concat(Enumerable.Repeat(round, 40));
            // Forty rounds skip 40 × 7300 = 292,000 seconds, less than the 1,000,000 between two
            // runs, so a run's clock starts later than the one before can have reached.
            process.StandardInput.Write($"menu\nstate\nskip {(kill + 1) * 1_000_000}\n{rounds}");

            // Every fourth is killed while it starts, before the menu; the others while they play and browse.
            bool whileStarting = kill % 4 == 0;
            if (!whileStarting)
            {
                Assert.True(lines.TryTake(out string? first, TimeSpan.FromMinutes(1)), "no menu");
                Assert.Equal(saved, Progress(first));
            }
            Thread.Sleep(random.Next(whileStarting ? 800 : 1500));
            // Without this check a crash would pass for a kill, and its message would be lost.
            if (process.HasExited) Assert.Fail($"It ended by itself: {process.StandardError.ReadToEnd()}");
            Kill(process);

            // What it showed, it had saved. The kill may have cut the last line short.
            var after = Saved();
            string[] shownLines = [.. lines];
            // A line cut short lacks its closing brace and does not parse. Only the last can be
            // cut, so a broken line further up still fails in Progress.
            if (shownLines is [.., var last] && !IsWhole(last)) shownLines = shownLines[..^1];
            foreach (var shown in shownLines.Select(Progress))
                Assert.True(after.Gold >= shown.Gold && after.Experience >= shown.Experience, $"{shown} > {after}");
        }

        Assert.Equal(Saved(), Restart());
        // Proves that rounds were really played; if the kills came too early, the comparisons
        // above would have had nothing to find.
        Assert.True(Saved().Gold >= 500, $"{Saved()}: too few rounds to have been killed in the middle of them");
        Assert.Empty(folder.GetFiles("unreadable-*").Concat(folder.GetFiles("*.damaged-*")));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("This is no database, but somebody may be able to rescue it.")]
    public void The_saved_game_brings_progress_back_when_the_device_store_is_gone_or_damaged(string? damage)
    {
        var before = Progress(Programs.Run(Programs.Tools, Play, $"menu\n{Win}state\n").Output.Single());
        // Only the device store goes. The progress has to come from what else the game saved in
        // the folder.
        File.Delete(PathOf("device.db"));
        if (damage is not null) File.WriteAllText(PathOf("device.db"), damage);

        Assert.Equal(before, Restart());
        var setAside = folder.GetFiles("*.damaged-*");
        // Without damage no file may be set aside, and both sides are null. Otherwise there must
        // be exactly one, with its text unchanged.
        Assert.Equal(damage, setAside.Select(file => File.ReadAllText(file.FullName)).SingleOrDefault());
    }

    static bool IsWhole(string json)
    {
        try
        {
            return JsonNode.Parse(json) is JsonObject;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    static void Kill(Process process)
    {
        process.Kill();
        // Besides the exit, this waits until redirected output has been delivered to its handler,
        // so the lines collected are complete afterwards.
        process.WaitForExit();
    }

    static (long Gold, long Experience) Progress(string state)
    {
        var items = JsonNode.Parse(state)!["items"]!;
        var progress = ((long)items["gold"]!, (long?)items["playerExp"] ?? 0);
        // Two empty states would be equal and make a comparison pass although everything was lost.
        Assert.NotEqual((0, 0), progress);
        return progress;
    }

    /// <summary>Read as the next start finds it, with all of its tables whole. Nothing before the first save.</summary>
    (long Gold, long Experience) Saved()
    {
        // Opening read-only keeps this look from creating or changing the store that the next
        // start is to find.
        var address = new SqliteConnectionStringBuilder
        {
            DataSource = PathOf("device.db"),
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        };
        if (!File.Exists(address.DataSource)) return (0, 0);
        using var database = new SqliteConnection(address.ToString());
        database.Open();
        using var query = new SqliteCommand("SELECT value FROM prefs WHERE key = 'currentUserJSON'", database);
        if (query.ExecuteScalar() is not string json) return (0, 0);

        var profile = JsonNode.Parse(json)!;
        // The tables are JSON texts inside the JSON profile, so each is parsed a second time; one
        // cut short would throw here.
        foreach (string table in (string[])["myinventory", "MyIntData", "score"])
            Assert.IsType<JsonObject>(JsonNode.Parse((string)profile[table]!));
        var items = JsonNode.Parse((string)profile["inventory"]!)!;
        return (Count(ItemID.gold), Count(ItemID.playerExp));

        // Items are keyed by the number of their ItemID and hold their count as text. One that is
        // absent counts as 0.
        long Count(ItemID item) => long.Parse((string?)items[$"{(int)item}"] ?? "0");
    }

    (long Gold, long Experience) Restart() =>
        Progress(Programs.Run(Programs.Tools, Play, "menu\nstate\n").Output.Single());

    string PathOf(string file) => Path.Combine(folder.FullName, file);
}
