namespace Cobblehop.Game;

/// <summary>One hop of a route, in tiles along x or else along z.</summary>
public readonly record struct BounceMoveData(int MoveStep_X, int MoveStep_Y);

/// <summary>A hazard that hops along a route. It needs a cell to land on, but never occupies one.</summary>
public sealed class BounceBall : Component, IMyCharacterBase, ISmashable
{
    public enum LoopType
    {
        Once,
        PingPong,
        Loop,
    }

    public required BounceMoveData[] MoveSteps;
    public LoopType lType = LoopType.PingPong;
    public required float moveTime;
    public float startDelay;
    public float jumpHeight = 2 * PatternSettings.tiledSize;

    /// <summary>Half the length of the probe for a cell, and how much further down it goes.</summary>
    public Vector3 gOffset = new(0, 1.7f * PatternSettings.tiledSize, 0), groundOffset;

    public required Node ballBody, shadow;
    public bool hideShadow;
    public Animator? myAnimator;

    int curStep;
    bool _isForward = true;

    public GroundCollider? curParentGround { get; private set; }

    public string GetTag() => Node.Tag;

    public void Hit(float delay) { }

    public bool GetActive() => true;

    public ZorvCharacterController? GetController() => null;

    public void Falling() => Node.Destroy();

    protected override void OnStart() => Run(IStart());

    protected override void OnDestroy() => SessionManager.main.OnLevelLoaded -= OnLevelLoaded;

    IEnumerator<Wait> IStart()
    {
        shadow.Active = false;
        yield return Wait.Until(() => SessionManager.main.isPlayGame);
        yield return Project.GetWaitForSecond(startDelay);
        shadow.Active = !hideShadow;
        SessionManager.main.OnLevelLoaded += OnLevelLoaded;
        if (SessionManager.main.isLevelLoaded) OnLevelLoaded();
    }

    void OnLevelLoaded()
    {
        StopRoutines();
        Run(IBounce());
    }

    IEnumerator<Wait> IBounce()
    {
        while (CellAt(Node.Position) is { } cell)
        {
            curParentGround = cell;
            Node.SetParent(LevelInfo.main?.Node);
            var start = Node.Position = cell.Node.Position + Project.main.groundOffsetHeight;
            var end = Aim(NextHop());

            if (SessionManager.main.isPlayGame) AudioAssistant.Shot("Jump");
            myAnimator?.SetTrigger("Jump");
            for (float t = Time.Delta / moveTime; t < 1; t += Time.Delta / moveTime)
            {
                ballBody.LocalPosition = Vector3.UnitY * (jumpHeight * MathF.Sin(MathF.PI * t));
                Node.Position = Vector3.Lerp(start, end, t);
                yield return Wait.Frame;
            }
            (ballBody.LocalPosition, Node.Position) = (Vector3.Zero, end);
        }
        Falling();
    }

    /// <summary>In tiles. The route moves on whether or not the hop can be made.</summary>
    Vector3 NextHop()
    {
        var (x, z) = MoveSteps[curStep];
        int sign = _isForward ? 1 : -1, next = curStep + sign;
        if (next >= 0 && next < MoveSteps.Length) curStep = next;
        else if (lType == LoopType.Loop) curStep = 0;
        else if (lType == LoopType.PingPong) _isForward = !_isForward;
        return new Vector3(x, 0, x == 0 ? z : 0) * sign;
    }

    /// <summary>Faces along a hop and gives its end, which is here when there is no firm ground there.</summary>
    Vector3 Aim(Vector3 hop)
    {
        if (hop != Vector3.Zero) Node.Rotation = Turn.LookingAlong(hop);
        return CellAt(Node.Position + hop * Project.main.tiledSize) is { Node.Tag: not Tags.MovingPlatform } cell
            ? cell.Top
            : Node.Position;
    }

    GroundCollider? CellAt(Vector3 point) =>
        Physics.LineCast(point + gOffset, point - gOffset - groundOffset, Layers.Ground)?.Node.Get<GroundCollider>();
}
