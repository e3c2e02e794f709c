namespace Cobblehop.Game;

/// <summary>The tags of the level world. A cell's tag decides what a mover does when it settles there.</summary>
public static class Tags
{
    public const string Ground = "Ground";
    public const string MovingPlatform = "MovingPlatform";
    public const string SlidingPlatform = "SlidingPlatform";
    public const string ChangeDirection = "ChangeDirection";
    public const string ButtonTile = "ButtonTile";

    public const string Player = "Player";
    public const string Smashable = "Smashable";
    public const string DungeonWeapon = "DungeonWeapon";
    public const string Coin = "Coin";
    public const string Shooter = "Shooter";
    public const string HintTrigger = "HintTrigger";
}
