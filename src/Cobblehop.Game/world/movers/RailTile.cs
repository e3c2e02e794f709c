namespace Cobblehop.Game;

/// <summary>
/// A tile whose cell travels along a rail. It knows nothing of its riders, which make themselves children of the cell.
/// </summary>
public abstract class RailTile : LevelTiles
{
    /// <summary>The scale at which a rail's look is one cell long.</summary>
    public const float RailScalePerCell = 100;

    public required RailMotion motion;
    public Node? rail;
    public bool isAutoStart = true;

    bool isMoveStarted;

    protected abstract Vector3 Axis { get; }

    protected virtual bool PauseHoldsRest => true;

    /// <summary>Only the first call does anything. Hidden and shown again, the tile goes on along its rail.</summary>
    public void MoveStart()
    {
        if (isMoveStarted) return;
        isMoveStarted = true;
        RunCycle(() => motion.Shuttle(Axis, isQuietOutOfPlay: true, PauseHoldsRest));
    }

    public void PauseAction() => motion.isPauseUpdate = true;

    public void ResumeAction() => motion.isPauseUpdate = false;

    public void ChangePlatformDirection() => motion.ChangePlatformDirection();

    public void AssignParts() => InspectorUpdate();

    public override void Initialize() => InspectorUpdate();

    public override void InspectorUpdate() => motion.LayRail(rail, Axis, (motion.Cells + 1) * RailScalePerCell);

    protected override void OnStart()
    {
        base.OnStart();
        if (isAutoStart) MoveStart();
    }
}

/// <summary>A lift.</summary>
public sealed class MovingPlatformYAxis : RailTile
{
    protected override Vector3 Axis => Vector3.UnitY;

    protected override bool PauseHoldsRest => false;
}
