namespace Cobblehop.Game;

/// <summary>The sections of the store.</summary>
public enum StoreItemName
{
    None,
    LifeFull,

    /// <summary>Sells mode tokens.</summary>
    ExtendSlot,

    RewardVidoe,
    CoinExchanger,
    Diamond_1,
    Diamond_2,
    Diamond_3,
    LifeOne,
    TokenExchanger,
}
