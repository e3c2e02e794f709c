/*
 * Restarts and quits a level full of hazards at several moments of their strikes, and compares
 * what is left after each round.
 */
namespace Cobblehop.Game.Tests;

public sealed class HazardLeakTests
{
    const string Map = "@#----/ #^f-x/ #S---/ #A-W-", Legend = """
        legend: { S: { is: shooter, faces: right }, A: { is: axe, faces: [up, right] }, W: wall-spikes }
        """;

    [Fact]
    public void Restarting_and_quitting_at_any_moment_of_a_strike_leave_nothing_behind()
    {
        using var game = TestGame.Boot();
        double[] moments = [0.4, 1.1, 1.7, 2.2];
        // The first pass warms the pools, and its last result is the measure for the second.
        // ToList makes the rounds run here and in order.
        var withFullPools = moments.Select(Round).ToList()[^1];
        Assert.All(moments, seconds => Assert.Equal(withFullPools, Round(seconds)));

        (int, int, int, int) Round(double seconds)
        {
            game.Play(Map, Legend);
            game.Wait(seconds);
            SessionManager.main.RestartGame();
            game.UntilPlay();
            game.Wait(seconds);
            SessionManager.main.Quit();
            game.Menu();
            game.Wait(15);
            return game.Leftovers;
        }
    }
}
