/*
 * Plays the mode in which bridge pieces are turned under a running figure, and checks falling,
 * turning and the reuse of pieces. Fly is the pilot: on each pass it asks ShouldTurn, which finds
 * the figure's piece in the list from Pieces and compares directions with PointsAlong. Tests that
 * need a grown path fly for some seconds first and then look at the pieces. The run does not wait
 * for a test, so long waits without Fly end in a fall.
 */
using Cobblehop.Game.MiniGameMode.TheWay;

namespace Cobblehop.Game.Tests;

public class TheWayTests
{
    static TheWayGameManager Way => TheWayGameManager.main;
    static BridgeController Bridges => Way.bridgeController;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_player_who_lines_up_each_piece_before_it_walks_on_runs_a_minute(long seed)
    {
        using var game = Running(seed);
        int turns = Fly(game, 60);

        Assert.False(Way.isGameOver, $"fell after {turns} turns");
        Assert.True(turns >= 20, $"{turns} turns in a minute");
        Assert.True(game.Mission(MissionType.Coin) > 0);
    }

    [Fact]
    public void A_player_who_never_turns_falls_off_the_first_corner_and_touches_after_the_fall_do_nothing()
    {
        using var game = TestGame.Boot(host => host with { Seed = 5 });
        game.Start(LevelType.TheWay, 0);
        game.Until(() => TheWayGameManager.main.Exists(), "the bridge");
        // The manager exists but the run has not begun, so this touch must leave the rotation at
        // 0. Running would return too late for that, which is why this test boots its own game.
        game.Press(Key.Space);
        game.Until(() => !Way.isGameOver, "the run to start");
        Assert.Equal(0, Bridges.rotDegree);

        game.Until(() => Way.isGameOver, "the figure to fall");
        game.Press(Key.Space);
        Assert.Equal(0, Bridges.rotDegree);

        var corner = Pieces().First(piece => piece.isMovable);
        Assert.True(Vector3.Distance(Way.playerTransform.Position with { Y = 0 }, corner.Node.Position) < 3);
        game.UntilPage("YouWin");
        Assert.Equal(0, game.Mission(MissionType.Coin));
    }

    [Fact]
    public void A_touch_turns_every_movable_piece_a_quarter_and_one_during_the_turn_is_lost()
    {
        using var game = Running(seed: 6);
        Fly(game, 15);
        // Waits for a moment with no turn under way, as otherwise the first press would be lost
        // and the angles noted below would be in motion.
        game.Until(() => !Bridges.IsTurning && Pieces().Count(piece => piece.isMovable) >= 3, "three movable pieces");
        var movable = Pieces().Where(piece => piece.isMovable).ToList();
        var before = movable.Select(piece => piece.Node.Angles.Y).ToList();

        game.Press(Key.Space);
        game.Wait(0.1);
        game.Press(Key.Space);
        game.Until(() => !Bridges.IsTurning, "the turn to end");

        // One quarter is expected, not the 180 degrees of two. Turn.Between compares the
        // directions, so a piece going from 270 to 360 also matches an angle of 0.
        Assert.All(movable.Zip(before),
            pair => Assert.Equal(0, Turn.Between(pair.Second + 90, pair.First.Node.Angles.Y), 1));
    }

    [Fact]
    public void A_piece_taken_again_starts_from_no_turn_of_its_own()
    {
        using var game = Running(seed: 7);
        Fly(game, 20);
        List<BridgeItem> pooled = [];
        // The pilot has to go on inside the wait, since pieces go back only while the figure moves
        // along the path.
        game.Until(() =>
        {
            Fly(game, Time.Step);
            pooled = [.. Way.lSpawnedItem.Where(item => !item.mGo.Active).Select(item => item.bi)];
            return pooled.Count > 0;
        }, "a piece to go back");

        // A turn that the builder never gives marks what is left over from the earlier use.
        pooled.ForEach(piece => piece.myDegree = 45);
        // Stops on a fall too, so that the check below reports it instead of a wait that runs out.
        game.Until(() => { Fly(game, 0.5); return pooled.All(piece => piece.Node.Active) || Way.isGameOver; }, "reuse");

        Assert.False(Way.isGameOver);
        Assert.All(pooled, piece => Assert.Contains(piece.myDegree, new[] { 0f, 90f }));
    }

    /// <summary>Runs the pilot for a while, and counts its touches.</summary>
    static int Fly(TestGame game, double seconds)
    {
        int touches = 0;
        var end = Time.Now + seconds;
        while (Time.Now < end && !Way.isGameOver)
        {
            if (ShouldTurn())
            {
                touches++;
                game.Press(Key.Space);
            }
            else game.Frames();
        }
        return touches;
    }

    /// <summary>
    /// Turns a movable piece under the figure that does not yet point at the next one, and, from a fixed piece, turns
    /// the next one when it lies across the way in.
    /// </summary>
    static bool ShouldTurn()
    {
        // The figure is a child of the piece that carries it, so its parent tells where it stands.
        // With no such piece there is nothing to decide.
        if (Bridges.IsTurning || Way.isGameOver || Way.playerTransform.Parent?.Get<BridgeItem>() is not { } here)
            return false;
        var path = Pieces();
        int at = path.IndexOf(here);
        // Without a known next piece there is no direction to line up with.
        if (at < 0 || at + 1 >= path.Count) return false;

        var next = path[at + 1];
        var way = Vector3.Normalize(next.Node.Position - here.Node.Position);
        return here.isMovable ? !PointsAlong(here, way) : next.isMovable && !PointsAlong(next, way);
    }

    /// <summary>
    /// Both ends of a piece count, so a half turn, with a dot product of -1, is as good as 1. The
    /// limit of 0.99 allows about 8 degrees off, while a piece lying across gives about 0.
    /// </summary>
    static bool PointsAlong(BridgeItem piece, Vector3 way) => MathF.Abs(Vector3.Dot(piece.Node.Right, way)) > 0.99f;

    /// <summary>The pieces that stand, in the order of the path.</summary>
    static List<BridgeItem> Pieces()
    {
        // Walks back from the newest piece through lastBridge and puts each at the front, so the
        // oldest comes first. The walk ends at the first piece that has been put away.
        var pieces = new List<BridgeItem>();
        for (var piece = Way.lastSpawn; piece is { Node.Active: true }; piece = piece.lastBridge)
        {
            // A piece laid again may point back at one that is newer than it.
            if (pieces.Contains(piece)) break;
            pieces.Insert(0, piece);
        }
        return pieces;
    }

    static TestGame Running(long seed)
    {
        var game = TestGame.Boot(host => host with { Seed = seed });
        game.Start(LevelType.TheWay, 0);
        // A missing manager gives null, which is not equal to false, so the wait goes on until the
        // manager exists and its run has begun.
        game.Until(() => TheWayGameManager.main.OrNull()?.isGameOver == false, "the run to start");
        return game;
    }
}
