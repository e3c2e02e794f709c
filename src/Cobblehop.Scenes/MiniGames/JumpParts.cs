using Cobblehop.Game;
using Cobblehop.Game.MiniGameMode.JumpJumpJump;

namespace Cobblehop.Scenes;

/// <summary>
/// The running path: cubes of one unit under a violet sky, the figure a quarter of its size in a level. The path heads
/// away from the camera, along -z and -x by turns.
/// </summary>
static class JumpParts
{
    const float FigureScale = 0.25f, Pitch = 38, Yaw = 225;

    /// <summary>The figure's origin stands this far above a cube's middle, and its feet on the cube's top.</summary>
    const float StandHeight = 0.75f, FeetDrop = 0.25f;

    static readonly Vector3 Start = new(0, -1 + StandHeight, 0);

    public static void Build(Node node)
    {
        var world = node.AddChild("World");
        var player = AddPlayer(world);
        // The path always heads away along -x and -z, so the view looks a little ahead of the figure.
        var camera = node.AddMiniGameCamera(Start + new Vector3(-1.2f, 0.5f, -1.2f), Pitch, Yaw);
        node.Add(new JumpGameManager
        {
            root = world,
            cam = camera,
            tipLbl = node.AddMiniGameTip(),
            cubeTemplet = new Template("Cube", BuildCube),
            player = player,
            characterRoot = player.Node["Character root"],
        });
    }

    static Player AddPlayer(Node world)
    {
        var node = world.AddChild("Player", Start);
        (node.Tag, node.Layer) = (Tags.Player, Layers.Player);
        node.Add<Body>();
        node.AddMiniGameBox(new Vector3(0.3f, 0.5f, 0.3f), Vector3.UnitY * 0.35f);
        node.AddChild("Character root").AddMiniGameFigure(Vector3.UnitY * -FeetDrop, FigureScale);
        node.Active = false;
        return node.Add<Player>();
    }

    static void BuildCube(Node node)
    {
        node.AddModel("minigames/jump-cube");
        var col = node.AddMiniGameBox(Vector3.One, Vector3.Zero);

        // The walls are the faces that the figure comes at: +z when it runs along -z, +x when it runs along -x.
        var wallX = Wall(node, "Wall across x", new Vector3(0, 0, 0.56f), 0, new Vector3(1, 1, 0.12f));
        var wallZ = Wall(node, "Wall across z", new Vector3(0.56f, 0, 0), 90, new Vector3(0.12f, 1, 1));

        var diamond = node.AddChild("Diamond", Vector3.UnitY * 0.95f);
        diamond.Tag = Tags.Coin;
        diamond.AddModel("minigames/diamond");
        diamond.AddMiniGameBox(new Vector3(0.5f), Vector3.Zero);
        diamond.Active = false;
        var burst = node.AddChild("Burst", diamond.LocalPosition);
        burst.AddModel("minigames/diamond-burst");
        burst.Active = false;

        node.Add(new CubeElement
        {
            diamond = diamond,
            obstacle_X = wallX,
            obstacle_z = wallZ,
            col = col,
            burst = burst,
        });
    }

    static Node Wall(Node cube, string name, Vector3 at, float yaw, Vector3 box)
    {
        var wall = cube.AddChild(name, at);
        wall.AddModel("minigames/jump-wall").LocalRotation = Turn.Euler(0, yaw, 0);
        wall.AddMiniGameBox(box, Vector3.Zero);
        wall.Active = false;
        return wall;
    }
}
