namespace Cobblehop.Game;

/// <summary>The player's progress outside the levels: characters, experience and bought upgrades.</summary>
public sealed partial class PlayerManager : Component
{
    public static PlayerManager main = null!;

    /// <summary>What every character reveals on the minimap.</summary>
    public static readonly IReadOnlyList<MinimapIconType> CommonMapAbility =
    [
        MinimapIconType.MissionPosition, MinimapIconType.MissionDiamond, MinimapIconType.MissionBoss,
        MinimapIconType.MissionBlock, MinimapIconType.EnemySpawn, MinimapIconType.ActionButton,
        MinimapIconType.HintMark, MinimapIconType.MovableKey, MinimapIconType.KeyHolder,
        MinimapIconType.MovingPlatform, MinimapIconType.Button, MinimapIconType.Door, MinimapIconType.Coin,
        MinimapIconType.Enemy,
    ];

    /// <summary>One for each type.</summary>
    public List<UpgradeAbility> lUpgradeAbility = [];

    public static bool CheckCommonType(MinimapIconType type) => CommonMapAbility.Contains(type);

    public UpgradeAbility? GetUAbility(UpgradeType type) => lUpgradeAbility.Find(ability => ability.utype == type);

    /// <summary>The bought part of an upgrade alone.</summary>
    public float GetUpgradeValue(UpgradeType type) => GetUAbility(type)?.GetResult() ?? 0;

    /// <summary>What was bought, with what the selected character and the player's experience add.</summary>
    public float GetUpgradeStatus(UpgradeType type) => GetUpgradeValue(type) + type switch
    {
        UpgradeType.BonusTime => SelectedCharacterInfo.GetAbility(CharacterAbilityType.BonusMissionTime)
            + GetResultPlayerAbility(PlayerAbilityType.LimitationIncreaseTime),
        UpgradeType.BonusMove => SelectedCharacterInfo.GetAbility(CharacterAbilityType.BonusMissionMove)
            + GetResultPlayerAbility(PlayerAbilityType.LimitationIncreaseMove),
        UpgradeType.BonusReward => SelectedCharacterInfo.GetAbility(CharacterAbilityType.BonusRewardGold_DiamondRate),
        UpgradeType.ShieldTime => SelectedCharacterInfo.GetAbility(CharacterAbilityType.ShieldTimeIncrease),
        _ => 0,
    };

    // The profile is read here, and not at the start, because pages show the selected character as they are enabled.
    protected override void OnCreate()
    {
        main = this;
        BuildRoster();
        LoadSelection();
        LoadExperience();
        foreach (var ability in lUpgradeAbility) ability.Inital();
    }
}
