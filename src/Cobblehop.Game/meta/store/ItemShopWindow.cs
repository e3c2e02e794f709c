namespace Cobblehop.Game;

/// <summary>The store: one list of sections, opened at the one that the player needs.</summary>
public sealed class ItemShopWindow : Component
{
    public const string Page = "Store";

    /// <summary>The section to show.</summary>
    public static StoreItemName Item = StoreItemName.Diamond_1;

    public Dictionary<StoreItemName, ScrollRectEnsureItem> storeIndex2 = [];

    /// <summary>Does nothing while a panel animates.</summary>
    public static void Open(StoreItemName section)
    {
        if (CPanel.uiAnimation > 0) return;
        Item = section;
        UIAssistant.main.ShowPage(Page);
    }

    /// <summary>Where a player who is short of that item is sent.</summary>
    public static StoreItemName SectionFor(ItemID item) => item switch
    {
        ItemID.life => StoreItemName.LifeFull,
        ItemID.gold => StoreItemName.CoinExchanger,
        ItemID.diamond => StoreItemName.Diamond_3,
        ItemID.modetoken => StoreItemName.ExtendSlot,
        _ => StoreItemName.TokenExchanger,
    };

    protected override void OnStart() => Run(IShowSection());

    IEnumerator<Wait> IShowSection()
    {
        yield return CPanel.Settled;
        yield return Wait.Frame;
        yield return Wait.Frame;
        storeIndex2.GetValueOrDefault(Item)?.CenterOnItem();
    }
}
