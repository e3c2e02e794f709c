/*
 * Runs two things side by side: OnFrame moves the camera and the figure, and IBuildPath lays
 * pieces ahead. They meet at the pieces: the figure becomes a child of the one it stands on, so a
 * turn carries it round, and a piece that has sunk goes inactive, which lets the builder continue
 * and reuse it. The controller's turn events suspend the ground check, and a failed check ends the
 * run.
 */
namespace Cobblehop.Game.MiniGameMode.TheWay;

/// <summary>
/// The figure walks by itself, ever faster, along bridge pieces laid round small rectangles. A touch turns all the
/// movable pieces a quarter, the one under the figure too; with nothing under it, the figure falls.
/// </summary>
public sealed class TheWayGameManager() : MiniGameManager(HintKey, "label_TapToRotate")
{
    public const string HintKey = "MiniGameTheWayHint";

    /// <summary>A piece's length, and the distance between two on a leg.</summary>
    public const float PieceLength = 4;

    const float LookDown = 1.5f, StandHeight = 1, CameraFollow = 10, FallDepth = -10, FallSeconds = 1;

    public static TheWayGameManager main = null!;

    public required BridgeController bridgeController;
    public required Template bridgeTemplet;
    public required Node playerTransform;

    public float maxPlayerSpeed = 10;

    /// <summary>Units a second.</summary>
    public float pSpeed;

    public Vector3 diffCamPlayer;
    public int numberOfCubeInALine = 3;
    public readonly WorldItem worldItem = new();
    public BridgeItem? lastSpawn;

    /// <summary>The builder waits while more pieces than this stand.</summary>
    public int maxGroundNum = 5;

    /// <summary>
    /// False from the start of a turn to its end. OnFrame then skips StandOrFall, so the figure
    /// keeps walking as a child of its piece and cannot fall until the turn is over.
    /// </summary>
    public bool canClick { get; private set; } = true;

    public List<SpawnItem> lSpawnedItem = [];

    public event Action? OnTouchedDown;

    public int ActivePieces => lSpawnedItem.Count(item => item.mGo.Active);

    public sealed record SpawnItem(Node mGo, Node mTrans, BridgeItem bi);

    public void TapDown() => OnTouchedDown?.Invoke();

    public void DOGameOver()
    {
        // Taken off the piece first, so that the piece no longer carries the figure and the fall
        // to -10 is measured from the root.
        playerTransform.SetParent(root);
        isGameOver = true;
        playerTransform.GetBelow<CharacterRenders>()?.SetBool("Walk", false);
        var at = playerTransform.LocalPosition;
        playerTransform.MoveLocalTo(at with { Y = FallDepth }, FallSeconds).Eased(Ease.InQuad)
            .OnComplete(SessionManager.main.MiniGameModeGameOver);
    }

    protected override void OnTouch() => TapDown();

    protected override void OnRunStart()
    {
        BridgeController.OnDegreeChangedStart += HoldGround;
        BridgeController.OnDegreeChangedEnd += FindGround;
        playerTransform.GetBelow<CharacterRenders>()?.SetBool("Walk", true);
    }

    protected override void OnCreate()
    {
        main = this;
        diffCamPlayer = cam.Node.Position - playerTransform.Position;
        cam.Node.SetParent(root);
        isGameOver = true;
    }

    protected override void OnStart()
    {
        // Gives 3 units a second with the default maximum of 10. The difficulty is set before the
        // builder runs because WorldItem draws against it: a fifth of the maximum lets about one
        // draw in five pass.
        pSpeed = maxPlayerSpeed * 0.3f;
        difficult = Maxdifficult * 0.2f;
        Run(IBuildPath());
        base.OnStart();
    }

