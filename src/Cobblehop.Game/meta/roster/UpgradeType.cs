namespace Cobblehop.Game;

/// <summary>What can be upgraded. The names are part of the keys under which the levels are saved.</summary>
public enum UpgradeType { BonusTime, BonusMove, BonusReward, ShieldTime, MinimapAbility }
