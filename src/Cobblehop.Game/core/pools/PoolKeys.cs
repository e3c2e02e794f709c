namespace Cobblehop.Game;

/// <summary>The keys of the pool of world objects.</summary>
public enum MyPoolItem
{
    ResurrectionMark, PotDestroyEffect, ChestOpenEffect, PlayerDeathEffect, EnemyDeathEffect, Portal, HintArrow3D,
    FireDam1_1, FireDam1_2, FireDam1_3, FireDam2_2, ArrowFireEffect, PortalIn, PortalOut, DelayFire1_1, DelayFire1_2,
    DelayFire2_3, EnemySummonEffect, CoinDropEffect, HeartPickEffect, LimitationPickUpEffect, GetCharacter,
    KeyMatchEffect, FireWork, JumpEffect, RockDestroy, BossKillWeaponHit, JumpSmoke,
}

/// <summary>The kinds of pooled UI items.</summary>
public enum MyUIItemType
{
    HpBar, HudText, HintArrow, UIHintRightArrow, HintUpArrow, UIHudText, TreausreItemTransfer, None,
}

/// <summary>The HUD slot that a floating item flies to when it hides.</summary>
public enum UITransformType { None, LimitationPanel, HeartSlot, ShieldActiveBtn }
