namespace Cobblehop.Game;

public enum PlayerAbilityType
{
    /// <summary>An empty slot: never activated, counted or shown.</summary>
    MinimapAbilityIncrease,
    LimitationIncreaseMove,
    LimitationIncreaseTime,
    IncreaseHeart,
}

/// <summary>A bonus that experience unlocks.</summary>
public sealed class PlayerAbility
{
    public required int requireExp;
    public required PlayerAbilityType paType;
    public required float abilityAmount;

    public bool isActivate { get; internal set; }
}
