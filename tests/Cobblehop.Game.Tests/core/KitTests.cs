/*
 * Checks two shared helpers: a timed wait on a condition, and a lazily drawn random pick.
 */
namespace Cobblehop.Game.Tests;

public sealed class KitTests
{
    [Fact]
    public void Waiting_for_a_condition_starts_over_when_it_fails_for_one_frame()
    {
        using var game = TestGame.Boot();
        bool holds = true;
        var waiting = Project.main.Run(MyUtils.WaitFor(() => holds, 0.5f));
        game.Wait(0.4);
        holds = false;
        game.Frames();
        holds = true;

        // Before and after the lapse the condition holds for 0.8 s in all, past the 0.5 s asked
        // for, yet the wait still runs because the lapse cleared its count.
        game.Wait(0.4);
        Assert.True(waiting.IsRunning);
        game.Wait(0.2);
        Assert.False(waiting.IsRunning);
    }

    [Fact]
    public void A_random_pick_reaches_every_order_and_never_repeats_an_element()
    {
        var picks = "abc".PickRandom(5, new Rng(1));
        // Each Concat enumerates the lazy picks afresh, so every pass draws a new order.
        var orders = Enumerable.Range(0, 100).Select(_ => string.Concat(picks));
        Assert.Equal(["abc", "acb", "bac", "bca", "cab", "cba"], orders.Distinct().Order());
    }
}
