namespace Cobblehop.Game.MyZorv;

/// <summary>
/// One walkable cell. Its tag tells whoever settles on it what to do. It never refuses an occupant: a mover that must
/// not share a cell looks at <see cref="occupied"/> first. Only the occupant that holds it lets it go.
/// </summary>
public sealed class GroundCollider : Component
{
    /// <summary>The owning tile, when it is not the nearest one above the cell.</summary>
    public Node? levelTile;

    /// <summary>Raised on every write, also when nothing changes.</summary>
    public event Action<IMyCharacterBase?>? OnChangeOccupied;

    public IMyCharacterBase? occupiedCharacter { get; private set; }
    public bool occupied => occupiedCharacter is not null;

    /// <summary>The height of the cell's top face above its origin.</summary>
    public float groundHeight =>
        Node.Get<BoxCollider>() is { } box ? (box.Center.Y + box.Size.Y / 2) * Node.LocalScale.Y : 0;

    /// <summary>The middle of the top face, in the world.</summary>
    public Vector3 Top => Node.Position + Vector3.UnitY * groundHeight;

    public void SetOccupied(IMyCharacterBase? occupant)
    {
        occupiedCharacter = occupant;
        OnChangeOccupied?.Invoke(occupant);
    }

    /// <summary>Frees the cell if that occupant holds it; one that only shared the cell gives up nothing.</summary>
    public void Release(IMyCharacterBase occupant)
    {
        if (occupiedCharacter == occupant) SetOccupied(null);
    }

    /// <summary>Somebody other than that occupant holds the cell.</summary>
    public bool IsHeldAgainst(IMyCharacterBase occupant) => occupied && occupiedCharacter != occupant;

    public Node? LevelTile() => levelTile.OrNull() ?? Node.GetAbove<LevelTiles>()?.Node;

    public void GetLevelTile() => levelTile = Node.Get<LevelTiles>()?.Node ?? levelTile;

    protected override void OnCreate()
    {
        if (Node.Tag == Node.Untagged) Node.Tag = Tags.Ground;
    }
}
