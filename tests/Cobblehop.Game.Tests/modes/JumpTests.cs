/*
 * Plays the jump mini game in a booted test game with a fixed seed and checks how a run goes on,
 * ends and scores. Running boots the game and returns once the run is on; the tests then move time
 * forward through the game's own calls and read the live manager through Jump. The first test lets
 * ShouldJump act as the player, asked anew on each pass of its loop, so its result depends on the
 * jump timing as well as on the path.
 */
using Cobblehop.Game.MiniGameMode.JumpJumpJump;

namespace Cobblehop.Game.Tests;

public class JumpTests
{
    /// <summary>How close to the cube before a raised one the pilot presses, in cubes.</summary>
    const float PressDistance = 0.45f;

    static JumpGameManager Jump => JumpGameManager.main;

    [Theory]
    [InlineData(1, 12)]
    [InlineData(2, 12)]
    [InlineData(3, 12)]
    [InlineData(4, 3)] // runs so short that the cubes still sinking behind the figure fill the scene
    public void A_player_who_jumps_each_raised_cube_runs_a_minute_on_a_path_that_never_runs_short(long seed, int run)
    {
        using var game = Running(seed, manager => manager.maxNumOfCubeInLine = run);
        int floors = 0, fewestAhead = int.MaxValue;
        var end = Time.Now + 60;
        while (Time.Now < end && !Jump.isGameOver)
        {
            fewestAhead = Math.Min(fewestAhead, Jump.nextTargets.Count);
            var next = Jump.nextTargets[0];
            Assert.True(next.Node.LocalPosition == next.Place, "the next cube is in place");
            if (ShouldJump())
            {
                floors++;
                game.Press(Key.Space);
            }
            else game.Frames();
        }

        Assert.False(Jump.isGameOver);
        Assert.True(floors >= 10, $"{floors} raised cubes in a minute");
        Assert.True(fewestAhead >= 2, $"{fewestAhead} cubes ahead at the least");
        Assert.True(game.Mission(MissionType.Coin) > 0);
    }

    [Fact]
    public void A_player_who_never_jumps_runs_into_the_first_wall_and_the_run_ends_with_its_result()
    {
        using var game = Running(seed: 4);
        var firstWall = Wait(game, () => Jump.nextTargets.Find(cube => cube.IsRaised));
        game.Until(() => Jump.isGameOver, "the figure to run into a wall");

        // The wall is still first among the targets because the figure never got onto it, and the
        // next check finds the figure lower than the wall's place.
        Assert.Equal(firstWall, Jump.nextTargets[0]);
        Assert.True(Jump.player.Node.LocalPosition.Y < firstWall.Place.Y);
        game.UntilPage("YouWin");
        Assert.Equal(0, game.Mission(MissionType.Coin));
    }

    [Fact]
    public void A_click_jumps_onto_the_cube_ahead_and_a_press_in_the_air_changes_nothing()
    {
        using var game = Running(seed: 5);
        double start = Time.Now;
        game.Tap("Touch");
        Assert.True(Jump.isJumping);
        game.Wait(0.1);
        // This press falls 0.1 s into a jump of about 0.3 s. If it began a new jump, the landing
        // would come near 0.4 s, past the upper bound of 0.34 below.
        game.Press(Key.Space);
        game.Until(() => !Jump.isJumping, "the landing");

        Assert.InRange(Time.Now - start, 0.28, 0.34);
        Assert.Equal(Jump.nextTargets[0].Place.Y + 0.75f, Jump.player.Node.LocalPosition.Y, 3);
    }

    /// <summary>The pilot presses just before the cube in front of a raised one, as a player sees it coming.</summary>
    static bool ShouldJump()
    {
        if (Jump.isJumping || Jump.nextTargets is not [var next, var after, ..]) return false;
        var figure = Jump.player.Node.LocalPosition;
        // Adds the distances along X and Z. With 0.3 left on X and none on Z the sum is 0.3, under
        // 0.45, so the pilot presses if the cube after the next is higher.
        float left = MathF.Abs(figure.X - next.Place.X) + MathF.Abs(figure.Z - next.Place.Z);
        return after.Place.Y > next.Place.Y && left < PressDistance;
    }

    /// <summary>
    /// Calls tune once the manager exists but before isRunning turns true, so that a test's setting
    /// is in place when the run begins.
    /// </summary>
    static TestGame Running(long seed, Action<JumpGameManager>? tune = null)
    {
        var game = TestGame.Boot(host => host with { Seed = seed });
        game.Start(LevelType.Jump, 0);
        game.Until(() => JumpGameManager.main.Exists(), "the path");
        tune?.Invoke(JumpGameManager.main);
        game.Until(() => JumpGameManager.main.OrNull()?.isRunning == true, "the run to start");
        return game;
    }

    static T Wait<T>(TestGame game, Func<T?> find) where T : class
    {
        T? found = null;
        game.Until(() => (found = find()) is not null, "the path to show it");
        return found!;
    }
}
