namespace Cobblehop.Game.Tests;

/// <summary>
/// A later boss shows how it strikes before it arms the player: a sword that can be taken before the first mark is a
/// hit for nothing. One may be on its way.
/// </summary>
public sealed class BossOpeningTests
{
    /// <param name="index">From the fifth boss, counted from 0, to the last.</param>
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void No_sword_lies_ready_before_the_first_mark_is_shown(int index)
    {
        using var game = TestGame.Boot();
        game.Start(LevelType.BossMode, index);
        game.UntilPlay();
        var level = LevelInfo.main!.Node;
        var swords = level.GetAllBelow<DropManager>().SelectMany(dropper => dropper.lSpawnedItems);
        var rocks = level.GetAllBelow<DropRockManager>().SelectMany(dropper => dropper.lSpawnedRock);

        bool Marked() => rocks.Any(rock => rock is { isReady: false, shadow.Active: true });
        int Ready() => swords.Count(sword => sword is { isReady: false, col.Enabled: true });
        game.Until(() => Marked() || Ready() > 0, "a mark or a sword");
        Assert.Equal((true, 0), (Marked(), Ready()));
    }
}
