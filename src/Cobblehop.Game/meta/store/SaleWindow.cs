namespace Cobblehop.Game;

/// <summary>Shows the offer that is on sale. It must be made afresh for each showing.</summary>
public sealed class SaleWindow : Component
{
    public const string Page = "SaleWindow";

    /// <summary>One for each offer.</summary>
    public required Template[] saleItemTemplet;

    public required Node root;

    protected override void OnEnable() => saleItemTemplet[SaleItemManager.main.TimeSaleItemIndex].Spawn(root);
}
