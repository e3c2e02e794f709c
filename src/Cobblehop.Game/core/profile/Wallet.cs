namespace Cobblehop.Game;

/// <summary>Paying from the profile's inventory.</summary>
public static class Wallet
{
    /// <summary>Whether the player can pay. When not, the store opens.</summary>
    /// <param name="section">Where it opens, if not at the currency's own section.</param>
    public static bool Covers(ItemID currency, int price, StoreItemName? section = null)
    {
        if (CurrentUser.main[currency] >= price) return true;
        ItemShopWindow.Open(section ?? ItemShopWindow.SectionFor(currency));
        return false;
    }

    /// <summary>Takes the price, saves to the device and refreshes the counters.</summary>
    public static void Pay(ItemID currency, int price)
    {
        CurrentUser.main[currency] -= price;
        ProfileAssistant.main.Save(false);
        ItemCounter.RefreshAll();
    }
}
