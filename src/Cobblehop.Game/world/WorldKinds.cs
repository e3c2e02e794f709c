namespace Cobblehop.Game;

/// <summary>What a pot or a chest holds.</summary>
public enum TreasureItemType { Coin, Heart, DamageItem, SummonEnemy, LimitationMove, LimitationTime, Shield }

/// <summary>What the HUD's mode button stands for, which picks its picture.</summary>
public enum ActionBtnMode { CamForcusToPlayer, GroundTileBtn }

/// <summary>What a level object reports to a tutorial hint.</summary>
public enum HintActionType { None, TriggerEnter, TriggerExit, MethodCall, OnEnable, OnDisable, OnDestroy, BtnOnClick }

public enum MinimapIconType
{
    Coin, Trap, Button, MovingPlatform, Enemy, Door, Pot, HiddenChest, HiddenTrap, MissionPosition, MissionDiamond,
    MissionBoss, MissionBlock, EnemySpawn, ActionButton, HintMark, MovableKey, KeyHolder,
}
