namespace Cobblehop.Game;

/// <summary>
/// Sweeps round the middle of its tiles as the hand of a clock does, seen from above, an eighth of the way round with
/// each volley, from the far side on. The middle is its hub and is never struck: the beam is narrowest there, and that
/// is where it is crossed.
/// </summary>
public sealed class TurningBeam : VolleyAim
{
    const int Spokes = 8;
    const float SpokeDegrees = 360f / Spokes;

    /// <summary>A tile right on the line between two spokes belongs to the one that starts there.</summary>
    const float OnTheLine = 0.01f;

    public bool clockwise = true;

    /// <summary>Volleys so far, round and round.</summary>
    int swept;

    public override IEnumerable<LevelTiles> Pick(List<LevelTiles> tiles, int size)
    {
        if (tiles.Count == 0) return [];
        var hub = Middle(tiles);
        int spoke = clockwise ? swept : Spokes - 1 - swept;
        swept = (swept + 1) % Spokes;
        return tiles.Where(tile => SpokeOf(tile.Node.Position - hub) == spoke)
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

    /// <summary>Spoke 0 starts straight ahead, on the far side, and the count goes on towards the right.</summary>
    static int? SpokeOf(Vector3 offset)
    {
        if (InLine(offset.X, 0) && InLine(offset.Z, 0)) return null;
        float degrees = MathF.Atan2(offset.X, offset.Z) * 180 / MathF.PI;
        return (int)MathF.Floor(((degrees + 360 + OnTheLine) % 360) / SpokeDegrees) % Spokes;
    }
}
