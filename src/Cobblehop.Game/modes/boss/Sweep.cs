namespace Cobblehop.Game;

/// <summary>
/// A beam that lights a quarter of its tiles round their middle, the far quarter first, and turns on to the next quarter
/// with every volley. It never looks for the player: it is read by its turn, and a player who steps against the turn
/// is behind it, on tiles that it has just left and comes back to last.
/// </summary>
public sealed class Sweep : VolleyAim
{
    const float Width = 90, Turn = Width, FullTurn = 360;

    /// <summary>Keeps a tile that lies on the edge between two quarters, as one on a diagonal does, in one of them.</summary>
    const float Edge = 0.01f;

    /// <summary>Clockwise as seen from above; otherwise the other way.</summary>
    public bool clockwise = true;

    /// <summary>Degrees from the far side, clockwise, to the middle of the beam.</summary>
    public float heading;

    public override IEnumerable<LevelTiles> Pick(List<LevelTiles> tiles, int size)
    {
        if (tiles.Count == 0) return [];
        var middle = Middle(tiles);
        var lit = tiles.Where(tile => Lit(tile.Node.Position - middle))
            .OrderBy(tile => Vector3.DistanceSquared(tile.Node.Position, middle)).Take(size).ToList();
        heading = (heading + (clockwise ? Turn : -Turn) + FullTurn) % FullTurn;
        return lit;
    }

    static Vector3 Middle(List<LevelTiles> tiles)
    {
        float left = tiles.Min(tile => tile.Node.Position.X), right = tiles.Max(tile => tile.Node.Position.X);
        float near = tiles.Min(tile => tile.Node.Position.Z), far = tiles.Max(tile => tile.Node.Position.Z);
        return new Vector3((left + right) / 2, 0, (near + far) / 2);
    }

    /// <summary>The tile in the middle lies under every beam.</summary>
    bool Lit(Vector3 offset)
    {
        if (InLine(offset.X, 0) && InLine(offset.Z, 0)) return true;
        float bearing = MathF.Atan2(offset.X, offset.Z) * 180 / MathF.PI;
        float off = ((bearing - heading) % FullTurn + FullTurn + FullTurn / 2) % FullTurn - FullTurn / 2;
        return off >= -Width / 2 - Edge && off < Width / 2 - Edge;
    }
}
