using Cobblehop.Scenes;

namespace Cobblehop.Game.Tests;

/// <summary>In the shipped level of the ash lanes, the crater's fire waits for the player's first step below a lane.</summary>
public sealed class AshLaneLevelTests
{
    const string Level = "110-down-the-ash-lanes";

    [Theory]
    // Left to stand, the fox sees the first bandit come all the way down, and the cinders never take it.
    [InlineData("", 0)]
    // Waiting below the lane brings the cinders down it, and a step aside as the bandit arrives lets them land.
    [InlineData("l........................r", 1)]
    public void The_first_bandit_is_taken_only_once_the_fox_stands_below_its_lane(string steps, int taken)
    {
        using var game = TestGame.Boot();
        var shipped = LevelFile.Find($"levels/episode/{Level}")!;
        game.Start(new LevelFile(Level, shipped.Yaml.Without("limit")));
        game.UntilPlay();
        game.Steps(steps);
        game.Wait(7);
        Assert.Equal(taken, game.Mission(MissionType.RemoveBoss));
    }
}
