using Cobblehop.Scenes;

namespace Cobblehop.Game.Tests;

/// <summary>In the shipped level whose only gate is a portal, the gate lets the fox out only while it is shut.</summary>
public sealed class PortalGateLevelTests
{
    const string Level = "065-a-key-shuts-the-portal";

    [Theory]
    // The open gate flies the fox in onto its landing, and back onto it from inside, though a key went out through it.
    [InlineData("llu", 3, 2, 0)]
    [InlineData("llurrdddd", 3, 2, 1)]
    // With a key left on the landing, the gate is ground to stand on, to push a key on from and to walk out over.
    [InlineData("lluurrdlldddd", 4, 4, 1)]
    [InlineData("lluurrdlldddddd", 4, 5, 1)]
    public void The_gate_lets_the_fox_out_only_while_a_key_stands_on_its_landing(
        string steps, int column, int row, int filled)
    {
        using var game = TestGame.Boot();
        game.Start(new LevelFile(Level, LevelFile.Find($"levels/episode/{Level}")!.Yaml));
        game.UntilPlay();
        game.Steps(steps);
        Assert.Equal(((column, row), filled), (game.Cell, game.Mission(MissionType.MatchKeyHolder)));
    }
}
