using Cobblehop.Game;
using Cobblehop.Game.MiniGameMode.TheWay;

namespace Cobblehop.Scenes;

/// <summary>
/// The bridge over the sky: wooden planks 4 long, orange turntables among them, and the figure a quarter of its size
/// in a level, walking along +x to begin with.
/// </summary>
static class WayParts
{
    /// <summary>
    /// The view is turned a little from the first leg, so that the legs run out across the screen between the corners,
    /// where the counters and the pause stand: to the right, down, to the left and up, by turns.
    /// </summary>
    const float FigureScale = 0.25f, Pitch = 42, Yaw = 20, StartX = -1;

    /// <summary>How far right of the figure the view looks, so that the first corner of a loop shows sooner.</summary>
    const float Lead = 3.5f;

    /// <summary>The figure walks this high over a piece's middle, where the top of the piece's looks is.</summary>
    const float WalkHeight = 1;

    public static void Build(Node node)
    {
        var world = node.AddChild("World");
        var player = AddPlayer(world);
        var camera = node.AddMiniGameCamera(player.Position + Turn.Yaw(Yaw).Apply(Vector3.UnitX) * Lead, Pitch, Yaw);
        var bridges = node.Add(new BridgeController());
        node.Add(new TheWayGameManager
        {
            root = world,
            cam = camera,
            tipLbl = node.AddMiniGameTip(),
            bridgeController = bridges,
            bridgeTemplet = new Template("Bridge piece", BuildPiece),
            playerTransform = player,
        });
    }

    static Node AddPlayer(Node world)
    {
        var node = world.AddChild("Player", new Vector3(StartX, WalkHeight, 0));
        (node.Tag, node.Layer) = (Tags.Player, Layers.Player);
        node.Add<Body>();
        node.AddMiniGameBox(new Vector3(0.5f, 0.9f, 0.5f), Vector3.UnitY * 0.5f, isTrigger: false);

        // It walks along its x; the character faces its z.
        node.AddChild("Character root").LocalRotation = Turn.Euler(0, 90, 0);
        node["Character root"].AddMiniGameFigure(Vector3.Zero, FigureScale);
        return node;
    }

    static void BuildPiece(Node node)
    {
        const float length = TheWayGameManager.PieceLength, width = 1.3f;
        node.Layer = Layers.Ground;
        // The ground reaches a little into the next piece, so that the seam between two has no crack to fall through.
        var ground = node.AddMiniGameBox(new Vector3(length + 0.1f, 1, width), Vector3.Zero, isTrigger: false);
        var col = node.AddMiniGameBox(new Vector3(length, 2, width), Vector3.UnitY * 1.5f);

        var complete = Look(node, "Fixed", "minigames/way-plank");
        var movable = Look(node, "Movable", "minigames/way-turntable");

        var diamond = node.AddChild("Diamond", Vector3.UnitY * (WalkHeight + 0.5f));
        diamond.AddModel("minigames/diamond");
        var diamondBox = diamond.AddMiniGameBox(new Vector3(0.6f), Vector3.Zero);
        diamond.Add(new DiamondItem { col = diamondBox });
        diamond.Active = false;

        node.Add(new BridgeItem
        {
            diamond = diamond,
            completeBridge = complete.Node,
            movableBridge = movable.Node,
            completeAnimator = complete,
            movableAnimator = movable,
            ground = ground,
            col = col,
        });
    }

    static BridgeItemAnimator Look(Node piece, string name, string model)
    {
        var look = piece.AddChild(name, Vector3.UnitY * (WalkHeight - 0.5f));
        look.AddModel(model);
        return look.Add<BridgeItemAnimator>();
    }
}