    protected override void OnFrame()
    {
        if (isGameOver) return;
        var camera = cam.Node;
        // The clamp keeps a long frame from overshooting: at 0.02 seconds the camera covers a
        // fifth of the gap, from 0.1 seconds on the whole of it.
        camera.Position = Vector3.Lerp(camera.Position, playerTransform.Position + diffCamPlayer,
            Math.Clamp(CameraFollow * Time.Delta, 0, 1));
        base.OnFrame();
        pSpeed = float.Lerp(pSpeed, maxPlayerSpeed, Time.Delta * diFFIncrease);
        playerTransform.Position += playerTransform.Right * (Time.Delta * pSpeed);
        if (canClick) StandOrFall();
    }

    protected override void OnDestroy()
    {
        BridgeController.OnDegreeChangedStart -= HoldGround;
        BridgeController.OnDegreeChangedEnd -= FindGround;
    }

    void HoldGround() => canClick = false;

    void FindGround() => canClick = true;

    /// <summary>The figure rides the piece under it, on its middle line; with none, it falls.</summary>
    void StandOrFall()
    {
        if (Physics.RayCast(playerTransform.Position, -Vector3.UnitY, LookDown, Layers.Ground) is not { } hit
            || hit.Node.GetAbove<BridgeItem>() is not { } piece)
        {
            DOGameOver();
            return;
        }

        if (playerTransform.Parent != piece.Node) playerTransform.SetParent(piece.Node);
        playerTransform.LocalPosition = new Vector3(playerTransform.LocalPosition.X, StandHeight, 0);
    }

    /// <summary>
    /// Walks x and z round a rectangle without end. With 2 drawn both times it lays (0,0) (1,0),
    /// then (2,0) (2,1), (2,2) (1,2), (0,2) (0,1), and starts at (0,0) again. A leg stops one
    /// short, because that place is the next leg's corner.
    /// </summary>
    IEnumerator<Wait> IBuildPath()
    {
        var world = worldItem;
        while (true)
        {
            numberOfCubeInALine = Rng.Play.Range(2, 4);
            for (; world.x < numberOfCubeInALine; world.x++) yield return Run(ILay());
            yield return Run(INewLeg());
            numberOfCubeInALine = Rng.Play.Range(2, 4);

            for (; world.z < numberOfCubeInALine; world.z++) yield return Run(ILay());
            yield return Run(INewLeg());
            for (; world.x > 0; world.x--) yield return Run(ILay());
            yield return Run(INewLeg());
            for (; world.z > 0; world.z--) yield return Run(ILay());
            world.SetNewLine();
            yield return Wait.Frame;
            yield return Wait.While(() => ActivePieces > maxGroundNum);
        }
    }

    IEnumerator<Wait> INewLeg()
    {
        worldItem.SetNewLine();
        yield return Wait.While(() => ActivePieces > maxGroundNum);
    }

    /// <summary>Lays the next piece, and settles.</summary>
    IEnumerator<Wait> ILay()
    {
        var world = worldItem;
        // Must move on before UpdateWorldItem runs: the isMovable setter reads b_last to copy a
        // movable neighbour's own turn.
        world.b_last = world.b;
        world.b = SpawnBridge(world.x, world.z);
        world.UpdateWorldItem(this);
        yield return Wait.Frame;
        // With a limit of 5 a sixth piece is still laid; then the builder waits until one goes
        // inactive.
        yield return Wait.While(() => ActivePieces > maxGroundNum);
    }

    BridgeItem SpawnBridge(int x, int z)
    {
        // A sunk piece is used again before a new one is made, so the list grows only when all the
        // pieces in it are active.
        var item = lSpawnedItem.Find(spawned => !spawned.mGo.Active);
        if (item is null)
        {
            var node = bridgeTemplet.Spawn(root);
            item = new SpawnItem(node, node, node.Require<BridgeItem>());
            lSpawnedItem.Add(item);
        }

        var piece = item.bi;
        piece.Spawned();
        item.mTrans.Angles = new Vector3(0, bridgeController.rotDegree, 0);
        item.mTrans.LocalPosition = new Vector3(PieceLength * x, 0, -PieceLength * z);
        piece.lastBridge = lastSpawn;
        lastSpawn = piece;
        return piece;
    }
}
