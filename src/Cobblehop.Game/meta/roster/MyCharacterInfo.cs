namespace Cobblehop.Game;

public enum CharacterGetCondition { Coin = 0, Mission = 2, Diamond = 3, Token = 4 }

public enum CharacterAbilityType { BonusMissionTime, BonusMissionMove, BonusRewardGold_DiamondRate, ShieldTimeIncrease }

/// <summary>One playable character.</summary>
public sealed class MyCharacterInfo
{
    /// <summary>The player owns the character while this item's count is above 0.</summary>
    public required ItemID itemID;

    public CharacterGetCondition cgCondition;
    public required Sprite faceIcon;

    /// <summary>The price, or for a mission the index, from 0, of the episode level that unlocks it.</summary>
    public int cgConditionValue;

    public ItemID purchaseTokenType = ItemID.modetoken;
    public required Template model;
    public required string localization_Name;

    /// <summary>What this character always reveals on the minimap.</summary>
    public List<MinimapIconType> minimapAbilitys = [];

    public Dictionary<CharacterAbilityType, float> ability2 = [];

    public float GetAbility(CharacterAbilityType type) => ability2.GetValueOrDefault(type);
}

public sealed class CharacterAbilityInfo
{
    public required string descriptionKey;
    public required Sprite icon;
}
