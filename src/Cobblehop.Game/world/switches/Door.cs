namespace Cobblehop.Game.MyZorv;

/// <summary>A tile with a door on it. It is set before any start hook, in which a key may press its button.</summary>
public sealed class Door(DoorLeaf leaf) : LevelTiles, IDoor
{
    public DoorLeaf Leaf => leaf;

    public void SwitchOn() => leaf.Slide(this, open: true);

    public void SwitchOff() => leaf.Slide(this, open: false);

    public void SwitchAction() => leaf.Slide(this, !leaf.doorOpened);

    protected override void OnCreate()
    {
        base.OnCreate();
        leaf.Reset();
    }

    protected override void OnDisable() => leaf.Reset();
}
