/*
 * Checks what the two mini games have in common: the tip before a run, what is visible on the
 * screen, and the score after quitting. Manager and IsRunning hide the differences between the
 * modes, so one test body can serve both level types. The layout tests bring interface areas and
 * 3D meshes into the same pixel space with OnScreen and Drawn, then look for overlaps. They have
 * to measure at the right moment, so each first waits for the state in which the things are
 * visible.
 */
using Cobblehop.Game.MiniGameMode;
using Cobblehop.Game.MiniGameMode.JumpJumpJump;
using Cobblehop.Game.MiniGameMode.TheWay;

namespace Cobblehop.Game.Tests;

public class MiniGameTests
{
    static SessionManager Session => SessionManager.main;

    /// <summary>
    /// Gives null until the manager of that mode exists, so callers that use it with ! must first
    /// wait for the play to start.
    /// </summary>
    static MiniGameManager? Manager(LevelType type) =>
        type == LevelType.Jump ? JumpGameManager.main.OrNull() : TheWayGameManager.main.OrNull();

    /// <summary>
    /// The way has no running flag here: its isGameOver is true until the run starts, so its
    /// opposite is used. Without a manager the answer is false, which lets a wait begin before the
    /// scene is up.
    /// </summary>
    static bool IsRunning(LevelType type) => Manager(type) switch
    {
        JumpGameManager jump => jump.isRunning,
        { } way => !way.isGameOver,
        _ => false,
    };

    [Theory]
    [InlineData(LevelType.Jump)]
    [InlineData(LevelType.TheWay)]
    public void The_tip_shows_on_the_first_run_only_and_holds_the_start_back_while_it_fades(LevelType type)
    {
        using var game = TestGame.Boot();
        // Both passes share one game, since the second run must remember that the tip was seen. It
        // starts from the result page with Again, so the first run has to end before it.
        foreach (var (tip, seconds) in new[] { (true, 3.0), (false, 0.0) })
        {
            if (tip) game.Start(type, 0);
            else game.Tap("Again");
            game.Until(() => Session.isPlayGame, "the start");
            double start = Time.Now;
            Assert.Equal(tip, Manager(type)!.isHintView);
            Assert.Equal(tip, Manager(type)!.tipLbl.Node.Active);
            game.Until(() => IsRunning(type), "the run");
            // With the tip the run begins 2.95 to 3.1 seconds after play starts; without it,
            // within 0.1 second.
            Assert.InRange(Time.Now - start, seconds - 0.05, seconds + 0.1);

            game.Until(() => game.Page == "YouWin" && !game.IsBusy, "the run to end by itself");
        }
    }

