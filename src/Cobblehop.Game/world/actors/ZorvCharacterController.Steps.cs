namespace Cobblehop.Game.MyZorv;

// No probe can hit the character itself: a cast ignores what it overlaps where it starts.
public partial class ZorvCharacterController
{
    const float SmashDelay = 0.175f;
    const float SmashReachInTiles = 0.35f;
    const float SmashAnimationSpeed = 4;

    // A cell is within reach only when its middle nearly meets the step, so one that is still coming is looked for
    // further ahead than a step.
    const float ApproachReach = 1.5f;

    protected static readonly Vector3 barrierCheckSBox = new(1.5f, 9, 1);

    /// <summary>Tries the step asked for. True when the character sets off.</summary>
    public bool AttemptMove()
    {
        awaitsWay = false;
        SetDirection(horizontal, vertical);
        var step = new Vector3(horizontal, 0, vertical) * TileSize;
        if (ProbeAhead(barrierLayerMask) is { } barrier)
        {
            MeetBarrier(barrier, step);
            return false;
        }

        var start = Node.Position;
        var cell = OccupyMoveToTile(Node.Forward * TileSize);
        if (cell?.IsHeldAgainst(this) == true)
        {
            // Somebody stands there or is on the way, and one cell holds one.
            StayPut();
            SnapToParent();
            return false;
        }

        var end = cell?.Top ?? start + step;
        bool isClimb = MathF.Abs(start.Y - end.Y) > climbTolerance;
        if (cell is null ? !canFalling : isClimb && !canClimb)
        {
            awaitsWay = IsUnderWay(parentGroundCollider?.Node)
                           || IsUnderWay(ProbeAhead(groundLayerMask, ApproachReach));
            RememberStep();
            if (cell is null) StayPut();
            return false;
        }

        // A platform is under way, so it is boarded one tile ahead, wherever its middle is just now.
        if (ProbeAhead(groundLayerMask)?.Tag == Tags.MovingPlatform) end = (start + step) with { Y = end.Y };

        targetGroundCollider = cell;
        sMoveCorrutine = Run(SmoothMovement(start, end, isClimb));
        return true;
    }

    public void SetDirection(int hori, int ver)
    {
        if (hori != 0 || ver != 0) Node.Rotation = Turn.Yaw(ver > 0 ? 0 : ver < 0 ? -180 : hori > 0 ? 90 : -90);
    }

    /// <summary>The cell within a step's reach above or below an offset from the character. It takes nothing.</summary>
    public GroundCollider? OccupyMoveToTile(Vector3 offset) => Physics.BoxCast(
        Node.Position + offset + Vector3.UnitY * Project.GroundCheckStartHeight, Project.GroundCheckRange,
        -Vector3.UnitY, Node.Rotation, Project.GroundCheckDistHeight, groundLayerMask)?.Node.Get<GroundCollider>();

    protected void ClearStep() => (horizontal, vertical) = (0, 0);

    /// <summary>Drops the step asked for, and the pace too if a floor was forcing it.</summary>
    void StayPut()
    {
        ClearStep();
        moveTime = originalMoveTime;
        onSlidingGround = skipTurn = false;
    }

    /// <summary>Stands on ground that is travelling now, not resting at an end of its rail.</summary>
    protected bool IsRiding => parentGroundCollider?.Node is { } cell
                               && (cell.GetAbove<RailTile>()?.motion ?? cell.GetAbove<MovingStep>()?.motion)?.IsUnderWay == true;

    /// <summary>The cell travels: it is a raft's, a lift's or a shuttling step's.</summary>
    static bool IsUnderWay(Node? cell) =>
        cell?.GetAbove<RailTile>() is not null || cell?.GetAbove<MovingStep>() is not null;

    Node? ProbeAhead(LayerMask mask, float tiles = 1) =>
        Physics.BoxCast(Node.Position, barrierCheckSBox, Node.Forward, Node.Rotation, tiles * TileSize, mask)?.Node;

    void MeetBarrier(Node barrier, Vector3 step)
    {
        StayPut();
        awaitsWay = barrier.Get<SmashItemCollider>()?.IsGivingWay == true;
        if (!canSmash || barrier.Tag != Tags.Smashable || awaitsWay)
        {
            SnapToParent();
            return;
        }

        barrier.Require<SmashItemCollider>().Hit(SmashDelay);
        myAnimator?.SetTrigger("Jump");
        myAnimator?.Speed = SmashAnimationSpeed;
        var reach = Node.Parent!.InverseTransformPoint(Node.Position + step * SmashReachInTiles);
        Run(SmashMovement(Node.LocalPosition, reach));
    }

    void RememberStep()
    {
        (prevHorizontal, prevVertical) = (horizontal, vertical);
        onMovingPlatform = onSlidingGround = false;
    }

    IEnumerator<Wait> SmoothMovement(Vector3 start, Vector3 end, bool isClimb)
    {
        EmitJumpEffect();
        (idle, isMovementProcess) = (false, true);
        Node.SetParent(LevelInfo.main?.Node);
        targetGroundCollider?.SetOccupied(this);
        if (!onSlidingGround) AnimateStep(isClimb);
        RememberStep();

        // Whoever cannot fall must not miss either, so the hop follows the ground that it aims at while that moves: a
        // platform that is getting away, or a bridge that rises to meet it and would otherwise close over its feet.
        var platform = !canFalling ? targetGroundCollider : null;
        float t = Time.Delta / moveTime;
        for (; t < 1; t += Time.Delta / moveTime)
        {
            if (jump) Hop(t);
            Node.Position = Vector3.Lerp(start, platform?.Top ?? end, t);
            if (t > 0.5f) LetGoOfParent();
            yield return Wait.Frame;
        }

        end = platform?.Top ?? end;
        if (jump) Hop(0);
        else myAnimator?.SetBool("Walk", false);
        Node.Position = movementStyle == MovementStyle.CONTINUOS_WALK ? Vector3.Lerp(start, end, t) : end;
        moveTime = originalMoveTime;
        CheckGround();
        isMovementProcess = false;
    }

    /// <summary>Out and back in half a step's time, between two local positions.</summary>
    IEnumerator<Wait> SmashMovement(Vector3 start, Vector3 end)
    {
        EmitJumpEffect();
        (idle, isSmashMove, isMovementProcess) = (false, true, true);
        for (float t = Time.Delta / moveTime; t < 1 && !isFalling; t += 2 * Time.Delta / moveTime)
        {
            Hop(t);
            Node.LocalPosition = Vector3.Lerp(start, end, 2 * MathF.Min(t, 1 - t));
            yield return Wait.Frame;
        }

        Hop(0);
        Node.LocalPosition = start;
        myAnimator?.Speed = 1;
        if (!isFalling) CheckGround();

        // A floor that drove the character at something solid would otherwise do so again, for ever.
        StayPut();
        isMovementProcess = isSmashMove = false;
    }

    void AnimateStep(bool isClimb)
    {
        if (canClimb && isClimb)
        {
            myAnimator?.SetBool("Walk", false);
            moveTime = originalMoveTime;
        }

        if (jump || (canClimb && isClimb)) myAnimator?.SetTrigger("Jump");
        else if (myAnimator?.State != walkAnimationName) myAnimator?.SetTrigger("Walk");
    }

    /// <summary>Puts the body on its arc; 0 is on the ground.</summary>
    protected void Hop(float t) => characterBase.LocalPosition = Vector3.UnitY * (jumpHeight * MathF.Sin(MathF.PI * t));
}
