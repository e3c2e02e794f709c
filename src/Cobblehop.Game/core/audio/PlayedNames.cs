namespace Cobblehop.Game;

/// <summary>The names that the game's own code asks to hear. The content must give each of them a sound or a track.</summary>
public static class PlayedNames
{
    public static readonly IReadOnlyList<string> Sounds =
    [
        "UIButton", "Open", "Panel", "Coindrop", "Coin", "Win", "Fanfare", "Start", "Step", "Bow", "Keymatch", "Keydraw",
        "Jump", "Popexplosion", "PotHit", "PotDestroy", "ChestOpen", "Spikeup", "SpikeUp", "SpikeDown", "Shield",
        "Damage", "Sword", "BossHit", "FireWork", "Charge", "upgrade", "coin spawner fire", "rock spawner fire",
        "rock hit", "SpinWheelHit",
    ];

    /// <summary>The moods that stand for a track of their own; the others pick one of these, or none.</summary>
    public static readonly IReadOnlyList<BGMType> Moods =
        [.. Enum.GetValues<BGMType>().Except([BGMType.None, BGMType.RandomPuzzle, BGMType.RandomSuspense])];
}
