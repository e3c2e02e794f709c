namespace Cobblehop.Game;

/// <summary>
/// Aims at the tiles all round the player's cell, but never at the cell itself: it closes in, and the player who holds
/// still is the one it misses.
/// </summary>
public sealed class PlayerSurround : VolleyAim
{
    /// <summary>A tile is 4 wide: the next cell over is 4 away, and one beyond it 8.</summary>
    const float NextCell = 6;

    public override IEnumerable<LevelTiles> Pick(List<LevelTiles> tiles, int size)
    {
        if (PlayerCell is not { } cell) return [];
        var at = cell.Node.Position;
        return tiles.Where(tile => Beside(tile.Node.Position, at))
            .OrderBy(tile => Vector3.DistanceSquared(tile.Node.Position, at)).Take(size).ToList();
    }

    static bool Beside(Vector3 tile, Vector3 at) =>
        MathF.Abs(tile.X - at.X) < NextCell && MathF.Abs(tile.Z - at.Z) < NextCell
        && !(InLine(tile.X, at.X) && InLine(tile.Z, at.Z));
}
