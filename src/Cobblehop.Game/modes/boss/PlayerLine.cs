namespace Cobblehop.Game;

/// <summary>Aims down the row or the column that the player stands in, nearest tiles first: it must step out of line.</summary>
public sealed class PlayerLine : VolleyAim
{
    /// <summary>Along the row, from side to side; otherwise along the column.</summary>
    public bool row;

    public override IEnumerable<LevelTiles> Pick(List<LevelTiles> tiles, int size)
    {
        if (PlayerCell is not { } cell) return [];
        var at = cell.Node.Position;
        return tiles.Where(tile => row ? InLine(tile.Node.Position.Z, at.Z) : InLine(tile.Node.Position.X, at.X))
            .OrderBy(tile => Vector3.DistanceSquared(tile.Node.Position, at)).Take(size).ToList();
    }
}
