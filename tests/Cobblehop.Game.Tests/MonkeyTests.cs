namespace Cobblehop.Game.Tests;

public sealed class MonkeyTests
{
    /// <summary>Game time for each seed; a longer run by hand takes it from MONKEY_MINUTES.</summary>
    static double Minutes => double.TryParse(Environment.GetEnvironmentVariable("MONKEY_MINUTES"), out double set) ? set : 3;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Anything_a_player_does_keeps_the_profile_sound_and_the_root_page_in_reach(int seed)
    {
        using var monkey = new Monkey(seed);
        monkey.Run(Minutes);
        Assert.True(monkey.Faults.Count == 0, string.Join('\n', monkey.Faults));
    }
}
