namespace Cobblehop.Game;

/// <summary>Makes its node's button open the store at a section.</summary>
public sealed class ItemShopOpenBtn : Component
{
    public required StoreItemName sn;

    protected override void OnStart() => Node.Require<Button>().Clicked += () => ItemShopWindow.Open(sn);
}
