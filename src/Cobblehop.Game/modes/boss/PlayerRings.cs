namespace Cobblehop.Game;

/// <summary>
/// Falls in square rings round the cell that the player stood on as a pass began, a ring a volley: closing in from
/// its reach onto the cell itself, or opening out from it. Each pass takes the player's cell anew. A ring is crossed
/// once it has fallen, or before it falls: once the noose has closed past the player, it slips out through the rings
/// that are left; once the ripple has left it, it steps in behind.
/// </summary>
public sealed class PlayerRings : VolleyAim
{
    /// <summary>From the outside in; otherwise from the cell out.</summary>
    public bool closing;

    /// <summary>Cells from the middle to the outermost ring.</summary>
    public int reach = 3;

    /// <summary>Volleys of the pass so far.</summary>
    int fallen;

    Vector3 centre;

    public override IEnumerable<LevelTiles> Pick(List<LevelTiles> tiles, int size)
    {
        if (fallen == 0)
        {
            if (PlayerCell is not { } cell) return [];
            centre = cell.Node.Position;
        }
        int ring = closing ? reach - fallen : fallen;
        fallen = (fallen + 1) % (reach + 1);
        return tiles.Where(tile => RingOf(tile.Node.Position) == ring).Take(size).ToList();
    }

    int RingOf(Vector3 tile) => (int)MathF.Round(
        MathF.Max(MathF.Abs(tile.X - centre.X), MathF.Abs(tile.Z - centre.Z)) / PatternSettings.tiledSize);
}