    /// <summary>The window as it opens, and a screen that is not wide.</summary>
    public static readonly TheoryData<LevelType, float, float> Screens = new()
    {
        { LevelType.Jump, 1280, 720 }, { LevelType.Jump, 1024, 768 }, { LevelType.TheWay, 1280, 720 }, { LevelType.TheWay, 1024, 768 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_tip_stands_clear_of_the_figure_the_way_ahead_and_the_button(LevelType type, float width, float height)
    {
        using var game = TestGame.Boot();
        game.Runtime.ScreenSize = new Vector2(width, height);
        game.Start(type, 0);
        // Only between the start of play and the start of the run is the tip visible over a path
        // that stands still.
        game.Until(() => Session.isPlayGame && !IsRunning(type) && Manager(type)!.tipLbl.Node.IsLive, "the tip");
        var tip = OnScreen(Manager(type)!.tipLbl.Node);
        Assert.All(Play(type), thing => Assert.False(tip.Overlaps(Drawn(thing)), $"the tip {tip} crosses {thing.Name}"));
        Assert.False(tip.Overlaps(OnScreen(Control("Action"))), "the tip crosses the button");
    }

    /// <summary>It comes into view beside the pause and the counters, in time to be turned.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_first_piece_to_turn_comes_into_view_in_the_open(float width, float height)
    {
        using var game = TestGame.Boot();
        game.Runtime.ScreenSize = new Vector2(width, height);
        game.Start(LevelType.TheWay, 0);
        game.Until(() => IsRunning(LevelType.TheWay), "the run");
        var way = TheWayGameManager.main;
        BridgeItem? Corner() => way.lSpawnedItem.Select(item => item.bi).FirstOrDefault(piece => piece.Node.IsLive && piece.isMovable);
        // Tests the centre of the piece alone, so part of it may already be in view before this
        // turns true.
        bool Shows(BridgeItem? piece) => piece is not null
                                         && new Rect(Vector2.Zero, Device.ScreenSize).Contains(way.cam.WorldToScreen(piece.Node.Position).AsVector2());
        game.Until(() => Shows(Corner()), "the first corner to come into view");

        var corner = Corner()!;
        var hud = new[] { Control("Pause"), Control("Action"), UIAssistant.main.FindPanel("Field")!.Node.Subtree().First(node => node.Name == "Score") };
        Assert.All(hud, control => Assert.False(Drawn(corner.Node, way.cam).Overlaps(OnScreen(control)), $"it comes in under {control.Name}"));
        // Heights are dropped, so this is the distance along the ground. More than one and a half
        // pieces must lie between the figure and the corner, which leaves time to turn it.
        Assert.True(Vector3.Distance(way.playerTransform.Position with { Y = 0 }, corner.Node.Position with { Y = 0 }) > 1.5f * TheWayGameManager.PieceLength);
    }

    /// <summary>The figure and the way that it stands on and runs along: before the run, every cube or piece there is.</summary>
    static IEnumerable<Node> Play(LevelType type) => type == LevelType.Jump
        ? JumpGameManager.main.lSpawnedItem.Select(cube => cube.Node).Where(cube => cube.IsLive).Append(JumpGameManager.main.player.Node)
        : TheWayGameManager.main.lSpawnedItem.Select(piece => piece.mGo).Where(piece => piece.IsLive)
            .Append(TheWayGameManager.main.playerTransform);

    static Node Control(string name) => UIAssistant.main.FindPanel("Control Panel")!.Node.Subtree().First(node => node.Name == name && node.IsLive);

    /// <summary>In pixels, from the bottom left.</summary>
    static Rect OnScreen(Node node)
    {
        var (area, canvas) = (node.Require<UiRect>(), node.GetAbove<Canvas>()!);
        // Two opposite corners are enough for an area that is not turned. Min and Abs keep the
        // size from being negative whichever corner comes out lower.
        var (a, b) = (canvas.WorldToScreen(area.WorldAt(Vector2.Zero)), canvas.WorldToScreen(area.WorldAt(Vector2.One)));
        return new Rect(Vector2.Min(a, b), Vector2.Abs(b - a));
    }

    /// <summary>What the meshes of a thing cover on the screen, in pixels from the bottom left, as a camera shows them.</summary>
    static Rect Drawn(Node thing, Camera? camera = null)
    {
        camera ??= Manager(SessionManager.main.curLevelType)!.cam;
        // Takes the eight corners of each shape's box, one per number from 0 to 7, whose three
        // bits choose the side on X, Y and Z. Number 5 is binary 101 and gives (0.5, -0.5, 0.5)
        // times the size. The corner is then turned, moved to the shape's place, and taken through
        // the node to the screen.
        var points = thing.GetAllBelow<MeshRenderer>().Where(renderer => renderer.Node.IsLive)
            .SelectMany(renderer => renderer.Mesh.Shapes.SelectMany(shape => Enumerable.Range(0, 8).Select(corner =>
                shape.At + Vector3.Transform(shape.Size * (new Vector3(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1) - new Vector3(0.5f)),
                    Turn.Euler(shape.Turn))))
                .Select(corner => camera.WorldToScreen(renderer.Node.TransformPoint(corner)).AsVector2()))
            .ToList();
        // The upright rectangle round all the points can be larger than the drawn shape, so the
        // overlap checks are strict. With no live mesh the list is empty and Aggregate throws.
        var (low, high) = (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        return new Rect(low, high - low);
    }

    [Theory]
    [InlineData(LevelType.Jump)]
    [InlineData(LevelType.TheWay)]
    public void Quitting_from_the_pause_ends_the_run_with_its_score(LevelType type)
    {
        using var game = TestGame.Boot();
        game.Start(type, 0);
        game.Until(() => IsRunning(type), "the run");
        // A point is worth difficult rounded up, so 1.2 would give 2. It is read before the point
        // is added, and the pause follows at once so that the figure earns nothing more.
        int points = (int)MathF.Ceiling(Manager(type)!.difficult);
        Manager(type)!.Add1Point();
        game.Press(Key.Escape);
        game.UntilPage("Pause");
        game.Tap("Quit");
        game.UntilPage("YouWin");

        Assert.Equal(points, game.Mission(MissionType.Coin));
        Assert.False(Session.isPlayGame);
    }
}
