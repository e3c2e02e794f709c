namespace Cobblehop.Game;

/// <summary>Paying from the profile's inventory.</summary>
public static class Wallet
{
    /// <summary>Whether the player can pay. When not, the player is told.</summary>
    public static bool Covers(ItemID currency, int price)
    {
        if (CurrentUser.main[currency] >= price) return true;
        AudioAssistant.Shot("coin spawner fire");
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
