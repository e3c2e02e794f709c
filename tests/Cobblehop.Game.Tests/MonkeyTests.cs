namespace Cobblehop.Game.Tests;

public sealed class MonkeyTests
{
    /// <summary>Game time for each seed; a longer run by hand takes it from MONKEY_MINUTES.</summary>
    static double Minutes => double.TryParse(Environment.GetEnvironmentVariable("MONKEY_MINUTES"), out double set) ? set : 3;

    /// <summary>Seeds 1 to 3; a run by hand may name others in MONKEY_SEEDS, split by commas.</summary>
    public static TheoryData<int> Seeds => [.. (Environment.GetEnvironmentVariable("MONKEY_SEEDS") ?? "1,2,3")
        .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(int.Parse)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Anything_a_player_does_keeps_the_profile_sound_and_the_root_page_in_reach(int seed)
    {
        using var monkey = new Monkey(seed);
        monkey.Run(Minutes);
        Assert.True(monkey.Faults.Count == 0, string.Join('\n', monkey.Faults));
    }
}
