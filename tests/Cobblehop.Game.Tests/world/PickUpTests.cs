/*
 * Checks what pick-ups, chests and pots give, when it counts and what happens if it arrives late.
 * Taking an item and counting it are separate moments for much of what is tried here: the item
 * travels to the HUD first, so tests wait for Flight before they read the result. Several of them
 * place the end of the moves or of the clock inside that gap and check that play goes on
 * afterwards. Mission counts come from the game under test, moves and time from
 * SessionManager.main.
 */
using Cobblehop.Game.MyZorv;

namespace Cobblehop.Game.Tests;

public class PickUpTests
{
    /// <summary>Longer than any item takes to reach the HUD.</summary>
    internal const double Flight = 1.5;

    /// <summary>
    /// The column atOnce is what has been counted right after the step: a diamond counts
    /// immediately, the others only on arrival.
    /// </summary>
    [Theory]
    [InlineData("coin", MissionType.Coin, 0, 1)]
    [InlineData("{ is: coin, count: 3 }", MissionType.Coin, 0, 3)]
    [InlineData("{ is: bonus, holds: Coin, count: 5 }", MissionType.Coin, 0, 5)]
    [InlineData("goal", MissionType.TargetPosition, 0, 1)]
    [InlineData("diamond", MissionType.Diamond, 1, 1)]
    public void A_pick_up_counts_once_and_as_much_as_it_offers(string item, MissionType mission, int atOnce, int worth)
    {
        using var game = TestGame.Playing("@x", $"legend: {{ x: {item} }}");
        // The level's own tally of what it offers must agree with what is collected later,
        // including counts above one.
        Assert.Equal(worth, LevelInfo.main!.CheckValidate()[mission]);

        game.Steps("r");
        Assert.Equal(atOnce, game.Mission(mission));
        game.Wait(3);
        // Steps off the tile and back onto it, so an item that could be taken twice would exceed
        // its worth.
        game.Steps("lr");
        game.Wait(Flight);
        Assert.Equal(worth, game.Mission(mission));
    }

    /// <summary>
    /// The chest needs two hits and gets one, so it still stands on its coin when the count is
    /// read.
    /// </summary>
    [Theory]
    [InlineData("@$o-", "r")] // a key slides over it
    [InlineData("@x", "r")] // it lies under a chest that is bumped
    public void Only_a_step_onto_its_tile_takes_a_coin(string map, string steps)
    {
        using var game = TestGame.Playing(map, "legend: { x: [coin, { is: chest, hits: 2 }] }");
        game.Steps(steps);
        game.Wait(Flight);
        Assert.Equal(0, game.Mission(MissionType.Coin));
    }

    [Fact]
    public void A_level_is_won_when_the_last_item_arrives()
    {
        // The diamond counts on the spot, while the coin and the goal are still travelling after
        // the last step, so the level is not yet won there.
        using var game = TestGame.Playing("@doG", "missions: { Diamond: 1, Coin: 1, TargetPosition: 1 }");
        game.Steps("rrr");
        Assert.False(SessionManager.main.reachedTheTarget);
        game.Wait(Flight);
        Assert.True(SessionManager.main.reachedTheTarget);
    }

    [Fact]
    public void An_item_in_flight_does_not_count_for_the_next_attempt()
    {
        using var game = TestGame.Playing("@o");
        game.Steps("r");
        // Starts the second attempt straight after the step, while the coin taken in the first is
        // still on its way.
        game.Play("@o");
        game.Wait(Flight);
        Assert.Equal(0, game.Mission(MissionType.Coin));
    }

    /// <summary>
    /// The bonus is stepped onto, so 10 moves less 1 plus 5 leave 14. The pot and the chest are
    /// only bumped, so 10 plus 5 leave 15.
    /// </summary>
    [Theory]
    [InlineData("bonus", 14)]
    [InlineData("pot", 15)] // a bump costs no move
    [InlineData("chest", 15)]
    public void Extra_moves_are_added_to_the_allowance(string kind, int left)
    {
        using var game = TestGame.Playing(
            "@x", $"limit: {{ Move: 10 }}\nlegend: {{ x: {{ is: {kind}, holds: LimitationMove, count: 5 }} }}");
        game.Steps("r");
        game.Wait(Flight);
        Assert.Equal(left, SessionManager.main.movesCount);
    }

    /// <summary>
    /// The single move is spent on the step, which brings up the page before the bonus lands. The 5
    /// moves then reopen play, and the next step must bring both the count and its label to 4.
    /// </summary>
    [Fact]
    public void Extra_moves_taken_with_the_last_move_keep_the_attempt_going()
    {
        using var game = TestGame.Playing(
            "@x-", "limit: { Move: 1 }\nlegend: { x: { is: bonus, holds: LimitationMove, count: 5 } }");
        game.Steps("r");
        Assert.Equal("NoMoreMoves", game.Page);
        game.Wait(Flight);
        game.UntilPlay();
        var counter = UIAssistant.main.FindPanel("Field")!.Node.GetAllBelow<LimitationDisplay>().Single(d => d.IsRunning);
        Assert.Equal((5, "5"), (SessionManager.main.movesCount, counter.lbl.Value));

        game.Steps("r");
        Assert.Equal(((2, 0), 4, "4"), (game.Cell, SessionManager.main.movesCount, counter.lbl.Value));
    }

    [Fact]
    public void Extra_seconds_that_land_after_the_clock_ran_out_keep_the_attempt_going()
    {
        using var game = TestGame.Playing(
            "@x-", "limit: { Time: 3 }\nlegend: { x: { is: bonus, holds: LimitationTime, count: 20 } }");
        bool ranOut = false;
        // Remembers the page across frames, because the arriving seconds close it again before the
        // test could look.
        game.FrameRan += () => ranOut |= game.Page == "NoMoreMoves";
        // Leaves about one second on the clock, which runs out while the bonus is still
        // travelling. The 20 seconds are then added to nothing, hence 18 to 20 at the end.
        game.Wait(2);
        game.Steps("r");
        game.Wait(Flight);
        game.UntilPlay();
        Assert.True(ranOut);
        Assert.InRange(SessionManager.main.timeLeft, 18, 20);

        game.Steps("r");
        Assert.Equal((2, 0), game.Cell);
    }

    [Fact]
    public void A_heart_that_lands_after_the_moves_ran_out_is_there_when_more_are_bought()
    {
        using var game = TestGame.Playing(
            "@x-", "limit: { Move: 1 }\nlegend: { x: { is: bonus, holds: Heart, count: 1 } }");
        var player = ZorvPlayerController.main!;
        // Starting from one heart makes the arriving one visible as 2, both behind the page and
        // after the purchase.
        player.lives = 1;
        game.Steps("r");
        game.Wait(Flight);
        Assert.Equal(("NoMoreMoves", 2), (game.Page, player.lives));

        // Gives exactly the price, so that Continue can be paid for.
        CurrentUser.main[ItemID.gold] = Project.main.Limitation_Cost;
        game.Tap("Continue");
        game.UntilPlay();
        Assert.Equal(2, player.lives);
    }

    [Fact]
    public void Extra_time_is_added_to_the_clock()
    {
        using var game = TestGame.Playing(
            "@x", "limit: { Time: 10 }\nlegend: { x: { is: chest, holds: LimitationTime, count: 20 } }");
        game.Steps("r");
        game.Wait(Flight);
        // 10 and 20 make 30, less the time that the bump and the wait for the flight take.
        Assert.InRange(SessionManager.main.timeLeft, 27, 29);
    }
}
