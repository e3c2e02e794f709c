namespace Cobblehop.Game;

/// <summary>Chooses where a volley falls, among its phase's tiles, where a random choice will not do.</summary>
public abstract class VolleyAim : Component
{
    /// <summary>A tile is 4 wide, so anything nearer than half of that is in the same row or column.</summary>
    const float SameLine = 2;

    /// <summary>At most <paramref name="size"/> of <paramref name="tiles"/>.</summary>
    public abstract IEnumerable<LevelTiles> Pick(List<LevelTiles> tiles, int size);

    /// <summary>
    /// The cell that the player stands on; during a step, the one that it steps from, which it lets go of half way.
    /// </summary>
    protected static GroundCollider? PlayerCell => ZorvPlayerController.main is { } player
        ? player.parentGroundCollider ?? player.previousGround
        : null;

    protected static bool InLine(float a, float b) => MathF.Abs(a - b) < SameLine;

    /// <summary>The tile under the cell, if it is one of them.</summary>
    protected static LevelTiles? Under(GroundCollider cell, List<LevelTiles> tiles) =>
        tiles.Find(tile => InLine(tile.Node.Position.X, cell.Node.Position.X)
            && InLine(tile.Node.Position.Z, cell.Node.Position.Z));
}
