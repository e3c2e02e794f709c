namespace Cobblehop.Game;

/// <summary>The item dropper, which arms the player against a boss.</summary>
public sealed class DropManager : SupplyDropper<DropItem>
{
    public float dropJumpPower = 7;
    public string fireSoundClip = "";

    public int totalMakeItem => Stock;
    public int maxItemCount => MostOut;
    public int fieldItemCount => Out;
    public IReadOnlyList<DropItem> lSpawnedItems => spawned;

    protected override MissionType Mission => MissionType.BossHit;
    protected override bool ThrowsOnlyInPlay => true;

    /// <summary>Adopts an item that lies in the level from the start.</summary>
    public void SetPreSpawnedItem(DropItem item)
    {
        item.Node.SetParent(Node);
        spawned.Add(item);
        Out++;
    }

    public void CollectItem() => Out--;

    protected override void Throw(DropItem thing, LevelTiles tile)
    {
        thing.SetTargetGround(tile, this);
        if (fireSoundClip != "") AudioAssistant.Shot(fireSoundClip);
    }
}

/// <summary>Lands on its tile and lies there. What taking it does is for a subclass to say.</summary>
public class DropItem : Dropped
{
    public required Node itemBody;
    public int itemCount = 1;
    public float dropRotateAngle = 720;
    public string dropSoundClip = "";
    public DropManager? manager;

    public virtual void SetTargetGround(LevelTiles tile, DropManager dropper)
    {
        manager = dropper;
        Spin(itemBody, dropRotateAngle);
        Throw(dropper, tile, dropper.spawnHeight, dropper.dropJumpPower).OnComplete(Landed);
    }

    protected virtual void Landed() => Land(dropSoundClip);
}
