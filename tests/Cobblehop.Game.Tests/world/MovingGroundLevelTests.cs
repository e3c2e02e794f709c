using Cobblehop.Scenes;

namespace Cobblehop.Game.Tests;

/// <summary>In the shipped levels whose ground sinks, a slow or a wrong way never leaves the fox with no way on.</summary>
public sealed class MovingGroundLevelTests
{
    [Theory]
    // Lingering on the boardwalk sinks the fox with it into the pit, and the planks float back up.
    [InlineData("036-falling-boardwalk", "................u.........................u", 8, "rrrru", 8, 2)]
    // Lingering on the first stone sinks the fox into the mist, and the stones rise again.
    [InlineData("049-rising-stones", "ur....r", 8, "r....u....u", 4, 1)]
    // Ice taken the wrong way round strands the fox on its last slab until the others bob up.
    [InlineData("049-rising-stones", "ur.......r.......r.......u.......u.......r.......rrrddldrdlluu", 6, "dd", 6, 5)]
    public void A_slow_or_wrong_way_is_no_dead_end(
        string level, string steps, double wait, string wayOn, int column, int row)
    {
        using var game = TestGame.Boot();

        // A slow way spends more than the allowance, which is not what is tried here.
        var shipped = LevelFile.Find($"levels/episode/{level}")!;
        game.Start(new LevelFile(level, shipped.Yaml.Without("limit")));
        game.UntilPlay();
        game.Steps(steps);
        game.Wait(wait);
        game.Steps(wayOn);
        Assert.Equal((column, row), game.Cell);
    }

    [Fact]
    public void A_bump_from_under_the_beach_key_leaves_it_where_it_can_be_sent_down()
    {
        using var game = TestGame.Boot();
        const string level = "090-key-down-under-the-bows";
        game.Start(new LevelFile(level, LevelFile.Find($"levels/episode/{level}")!.Yaml));
        game.UntilPlay();

        // Under the key as the bar comes up, the fox presses on towards the beach and bumps the key.
        game.Steps("rrrurrllllllllrrru.rr..................u");
        // The way round to the back of the key, and the ride down with it.
        game.Steps("ruuld.d...................................................ddd");
        Assert.Equal(1, game.Mission(MissionType.MatchKeyHolder));
    }
}
