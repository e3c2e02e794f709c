namespace Cobblehop.Game;

/// <summary>
/// Sweeps round the middle of its tiles as the hand of a clock does, seen from above, one sector further with each
/// volley, from the far side on. It never looks for the player: it is read by its turn, and a player who steps against
/// the turn stands on tiles that it has just left and comes back to last.
/// </summary>
/// <remarks>
/// Narrow spokes start on the far side and spare the middle, their hub, where the beam is narrowest and is crossed;
/// a blade is two spokes facing away from each other across the hub, a line through it that turns as a windmill's
/// sail does; quarters face the four sides and take the middle with each of them.
/// </remarks>
public sealed class TurningBeam : VolleyAim
{
    /// <summary>A tile right on the line between two sectors belongs to the one that starts there.</summary>
    const float OnTheLine = 0.01f;

    /// <summary>Clockwise as seen from above; otherwise the other way.</summary>
    public bool clockwise = true;

    /// <summary>How many sectors make the round.</summary>
    public int sectors = 8;

    /// <summary>Whether the first sector is centred on the far side rather than starting there.</summary>
    public bool centred;

    /// <summary>Whether the middle tile lies under every sector rather than under none.</summary>
    public bool strikesMiddle;

    /// <summary>Whether each volley takes the sector across the middle too, as the far end of a blade.</summary>
    public bool bothWays;

    /// <summary>
    /// Shared by the beams of a dropper that take turns, so that each turns on from where the last one stopped: a
    /// turn back then starts back at once, from the sector last struck.
    /// </summary>
    public BeamHand? hand;

    /// <summary>Volleys so far, round and round.</summary>
    int swept;

    /// <summary>The sector that the beams sharing it struck last; none before the first volley.</summary>
    public sealed class BeamHand
    {
        public int? sector;
    }

    public override IEnumerable<LevelTiles> Pick(List<LevelTiles> tiles, int size)
    {
        if (tiles.Count == 0) return [];
        var hub = Middle(tiles);
        int sector = clockwise ? swept : centred ? (sectors - swept) % sectors : sectors - 1 - swept;
        swept = (swept + 1) % sectors;
        if (hand is not null)
        {
            sector = hand.sector is { } last ? (last + (clockwise ? 1 : sectors - 1)) % sectors : 0;
            hand.sector = sector;
        }
        int across = bothWays ? (sector + sectors / 2) % sectors : sector;
        return tiles.Where(tile => SectorOf(tile.Node.Position - hub) is { } lit ? lit == sector || lit == across : strikesMiddle)
            .OrderBy(tile => Vector3.DistanceSquared(tile.Node.Position, hub)).Take(size).ToList();
    }

    /// <summary>The middle of the ground that they cover, whatever its shape.</summary>
    static Vector3 Middle(List<LevelTiles> tiles)
    {
        var positions = tiles.Select(tile => tile.Node.Position).ToList();
        return new Vector3(
            (positions.Min(at => at.X) + positions.Max(at => at.X)) / 2, 0,
            (positions.Min(at => at.Z) + positions.Max(at => at.Z)) / 2);
    }

    /// <summary>Sector 0 lies on the far side, and the count goes on towards the right; the middle is in none.</summary>
    int? SectorOf(Vector3 offset)
    {
        if (InLine(offset.X, 0) && InLine(offset.Z, 0)) return null;
        float width = 360f / sectors;
        float degrees = MathF.Atan2(offset.X, offset.Z) * 180 / MathF.PI + (centred ? width / 2 : 0);
        return (int)MathF.Floor(((degrees + 720 + OnTheLine) % 360) / width) % sectors;
    }
}
