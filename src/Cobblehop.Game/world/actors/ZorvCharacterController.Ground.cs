namespace Cobblehop.Game.MyZorv;

public partial class ZorvCharacterController
{
    /// <summary>Settles on the cell underfoot, or falls when there is none.</summary>
    public void CheckGround()
    {
        var hit = Physics.BoxCast(
            Node.Position + Vector3.UnitY * TileSize, Project.GroundCheckRange, -Vector3.UnitY, Node.Rotation,
            2 * TileSize, groundLayerMask);
        if (hit?.Node.Get<GroundCollider>() is { } cell)
        {
            SettleOn(cell, insist: setFirstParent);
            setFirstParent = false;
        }
        else
        {
            Falling();
            SetTargetGroundNull();
        }
    }

    /// <summary>Teleports onto a cell.</summary>
    public void ChangePosition(GroundCollider target)
    {
        SetParentGroundNull();
        SetArrowKeyDown();
        StayPut();
        isMovementProcess = false;
        Hop(0);
        Node.SetParent(null);
        Node.Position = target.Node.Position + Project.main.groundOffsetHeight;
        CheckGround();
    }

    /// <summary>Gives up its cells and takes no step until it is set down again.</summary>
    public void LeaveGround()
    {
        SetParentGroundNull();
        Node.SetParent(LevelInfo.main?.Node);
        idle = false;
    }

    /// <summary>Frees the cell stood on and the one reserved.</summary>
    public void SetParentGroundNull()
    {
        LetGoOfParent();
        SetTargetGroundNull();
    }

    public void SetTargetGroundNull()
    {
        targetGroundCollider?.Release(this);
        targetGroundCollider = null;
    }

    /// <summary>Holds a cell that it was put on and has not settled on yet, as a lift holds what it raises.</summary>
    public void Reserve(GroundCollider cell)
    {
        SetTargetGroundNull();
        targetGroundCollider = cell;
        cell.SetOccupied(this);
    }

    void LetGoOfParent()
    {
        parentGroundCollider?.Release(this);
        parentGroundCollider = null;
    }

    protected void SnapToParent() => Node.Position = Node.Parent!.Position + Project.main.groundOffsetHeight;

    /// <param name="insist">Takes the cell even from another occupant.</param>
    void SettleOn(GroundCollider cell, bool insist)
    {
        idle = true;
        Node.SetParent(cell.Node);

        // Any other cell that it held is behind it now: one that it fell from, or one that it set off for and missed.
        bool isLanding = cell == targetGroundCollider;
        if (parentGroundCollider != cell) parentGroundCollider?.Release(this);
        if (!isLanding) targetGroundCollider?.Release(this);
        targetGroundCollider = null;
        parentGroundCollider = previousGround = cell;

        // A landing is told to the cell that was held for it, which is what a spring pad waits for.
        if (insist || !cell.occupied || (isLanding && cell.occupiedCharacter == this)) cell.SetOccupied(this);

        switch (cell.Node.Tag)
        {
            case Tags.MovingPlatform:
                onMovingPlatform = true;
                ClearStep();
                break;
            case Tags.ChangeDirection:
                (horizontal, vertical, skipTurn) = (-prevHorizontal, -prevVertical, true);
                break;
            case Tags.SlidingPlatform when cell.LevelTile()?.Get<IDriveableTile>() is { } floor:
                (horizontal, vertical, moveTime) = (floor.GetHorizontal(), floor.GetVertical(), floor.GetMoveSpeed());
                onSlidingGround = skipTurn = true;
                break;
            case Tags.ButtonTile:
                cell.LevelTile()?.Get<ISwitchable>()?.SwitchOn();
                break;
        }
    }
}
