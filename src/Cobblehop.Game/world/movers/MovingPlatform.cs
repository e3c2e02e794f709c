namespace Cobblehop.Game.MyZorv;

/// <summary>A raft that carries its riders along x or z.</summary>
public sealed class MovingPlatform : RailTile
{
    public enum Direction { Horizontal, Vertical }

    /// <summary>A vertical rail has its positive end towards -z.</summary>
    public Direction movingDirection;

    protected override Vector3 Axis => Vector3.UnitX;

    public override void InspectorUpdate()
    {
        Node.LocalRotation = Turn.Yaw(movingDirection == Direction.Vertical ? 90 : 0);
        base.InspectorUpdate();
    }

    protected override void OnStart()
    {
        motion.moveSpeed *= 2;
        base.OnStart();
    }
}
