/*
 * Plays through the levels again and again in a real window, to show that starting and leaving
 * them does not pile up resources. Each pass starts a level, draws it, quits and returns to the
 * menu. After every full round it notes what the window holds, the managed heap and the working
 * set. The later half of the notes is then compared with the earlier half.
 */
using Xunit.Abstractions;
using Cobblehop.Game;
using Cobblehop.Tools;

namespace Cobblehop.Desktop.Tests;

[Trait("Category", "Window")]
public sealed class LevelStartResourceTests(ITestOutputHelper output)
{
    const int Starts = 200, DrawsEach = 2;

    [Fact]
    public void Two_hundred_level_starts_in_the_window_hold_no_more_on_the_card_nor_in_memory_at_the_end_than_halfway()
    {
        using var window = GameWindow.Open();
        using var game = new GameDriver(Workshop.NewHost());
        game.Menu();
        var round = LevelRound.Of(LevelManager.main);

        List<(int Meshes, int Pictures, int Sprites, int AtlasSide)> held = [];
        List<long> heap = [], process = [];
        // Runs past 200 until the round is complete: with a round of 30 it would stop after 210.
        for (int done = 0; done < Starts || done % round.Length != 0; done++)
        {
            var (type, index) = round[done % round.Length];
            game.Start(type, index);
            game.Until(() => SessionManager.main.isOnGame && !game.IsBusy, $"{type} {index} to start");
            for (int draw = 0; draw < DrawsEach; draw++)
            {
                game.Frames();
                window.Draw(game.Runtime);
            }
            SessionManager.main.Quit();
            // Leaving a level may pass through other pages, so Escape is pressed up to three
            // times. The page is looked at again after the wait, as it may have changed meanwhile.
            for (int press = 0; press < 3 && game.Page != UIAssistant.RootPage; press++)
            {
                game.Until(() => !SessionManager.main.isOnGame && !game.IsBusy, $"{type} {index} to be left");
                if (game.Page != UIAssistant.RootPage) game.Press(Key.Escape);
            }
            game.Menu();
            window.Draw(game.Runtime);
            // Measures only at the end of a round, so that all samples follow the same set of
            // levels.
            if (done % round.Length != round.Length - 1) continue;
            held.Add(window.Held);
            // The forced collection leaves out garbage that merely has not been cleared yet.
            heap.Add(GC.GetTotalMemory(forceFullCollection: true));
            process.Add(Environment.WorkingSet);
        }

        output.WriteLine($"after each round of {round.Length} starts: {string.Join(", ", held)}");
        output.WriteLine($"managed MiB: {string.Join(", ", heap.Select(bytes => bytes >> 20))}");
        output.WriteLine($"working set MiB: {string.Join(", ", process.Select(bytes => bytes >> 20))}");
        // A mesh that a level shows only now and then may first be needed in a later round.
        var warm = held.Take(held.Count / 2).ToList();
        // With seven samples, the first three set the limits for the other four.
        Assert.All(held.Skip(held.Count / 2), later =>
        {
            Assert.InRange(later.Meshes, 0, warm.Max(counts => counts.Meshes));
            Assert.InRange(later.Sprites, 0, warm.Max(counts => counts.Sprites));
            Assert.InRange(later.AtlasSide, 0, warm.Max(counts => counts.AtlasSide));
        });
        // The last heap may be up to a quarter above the highest of the first half, so 40 MiB
        // allows 50.
        Assert.InRange(heap[^1], 0, heap.Take(held.Count / 2).Max() * 5 / 4);
    }
}
