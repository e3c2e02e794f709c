namespace Cobblehop.Game;

/// <summary>Shuttles any part along its local x, once play has begun.</summary>
public class MovingStep : Component
{
    public required RailMotion motion;
    public float startDelay;

    public void PauseAction() => motion.isPauseUpdate = true;

    public void ResumeAction() => motion.isPauseUpdate = false;

    public void ChangePlatformDirection() => motion.ChangePlatformDirection();

    protected override void OnStart()
    {
        motion.moveSpeed *= 2;
        RunCycle(IMove);
    }

    /// <summary>Hidden and shown again, it goes on along its rail at once.</summary>
    IEnumerator<Wait> IMove()
    {
        if (!motion.IsStarted)
        {
            yield return Wait.Until(() => SessionManager.main.isPlayGame);
            yield return Project.GetWaitForSecond(startDelay);
        }
        yield return Run(motion.Shuttle(Vector3.UnitX, isQuietOutOfPlay: false));
    }
}

/// <summary>A hazard that runs in a groove along x or z.</summary>
public sealed class MovingTrap : MovingStep
{
    public enum Direction { Horizontal, Vertical }

    /// <summary>The scale at which the groove's look is one cell long.</summary>
    public const float RailScalePerCell = 1.35f;

    public required Node root;
    public Node? rail;

    /// <summary>A vertical rail has its positive end towards -z.</summary>
    public Direction movingDirection
    {
        get;
        set
        {
            field = value;
            SetPlatform();
        }
    }

    public int positiveMoves
    {
        get => motion.positiveMoves;
        set
        {
            motion.positiveMoves = value;
            SetPlatform();
        }
    }

    public int negativeMoves
    {
        get => motion.negativeMoves;
        set
        {
            motion.negativeMoves = value;
            SetPlatform();
        }
    }

    public void SetPlatform()
    {
        root.LocalRotation = Turn.Yaw(movingDirection == Direction.Vertical ? 90 : 0);
        motion.LayRail(rail, Vector3.UnitX, motion.Cells * RailScalePerCell);
    }

    protected override void OnStart()
    {
        SetPlatform();
        base.OnStart();
    }
}
