/*
 * Follows a bouncing ball through its landings and checks where it comes down, when it hurts and
 * what happens once its cell is gone. Playing puts a ball with the given settings on the map.
 */
using Cobblehop.Game.MyZorv;

namespace Cobblehop.Game.Tests;

public class BounceBallTests
{
    static BounceBall Ball => LevelInfo.main!.Node.GetBelow<BounceBall>()!;

    static TestGame Playing(string map, string settings) =>
        TestGame.Playing(map, $"legend: {{ b: {{ is: ball, {settings} }} }}");

    /// <summary>
    /// Places are column,row with rows counted downwards. In the first case the ball starts on 2,1,
    /// goes right and up to 3,0, then retraces its route to 2,1.
    /// </summary>
    [Theory]
    [InlineData("@ --/  b-", "route: ru", "3,1 3,0 3,1 2,1 3,1")]
    [InlineData("@ --/  b-", "route: ruld, loop: Loop", "3,1 3,0 2,0 2,1 3,1")]
    [InlineData("@ b#---", "route: 2r r, loop: Once", "4,0 5,0 6,0 6,0 6,0")]
    [InlineData("@ b-", "route: ur", "2,0 3,0 2,0 2,0 2,0")]
    public void A_ball_follows_its_route_and_hops_on_the_spot_where_it_cannot_land(
        string map, string settings, string landings)
    {
        using var game = Playing(map, settings);
        game.Wait(0.5);
        Assert.All(landings.Split(' '), place =>
        {
            game.Wait(1);
            Assert.EndsWith(place, Ball.curParentGround!.LevelTile()!.Name);
        });
    }

    [Theory]
    [InlineData("r", 2)]
    [InlineData("rr", 3)]
    public void A_ball_hurts_where_it_lands_but_can_be_passed_under(string steps, int hearts)
    {
        using var game = Playing("@b-", "time: 1");
        // Waiting for a landing and then for the rise starts the steps with the ball high up: one
        // step ends under it, two get past.
        game.Until(() => Ball.ballBody.LocalPosition.Y < 1, "a landing");
        game.Until(() => Ball.ballBody.LocalPosition.Y > 3, "the rise");
        game.Steps(steps);
        game.Wait(1.5);
        Assert.Equal(hearts, ZorvPlayerController.main!.lives);
    }

    [Fact]
    public void A_ball_whose_cell_has_gone_is_destroyed()
    {
        using var game = Playing("@-b", "time: 1");
        game.Wait(0.5);
        // The reference is kept because the property searches the level anew each time.
        var ball = Ball;
        ball.curParentGround!.Node.Active = false;
        game.Wait(1);
        Assert.False(ball.Exists());
    }
}
