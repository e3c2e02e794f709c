namespace Cobblehop.Game;

/// <summary>A door that is no tile, and so can stand on any.</summary>
public sealed class SwitableObject(DoorLeaf leaf) : Component, IDoor
{
    public DoorLeaf Leaf => leaf;

    public void SwitchOn() => leaf.Slide(this, open: true);

    public void SwitchOff() => leaf.Slide(this, open: false);

    public void SwitchAction() => leaf.Slide(this, !leaf.doorOpened);

    protected override void OnCreate() => leaf.Reset();

    protected override void OnDisable() => leaf.Reset();
}
