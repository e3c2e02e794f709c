namespace Cobblehop.Game;

/// <summary>
/// Aims at the cell that the player stands on and the ones it stood on last, those of them that are its tiles: a
/// player who keeps moving is never where it falls, and one who doubles back walks into it.
/// </summary>
public sealed class PlayerTrail : VolleyAim
{
    /// <summary>More than any volley asks for.</summary>
    const int Kept = 12;

    /// <summary>Each cell once, at the place of its latest visit.</summary>
    readonly List<GroundCollider> trail = [];

    public override IEnumerable<LevelTiles> Pick(List<LevelTiles> tiles, int size) =>
        trail.Take(size).Select(cell => Under(cell, tiles)).OfType<LevelTiles>().ToList();

    protected override void OnFrame()
    {
        if (PlayerCell is not { } cell || trail is [var newest, ..] && newest == cell) return;
        trail.Remove(cell);
        trail.Insert(0, cell);
        if (trail.Count > Kept) trail.RemoveAt(Kept);
    }
}
