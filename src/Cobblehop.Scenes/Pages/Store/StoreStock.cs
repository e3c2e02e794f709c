/*
 * Reads the store's shelves and sale offers from the settings and checks them before a page uses
 * them. StorePage takes the shelves and SalePage the sale, each through its own call to Read.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>What <c>content/settings/store.yaml</c> holds.</summary>
public sealed class StoreStock
{
    /// <summary>
    /// Also the number of heaps in OfferCard, which uses an offer's place as an index: a fifth
    /// offer would need a fifth heap.
    /// </summary>
    public const int OffersPerShelf = 4;

    public required Shelf[] shelves;
    public required Offer[] sale;

    public enum Kind { Package, FullLives, Video }

    public static StoreStock Read()
    {
        var file = ContentFolder.Current.ReadYaml("settings/store.yaml");
        var stock = file.As<StoreStock>();
        // A usualCost equal to the cost is refused too, as there would be no saving to show.
        if (stock.sale.Length != SaleItemManager.SaleItemCount || stock.sale.Any(sale => sale.usualCost <= sale.cost))
            throw file["sale"].Fault($"expected {SaleItemManager.SaleItemCount} offers, each below its usualCost");
        if (stock.shelves.Any(shelf => shelf.offers.Length > OffersPerShelf))
            throw file["shelves"].Fault($"expected at most {OffersPerShelf} offers on a shelf");
        return stock;
    }

    public sealed class Shelf
    {
        /// <summary>What it is named after.</summary>
        public required ItemID item;

        public required Offer[] offers;
    }

    public sealed class Offer
    {
        public required string name;
        public StoreItemName section;
        public Kind kind;
        public ItemID currency = ItemID.gold;
        public int cost, usualCost;
        /// <summary>
        /// Stays empty for lives and videos; a package needs at least one entry for its card.
        /// </summary>
        public Dictionary<ItemID, int> goods = [];
    }
}
