/*
 * Turns a chosen direction into a one-cell step and a matching look. The base class hands the step
 * and its pace to a mover through IDriveableTile, while the two sealed classes work out the step
 * in InspectorUpdate. That runs at start, and must run again after currentDirection changes, or
 * step and arrow stay as they were.
 */
namespace Cobblehop.Game.MyZorv;

/// <summary>A floor that pushes whoever settles on it one cell on.</summary>
public class SlidingGround : LevelTiles, IDriveableTile
{
    public const float SLIDING_TILE_MOVETIME = 0.35f;

    public int horizontal, vertical;

    public int GetHorizontal() => horizontal;

    public int GetVertical() => vertical;

    public float GetMoveSpeed() => SLIDING_TILE_MOVETIME;

    protected override void OnStart()
    {
        base.OnStart();
        InspectorUpdate();
    }
}

public sealed class SlidingGroundStraight : SlidingGround
{
    public enum Direction { TOP_BOTTOM, BOTTOM_TOP, LEFT_RIGHT, RIGHT_LEFT }

    public Direction currentDirection = Direction.BOTTOM_TOP;

    /// <summary>
    /// Step and yaw are set together so that they agree: yaw 0 goes with (0, 1), and 90 with (1,
    /// 0). An undefined value leaves all three alone.
    /// </summary>
    public override void InspectorUpdate() => (horizontal, vertical, Node.Rotation) = currentDirection switch
    {
        Direction.TOP_BOTTOM => (0, -1, Turn.Yaw(180)),
        Direction.BOTTOM_TOP => (0, 1, Turn.Yaw(0)),
        Direction.LEFT_RIGHT => (1, 0, Turn.Yaw(90)),
        Direction.RIGHT_LEFT => (-1, 0, Turn.Yaw(-90)),
        _ => (horizontal, vertical, Node.Rotation),
    };
}

public sealed class SlidingGroundCorner : SlidingGround
{
    /// <summary>The side that the slide comes from, and the side that it leaves by.</summary>
    public enum Direction
    {
        TOP_LEFT, TOP_RIGHT, BOTTOM_LEFT, BOTTOM_RIGHT, LEFT_TOP, LEFT_BOTTOM, RIGHT_TOP, RIGHT_BOTTOM,
    }

    public Direction currentDirection;

    /// <summary>Unturned and unmirrored, it comes from the top and leaves to the left.</summary>
    public required Node arrowTrans;

    /// <summary>
    /// The mirror acts on the arrow, the yaw on the whole tile. For LEFT_TOP, mirroring X makes
    /// top-to-left into top-to-right, and the turn of -90 makes that left-to-top, hence the step
    /// (0, 1).
    /// </summary>
    public override void InspectorUpdate()
    {
        (int yaw, int mirrorX, int mirrorZ, horizontal, vertical) = currentDirection switch
        {
            Direction.TOP_LEFT => (0, 1, 1, -1, 0),
            Direction.TOP_RIGHT => (0, -1, 1, 1, 0),
            Direction.BOTTOM_LEFT => (0, 1, -1, -1, 0),
            Direction.BOTTOM_RIGHT => (0, -1, -1, 1, 0),
            Direction.LEFT_TOP => (-90, -1, 1, 0, 1),
            Direction.LEFT_BOTTOM => (90, -1, -1, 0, -1),
            Direction.RIGHT_TOP => (90, 1, 1, 0, 1),
            _ => (-90, 1, -1, 0, -1),
        };
        Node.LocalRotation = Turn.Yaw(yaw);
        // Abs drops the mirroring of an earlier call but keeps the size, so repeated calls don't
        // flip the arrow back.
        arrowTrans.LocalScale = Vector3.Abs(arrowTrans.LocalScale) * new Vector3(mirrorX, 1, mirrorZ);
    }
}
