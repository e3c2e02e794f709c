namespace Cobblehop.Game.MiniGameMode.JumpJumpJump;

/// <summary>
/// The figure runs by itself from cube to cube along a path laid ahead of it in straight runs, now along z, now along
/// x. A touch makes it jump: up onto a raised cube, over the wall in its face. Diamonds score; anything else ends it.
/// </summary>
public sealed class JumpGameManager() : MiniGameManager(HintKey, "label_TapJump")
{
    public const string HintKey = "MiniGameJumpHint";

    /// <summary>
    /// The builder never lets the figure get closer than this to the end of the path, whatever the frame rate made
    /// of the waits: a cube takes about two cubes' time to drop in, and a jump needs one to land on.
    /// </summary>
    public const int MinCubesAhead = 4;

    const float LandingHeight = 0.75f, CameraFollow = 3;

    /// <summary>The figure swells into view with a puff rather than blinking in after the start banner.</summary>
    const float ArrivalSeconds = 0.3f, ArrivalScale = 0.2f;
    const int XRunMin = 5, XRunMax = 10;

    public static JumpGameManager main = null!;

    public required Template cubeTemplet;
    public required Player player;
    public required Node characterRoot;

    public int minNumOfCubeInLine = 2, maxNumOfCubeInLine = 12;

    /// <summary>Seconds a cube, for building and for moving alike.</summary>
    public float playerSpeed = 0.17f;

    public float increaseHeight = 1, probaFloorUp, probaDiamond;
    public float playerJumpHeight = 2.5f, playerJumpTime = 0.15f;

    /// <summary>The cubes built and not yet reached, in the order of the path.</summary>
    public List<CubeElement> nextTargets = [];

    /// <summary>Every cube ever made, to be used again.</summary>
    public List<CubeElement> lSpawnedItem = [];

    public int x, z;
    public float lastLocalubeElementY = -1;
    public Vector3 diffCamPlayer;
    public Vector3 lastTargetPosition = new(-1);
    public float lcubY;

    public bool isJumping { get; private set; }

    public int numMaxOfCubeInScene => minNumOfCubeInLine + maxNumOfCubeInLine + 2;

    /// <summary>The figure has set off, and the run is not over.</summary>
    public bool isRunning { get; private set; }

    Tween? tweenerPlayerMove, tw;

    /// <summary>Ends the run. Each further touch runs it again, and the session takes only the first.</summary>
    public void DOGameOver()
    {
        tweenerPlayerMove?.Kill();
        tw?.Kill();
        foreach (var cube in lSpawnedItem) cube.Node.KillTweens();
        AudioAssistant.Shot("Start");
        isGameOver = true;
        isRunning = false;
        StopRoutines();

        Zoom(cam.OrthographicSize * 1.2f, 0.2f).Delayed(0.1f).Looped(3, yoyo: true)
            .OnComplete(() => Zoom(1, 0.6f).OnComplete(SessionManager.main.MiniGameModeGameOver));
    }

    /// <summary>Lets the figure drop out of sight, and then ends the run.</summary>
    public void DOGameOverFall()
    {
        tweenerPlayerMove?.Kill();
        var feet = player.Node.LocalPosition;
        player.Node.MoveLocalTo(feet - Vector3.UnitY * 10, 2).OnComplete(DOGameOver);
    }

    public override void StartMiniGame()
    {
        diffCamPlayer = player.Node.LocalPosition - cam.Node.LocalPosition;
        player.Node.Active = true;
        Arrive();
        cam.Node.SetParent(root);
        base.StartMiniGame();
    }

    void Arrive()
    {
        MySpawnPool.main.GetMyItem(MyPoolItem.JumpEffect, player.Node.Position);
        characterRoot.LocalScale = new Vector3(ArrivalScale);
        characterRoot.ScaleTo(1, ArrivalSeconds).Eased(Ease.OutBack);
    }

    protected override void OnTouch()
    {
        if (isJumping || isGameOver || !isRunning) return;
        isJumping = true;
        tw?.Kill();
        var figure = player.Node;
        MySpawnPool.main.GetMyItem(MyPoolItem.JumpEffect, figure.Position);
        AudioAssistant.Shot("Jump");
        foreach (var animator in figure.GetAllBelow<Animator>()) animator.SetTrigger("Jump");

        float foot = figure.LocalPosition.Y;
        tw = Tween.Value(this, () => figure.LocalPosition.Y, SetHeight, foot + playerJumpHeight, playerJumpTime)
            .Eased(Ease.OutQuad).OnComplete(Fall);

        // The landing follows the path while the figure comes down, so a jump that starts early still lands on the
        // raised cube that the figure has reached by then.
        void Fall()
        {
            float top = figure.LocalPosition.Y;
            tw = Tween.Value(this, () => 0, t => SetHeight(float.Lerp(top, LandingY(), t)), 1, playerJumpTime)
                .Eased(Ease.InQuad).OnComplete(() => isJumping = false);
        }
    }

    protected override void OnRunStart()
    {
        isRunning = true;
        player.Node.GetBelow<CharacterRenders>()?.SetBool("Walk", true);
        DOPlayerMove();
    }

