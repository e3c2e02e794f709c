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
    public void A_sword_never_lands_on_a_tile_that_a_rock_is_falling_onto_or_lies_on()
    {
        using var game = TestGame.Playing(" K/@aMX", """
            missions: { BossHit: 1 }
            legend:
              K: { is: boss, model: golem }
              M: { is: item-dropper, onto: a, count: 1, every: 0.5 }
              X: { is: rock-dropper, onto: a, rocks: 1, every: 0, linger: 2.5, repeat: 1 }
              a: floor
            """);
        var (mortar, rocks, tile) = Mortars();
        game.Until(() => rocks.Threatens(tile, Time.Now), "the rock's throw");

        game.Until(() => mortar.lSpawnedItems is [{ col.Enabled: true }], "the sword's landing");
        Assert.True(rocks.lSpawnedRock.Single().isReady);
        game.Steps("r");
        game.Until(() => game.Mission(MissionType.BossHit) == 1, "the hit");
        Assert.Equal(3, ZorvPlayerController.main!.lives);
    }

    /// <summary>
    /// Each rock is marked for longer than the mortar waits between throws, as a boss's are that aims at the player
    /// who waits beside a sword's tile: the sword comes all the same, in the clear between two of them.
    /// </summary>
    [Fact]
    public void A_sword_lands_between_rocks_that_are_thrown_onto_its_tile_one_after_another()
    {
        using var game = TestGame.Playing(" K/@aMX", """
            missions: { BossHit: 1 }
            legend:
              K: { is: boss, model: golem }
              M: { is: item-dropper, onto: a, count: 1, every: 0.5 }
              X: { is: rock-dropper, onto: a, rocks: 1, every: 0, rise: 0.3, warning: 1 }
              a: floor
            """);
        var (mortar, rocks, tile) = Mortars();
        game.Until(() => mortar.lSpawnedItems is [{ col.Enabled: true }], "the sword's landing");

        // Every rock thrown before the sword has broken, and its burst is over; those thrown since still hang.
        var broken = rocks.lSpawnedRock.Where(rock => rock.breaksAt <= Time.Now).ToList();
        Assert.NotEmpty(broken);
        Assert.All(broken, rock => Assert.True(rock.isReady && rock.breaksAt < Time.Now - 0.25));
    }

    static (DropManager, DropRockManager, LevelTiles) Mortars()
    {
        var level = LevelInfo.main!.Node;
        var mortar = level.GetAllBelow<DropManager>().Single();
        return (mortar, level.GetAllBelow<DropRockManager>().Single(), mortar.targetGround.Single());
    }
}
