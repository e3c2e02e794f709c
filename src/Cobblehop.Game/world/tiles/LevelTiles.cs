namespace Cobblehop.Game.MyZorv;

/// <summary>A tile placed in a level; the base of buttons, doors, platforms, traps and the rest.</summary>
public class LevelTiles : Component
{
    /// <summary>The tile's visible body, made when the tile is.</summary>
    public Template? tileTemplet;

    public bool isStartPos;

    Node? spawnedBody;

    /// <summary>Sets the tile up from its settings, before its first frame.</summary>
    public virtual void Initialize() { }

    /// <summary>Lays out the visible parts (arrows, rails) from the settings.</summary>
    public virtual void InspectorUpdate() { }

    /// <summary>Shows the body on a tile that is not in play.</summary>
    public void TestSpawnBody() => spawnedBody = tileTemplet?.Spawn(Node);

    public void DestroySpawnedBody() => spawnedBody?.DestroyNow();

    public void DestroyChildAllObject()
    {
        while (tileTemplet is not null && Node.Children is [.., var last]) last.DestroyNow();
    }

    /// <param name="direction">Quarter turns from 0 to 3, or -1 for any.</param>
    public void RandomRotate(int direction) => Node.LocalRotation =
        Turn.Yaw(90 * (direction == -1 ? Rng.Cosmetic.Range(0, 4) : Math.Clamp(direction, 0, 3)));

    protected override void OnCreate() => tileTemplet?.Spawn(Node).Get<GroundColliderGroup>()?.SetLevelTile(this);

    protected override void OnStart() => Initialize();
}

/// <summary>A tile whose ground can be shown and hidden by wired events. By itself it is plain floor.</summary>
public sealed class BlinkGround : LevelTiles;
