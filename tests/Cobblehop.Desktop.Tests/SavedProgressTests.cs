using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Cobblehop.Desktop.Tests;

/// <summary>Real processes on a real data folder.</summary>
public sealed class SavedProgressTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("cobblehop-");

    public SavedProgressTests() =>
        File.WriteAllText(PathOf("level.yaml"), "missions: { MatchKeyHolder: 1 }\nmap: '@$.'");

    string[] Play => ["play", "--data-dir", folder.FullName];
    string Win => $"start {PathOf("level.yaml")}\nuntil play\nsteps r\nwait 10\n";

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_running_game_keeps_a_second_out_and_loses_nothing_when_it_is_killed()
    {
        using var process = Programs.Start(Programs.Tools, Play);
        process.StandardInput.Write($"menu\n{Win}state\n");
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
            process.StandardInput.Write($"menu\n{string.Concat(Enumerable.Repeat($"{Win}state\n", 20))}");
            for (int i = 0; i < wins; i++) gold = Progress(process.StandardOutput.ReadLine()!).Gold;
            Kill(process);

            var after = Restart();
            Assert.True(after.Gold >= gold && after.Experience > 0, $"{after} after {gold} gold");
        }
        Assert.Empty(folder.GetFiles("unreadable-*").Concat(folder.GetFiles("*.damaged-*")));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("This is no database, but somebody may be able to rescue it.")]
    public void The_saved_game_brings_progress_back_when_the_device_store_is_gone_or_damaged(string? damage)
    {
        var before = Progress(Programs.Run(Programs.Tools, Play, $"menu\n{Win}state\n").Output.Single());
        File.Delete(PathOf("device.db"));
        if (damage is not null) File.WriteAllText(PathOf("device.db"), damage);

        Assert.Equal(before, Restart());
        var setAside = folder.GetFiles("*.damaged-*");
        Assert.Equal(damage, setAside.Select(file => File.ReadAllText(file.FullName)).SingleOrDefault());
    }

    static void Kill(Process process)
    {
        process.Kill();
        process.WaitForExit();
    }

    static (long Gold, long Experience) Progress(string state)
    {
        var items = JsonNode.Parse(state)!["items"]!;
        var progress = ((long)items["gold"]!, (long?)items["playerExp"] ?? 0);
        Assert.NotEqual((0, 0), progress);
        return progress;
    }

    (long Gold, long Experience) Restart() =>
        Progress(Programs.Run(Programs.Tools, Play, "menu\nstate\n").Output.Single());

    string PathOf(string file) => Path.Combine(folder.FullName, file);
}
