namespace Cobblehop.Game;

/// <summary>Shows the offer on sale, and the next as soon as it takes over. Made afresh for each showing.</summary>
public sealed class SaleWindow : Component
{
    public const string Page = "SaleWindow";

    /// <summary>One for each offer.</summary>
    public required Template[] saleItemTemplet;

    public required Node root;

    Node? shown;

    protected override void OnEnable()
    {
        SaleItemManager.main.OnChangeSale += ShowSale;
        ShowSale();
    }

    protected override void OnDisable() => SaleItemManager.main.OrNull()?.OnChangeSale -= ShowSale;

    void ShowSale()
    {
        shown?.Destroy();
        shown = saleItemTemplet[SaleItemManager.main.TimeSaleItemIndex].Spawn(root);
    }
}
