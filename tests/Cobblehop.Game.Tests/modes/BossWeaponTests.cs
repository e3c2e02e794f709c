namespace Cobblehop.Game.Tests;

public sealed class BossWeaponTests
{
    /// <summary>A sword lies ready beside the player, and its mortar throws one more once it is used.</summary>
    const string Yard = """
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
}
