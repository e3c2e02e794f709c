namespace Cobblehop.Game;

public sealed record StorePurchaserItem(ItemID itemID, int goodCount);

/// <summary>Sells a bundle of items.</summary>
public sealed class PackagePurchaser : StoreItem
{
    public Text? seedPrice;

    /// <summary>Counted in <see cref="StoreItem.costId"/>, which is gold unless set.</summary>
    public required int goldCost;

    public List<StorePurchaserItem> lItems = [];

    protected override int Cost => goldCost;

    protected override void Deliver()
    {
        foreach (var (item, count) in lItems) CurrentUser.main[item] += count;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        seedPrice?.Value = $"{goldCost}";
    }
}
