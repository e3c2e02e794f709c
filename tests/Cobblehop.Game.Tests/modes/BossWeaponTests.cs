using Cobblehop.Game.MyZorv;

namespace Cobblehop.Game.Tests;

public sealed class BossWeaponTests
{
    /// <summary>A sword lies ready beside the player, and its mortar throws one more once it is used.</summary>
    internal const string Yard = """
        missions: { BossHit: 2 }
        legend:
          K: { is: boss, model: golem }
          M: { is: item-dropper, onto: a, count: 1, every: 0.5 }
          W: { is: weapon, from: M }
          a: floor
        """;

    [Fact]
    public void A_sword_that_lies_ready_is_a_hit_of_its_own_and_a_thrown_one_glows_only_once_it_is_down()
    {
        using var game = TestGame.Playing(" K/@WaM", Yard);
        Assert.Equal(2, LevelInfo.main!.CheckValidate()[MissionType.BossHit]);

        game.Steps("r");
        game.Until(() => game.Mission(MissionType.BossHit) == 1, "the first hit");
        var level = LevelInfo.main.Node;
        var weapon = level.GetAllBelow<BossKillWeapon>().Single();
        var mortar = level.GetAllBelow<DropManager>().Single();
        game.Until(() => mortar.totalMakeItem == 0, "the throw");
        Assert.False(weapon.spawnEffect!.IsLive);
        game.Until(() => weapon.col.Enabled, "the landing");
        Assert.True(weapon.spawnEffect.IsLive);

        game.Steps("r");
        game.Until(() => game.Mission(MissionType.BossHit) == 2, "the second hit");
    }

    /// <summary>
    /// A rock is thrown onto the mortar's only tile half a second before the mortar would throw, and lies there a while
    /// once it is down, as the duskmoth's stars do.
    /// </summary>
    [Fact]
    public void A_sword_is_never_thrown_onto_a_tile_that_a_rock_is_falling_onto_or_lies_on()
    {
        using var game = TestGame.Playing(" K/@aMX", """
            missions: { BossHit: 1 }
            legend:
              K: { is: boss, model: golem }
              M: { is: item-dropper, onto: a, count: 1, every: 0.5 }
              X: { is: rock-dropper, onto: a, rocks: 1, every: 0, linger: 2.5, repeat: 1 }
              a: floor
            """);
        var level = LevelInfo.main!.Node;
        var (mortar, rocks) = (level.GetAllBelow<DropManager>().Single(), level.GetAllBelow<DropRockManager>().Single());
        var tile = mortar.targetGround.Single();
        game.Until(() => rocks.Threatens(tile), "the rock's throw");

        game.Until(() => mortar.totalMakeItem == 0, "the sword's throw");
        Assert.False(rocks.Threatens(tile));
        game.Steps("r");
        game.Until(() => game.Mission(MissionType.BossHit) == 1, "the hit");
        Assert.Equal(3, ZorvPlayerController.main!.lives);
    }
}