    protected override void OnCreate()
    {
        main = this;
        nextTargets = [];
    }

    protected override void OnStart()
    {
        base.OnStart();
        Run(IBuildPath());
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!isRunning) return;
        var figure = player.Node.LocalPosition;
        var goal = new Vector3(figure.X - diffCamPlayer.X, lcubY - diffCamPlayer.Y, figure.Z - diffCamPlayer.Z);
        float share = Math.Clamp(CameraFollow * Time.Delta, 0, 1);
        cam.Node.LocalPosition = Vector3.Lerp(cam.Node.LocalPosition, goal, share);
    }

    /// <summary>The height at which the figure would stand on the first cube still ahead.</summary>
    float LandingY() => (nextTargets.Count > 0 ? nextTargets[0].Place.Y : lcubY) + LandingHeight;

    Tween Zoom(float size, float seconds) =>
        Tween.Value(cam, () => cam.OrthographicSize, value => cam.OrthographicSize = value, size, seconds);

    /// <summary>Only the one axis moves, so that a jump under way keeps its height.</summary>
    void SetAlong(Vector3 axis, float value)
    {
        var at = player.Node.LocalPosition;
        player.Node.LocalPosition = at + axis * (value - Vector3.Dot(at, axis));
    }

    void SetHeight(float y) => player.Node.LocalPosition = player.Node.LocalPosition with { Y = y };

    void DOPlayerMove()
    {
        tweenerPlayerMove?.Kill();
        if (isGameOver) return;
        if (nextTargets.Count == 0)
        {
            // Only a stalled builder could leave the figure here; it waits on its cube for the next.
            CallAfter(0, DOPlayerMove);
            return;
        }

        var target = nextTargets[0];
        var place = target.Place;
        lcubY = place.Y;
        var figure = player.Node;
        bool alongZ = place.Z != lastTargetPosition.Z;
        characterRoot.LocalRotation = Turn.Euler(0, alongZ ? 180 : 270, 0);
        var axis = alongZ ? Vector3.UnitZ : Vector3.UnitX;
        float end = Vector3.Dot(place, axis);
        tweenerPlayerMove = Tween.Value(
            figure, () => Vector3.Dot(figure.LocalPosition, axis), value => SetAlong(axis, value), end, playerSpeed);
        tweenerPlayerMove.Eased(Ease.Linear).OnComplete(() =>
        {
            target.DOAnimOut(playerSpeed * 5);
            nextTargets.Remove(target);
            DOPlayerMove();
        });
        lastTargetPosition = new Vector3(place.X, figure.LocalPosition.Y, place.Z);
    }

    IEnumerator<Wait> IBuildPath()
    {
        var rng = Rng.Play;
        var step = Project.GetWaitForSecond(playerSpeed);
        while (true)
        {
            int stopZ = z + rng.Range(minNumOfCubeInLine, maxNumOfCubeInLine);
            for (bool first = true; z <= stopZ; first = false, z++)
            {
                yield return Run(IBuild(isX: !first));
                yield return Run(IPace(step));
            }

            int stopX = x + rng.Range(XRunMin, XRunMax);
            for (bool first = true; x <= stopX; first = false, x++)
            {
                yield return Run(IBuild(isX: first));
                yield return Run(IPace(step));
            }
        }
    }

    /// <summary>A cube's time, cut short when the path ahead of the figure runs low.</summary>
    IEnumerator<Wait> IPace(Delay step)
    {
        double end = Time.Now + step.Seconds;
        yield return Wait.Until(() => Time.Now >= end - Time.Step / 2 || nextTargets.Count < MinCubesAhead);
    }

    IEnumerator<Wait> IBuild(bool isX)
    {
        yield return Wait.Until(() => lSpawnedItem.Count(cube => cube.Node.Active) <= numMaxOfCubeInScene
                                      || nextTargets.Count < MinCubesAhead);

        var cube = lSpawnedItem.Find(item => !item.Node.Active);
        if (cube is null)
        {
            cube = cubeTemplet.Spawn(root).Require<CubeElement>();
            cube.Node.Active = false;
            lSpawnedItem.Add(cube);
        }

        cube.Place = new Vector3(-x, lastLocalubeElementY, -z);
        bool raised = false;
        if (Math.Abs(x) >= 3 && Math.Abs(z) >= 3)
        {
            if (Util.GetRandomNumber(0, 100) < probaFloorUp)
            {
                raised = true;
                lastLocalubeElementY = cube.Place.Y + increaseHeight;
                cube.Place = cube.Place with { Y = lastLocalubeElementY };
                probaFloorUp = 0;
            }
            else probaFloorUp += 5;

            if (Util.GetRandomNumber(0, 100) < probaDiamond)
            {
                cube.ActivateDiamond();
                probaDiamond = 0;
            }
            else probaDiamond += 1;
        }

        cube.Node.Active = true;
        cube.DOAnimIn();
        nextTargets.Add(cube);
        if (raised) cube.SetObstacle(isX);
    }
}
