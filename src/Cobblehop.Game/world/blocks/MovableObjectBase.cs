namespace Cobblehop.Game;

/// <summary>A block that occupies a cell and slides one cell away from the player when it is bumped.</summary>
public class MovableObjectBase : Component, IMyCharacterBase, ISmashable
{
    const float ProbeReachInTiles = 1.7f;

    static readonly Vector3 barrierCheckSBox = new(1.5f, 5, 1);

    public LayerMask barrierLayerMask = Layers.Barrier, groundLayerMask = Layers.Ground;

    /// <summary>Extra reach of the ground probe, downwards.</summary>
    public Vector3 groundOffset;

    public float climbTolerance = 1;
    public bool canClimb;
    public Animator? myAnimator;
    public string walkAnimationName = "";

    public bool isMovementProcess { get; private set; }

    /// <summary>The cell stood on; during a move, the one left behind.</summary>
    public GroundCollider? parentGroundCollider { get; private set; }

    /// <summary>The cell stood on before the last move.</summary>
    public GroundCollider? previousGround { get; private set; }

    public virtual string GetTag() => Node.Tag;

    public virtual void Hit(float delay)
    {
        if (isMovementProcess || ZorvPlayerController.main is not { } player) return;
        var away = Node.Position - player.Node.Position;
        Node.Rotation =
            Turn.Yaw(MathF.Abs(away.X) >= MathF.Abs(away.Z) ? away.X > 0 ? 90 : -90 : away.Z > 0 ? 0 : -180);

        float tile = PatternSettings.tiledSize;
        var barrier =
            Physics.BoxCast(Node.Position, barrierCheckSBox, Node.Forward, Node.Rotation, tile, barrierLayerMask);
        if (barrier is not null || CellAt(Node.Position + Node.Forward * tile) is not { occupied: false } target)
        {
            myAnimator?.SetTrigger("Idle");
            return;
        }

        bool isClimb = MathF.Abs(Node.Position.Y - target.Top.Y) > climbTolerance;
        if (canClimb || !isClimb) Run(IMove(target, isClimb));
    }

    /// <summary>Called by every ground check that finds a cell.</summary>
    protected virtual void OnGround(GroundCollider cell) { }

    protected override void OnStart()
    {
        SessionManager.main.OnLevelLoaded += CheckGround;
        if (SessionManager.main.isLevelLoaded) CheckGround();
    }

    protected override void OnDestroy() => SessionManager.main.OnLevelLoaded -= CheckGround;

    /// <summary>Frees the cell stood on.</summary>
    protected void Leave()
    {
        if (parentGroundCollider?.occupiedCharacter == this) parentGroundCollider.SetOccupied(null);
    }

    /// <summary>
    /// Unlike a character, a block gives up its cell and takes the next as soon as it starts to move.
    /// </summary>
    protected IEnumerator<Wait> IMove(GroundCollider target, bool isClimb)
    {
        AudioAssistant.Shot("Keydraw");
        AudioAssistant.Shot("Jump");
        Node.SetParent(target.Node);
        isMovementProcess = true;
        Leave();
        previousGround = parentGroundCollider;
        target.SetOccupied(this);

        if (canClimb && isClimb)
        {
            myAnimator?.SetBool("Walk", false);
            myAnimator?.SetTrigger("Jump");
        }
        else if (myAnimator?.State != walkAnimationName)
        {
            myAnimator?.SetTrigger("Walk");
        }

        yield return Node.MoveLocalTo(
            target.Node.InverseTransformPoint(target.Top), Project.main.moveableObjectMoveTime);
        CheckGround();
        isMovementProcess = false;
    }

    void CheckGround()
    {
        if (CellAt(Node.Position) is not { } cell) return;
        Node.SetParent(cell.Node);
        Node.Position = cell.Node.Position + Project.main.groundOffsetHeight;
        OnGround(cell);
        parentGroundCollider = cell;
        if (!cell.occupied) cell.SetOccupied(this);
        if (cell.Node.Tag == Tags.ButtonTile) cell.LevelTile()?.Get<ISwitchable>()?.SwitchOn();
    }

    GroundCollider? CellAt(Vector3 point)
    {
        var gOffset = Vector3.UnitY * (ProbeReachInTiles * PatternSettings.tiledSize);
        var hit = Physics.LineCast(point + gOffset, point - gOffset - groundOffset, groundLayerMask);
        return hit?.Node.Get<GroundCollider>();
    }
}
