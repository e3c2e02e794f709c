/*
 * Starts and quits the levels of LevelRound in turn and compares what the game still holds after a
 * warm-up with what it holds at the end. StartAndLeave plays one start and returns to the menu,
 * and Settled lets things die down before it counts, so both counts are taken in the same state.
 */
using Cobblehop.Tools;

namespace Cobblehop.Game.Tests;

public sealed class LevelStartLeakTests
{
    const int Starts = 200;

    [Fact]
    public void Two_hundred_starts_of_every_kind_of_level_leave_nothing_behind()
    {
        using var game = TestGame.Boot();
        var round = LevelRound.Of(LevelManager.main);
        Assert.True(round.Length > 2, $"only {round.Length} levels");

        // The pools fill up over the first two rounds, and a routine of the menu may end meanwhile.
        int done = 0;
        for (; done < 2 * round.Length; done++) StartAndLeave(game, round[done % round.Length]);
        var warm = Settled(game);
        // Stops only on a whole round: with 3 levels it goes on to 201, as 200 would end on a
        // different level than the warm-up did.
        for (; done < Starts || done % round.Length != 0; done++) StartAndLeave(game, round[done % round.Length]);
        var end = Settled(game);
        Assert.Equal((warm.Nodes, warm.Tweens, warm.Handlers), (end.Nodes, end.Tweens, end.Handlers));
        Assert.InRange(end.Routines, 0, warm.Routines);
    }

    static void StartAndLeave(TestGame game, (LevelType Type, int Index) level)
    {
        game.Start(level.Type, level.Index);
        game.Until(() => SessionManager.main.isOnGame && !game.IsBusy, $"{level} to start");
        game.Wait(1);
        SessionManager.main.Quit();

        // A boss is left for the list of bosses.
        for (int press = 0; press < 3 && game.Page != UIAssistant.RootPage; press++)
        {
            // Escape counts only once the page has stopped moving.
            game.Until(() => !SessionManager.main.isOnGame && !game.IsBusy, $"{level} to be left");
            if (game.Page != UIAssistant.RootPage) game.Press(Key.Escape);
        }
        game.Menu();
    }

    static (int Nodes, int Routines, int Tweens, int Handlers) Settled(TestGame game)
    {
        game.Wait(15);
        return game.Leftovers;
    }
}
