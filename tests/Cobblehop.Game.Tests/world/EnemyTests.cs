/*
 * Sets enemies on small maps and checks how they walk, strike, die and are summoned, mostly by
 * letting game time pass and then reading cells, hearts and mission counts. Rows of a map are
 * parted by a slash, and CellOf turns a position back into column and row, both counted from 0.
 * The lists of living enemies are static and shared by the whole game, so each test reads them
 * while its own game is running. Hearts is the character's count, 3 unless the level sets another.
 */
using Cobblehop.Game.MyZorv;

namespace Cobblehop.Game.Tests;

public class EnemyTests
{
    const string Legend = "legend: { t: thrower, S: spawner, P: { is: pot, summons: melee } }";

    /// <summary>
    /// Fails unless exactly one enemy is alive, so tests that use it also check that nothing has
    /// been added or lost.
    /// </summary>
    static ZorvAIController Enemy => Assert.Single(ZorvAIController.all);
    static int Hearts => ZorvPlayerController.main!.lives;

    /// <summary>
    /// A melee enemy ends next to the character: from column 4 it comes to 1. Where a wall or a
    /// hole bars the way it stays at 2, and the thrower goes from 7 to 4 and no nearer.
    /// </summary>
    [Theory]
    [InlineData("@---e", 1, 0)]
    [InlineData("@-#e/#---", 1, 0)] // round a wall
    [InlineData("@#e", 2, 0)]
    [InlineData("@ e", 2, 0)]
    [InlineData("@------t", 4, 0)] // a thrower keeps its distance
    public void An_enemy_comes_as_near_as_its_attack_needs(string map, int column, int row)
    {
        using var game = TestGame.Playing(map, Legend);
        game.Wait(7);
        Assert.Equal((column, row), CellOf(Enemy));
    }

    /// <summary>A portal carries only the player, so an enemy that stepped in would stand hidden in it for good.</summary>
    [Fact]
    public void An_enemy_keeps_out_of_a_portal_in_its_way()
    {
        // The portal in column 3 is the only way to the character, so the enemy has to stay where
        // it began, in column 4.
        using var game = TestGame.Playing("v@-We", "legend: { W: { is: portal, to: v }, v: floor }");
        game.Wait(7);
        Assert.Equal((4, 0), CellOf(Enemy));
    }

    /// <summary>
    /// Each map is played with and without a step down, which costs 0 or 1 of the 3 hearts. In the
    /// last one the wall takes the throw, so no dodge is needed.
    /// </summary>
    [Theory]
    [InlineData("@e/--", "", 2)]
    [InlineData("@e/--", "d", 3)]
    [InlineData("@--t/----", "", 2)]
    [InlineData("@--t/----", "d", 3)]
    [InlineData("@-#t", "", 3)]
    public void An_attack_hurts_unless_it_is_dodged_during_the_wind_up(string map, string dodge, int hearts)
    {
        using var game = TestGame.Playing(map, Legend);
        game.Until(() => Enemy.myAnimator!.State == "attack", "the wind-up");
        game.Wait(0.3);
        game.Steps(dodge);
        game.Wait(1.8);
        Assert.Equal((hearts, 1), (Hearts, Enemy.lives));
    }

    [Fact]
    public void Two_enemies_that_want_one_cell_do_not_both_take_it()
    {
        // Both enemies stand one step from the right end of the middle row, which is their way to
        // the character. Half a second is enough for both to have chosen a cell.
        using var game = TestGame.Playing("  e/@--/  e");
        game.Wait(0.5);
        Assert.Equal(2, ZorvAIController.all.Select(CellOf).Distinct().Count());
    }

    [Fact]
    public void Luring_the_last_enemy_on_to_spikes_wins()
    {
        using var game = TestGame.Playing("@^--e", "missions: { RemoveBoss: 1 }");
        game.Until(() => SessionManager.main.reachedTheTarget, "the win");
        Assert.Empty(EnemyBase.all);
        // The one cell still occupied is the character's own, so the dead enemy has given its cell
        // back.
        Assert.Single(LevelInfo.main!.Node.GetAllBelow<GroundCollider>(), cell => cell.occupied);
    }

    /// <summary>
    /// The row added on top walls the character in, so the enemy heads towards it along the lower
    /// row and into the hazard. The hearts, still 3 at the end, show that the character took no
    /// part.
    /// </summary>
    [Theory]
    [InlineData("W-ae#", "shooter, faces: right")]
    [InlineData("W-ae#", "axe, faces: right")]
    [InlineData("W-ae#", "wall-spikes, faces: right")]
    [InlineData("--Wae#", "blades")]
    [InlineData("W-ae#", "ball, route: 2r")]
    [InlineData("-Wae#", "saw, left: 1")]
    [InlineData("W-ae#/-----", "rock-dropper, onto: a")]
    public void An_enemy_that_cannot_reach_the_player_is_killed_by_the_hazards_on_its_way(string rows, string hazard)
    {
        using var game = TestGame.Playing($"@####/{rows}", $"legend: {{ a: floor, W: {{ is: {hazard} }} }}");
        game.Until(() => game.Mission(MissionType.RemoveBoss) == 1, "the enemy's end");
        Assert.Equal(3, Hearts);
    }

    [Fact]
    public void A_tough_enemy_is_safe_for_a_while_after_each_hit_and_counts_once()
    {
        // The character gets 9 hearts so that it outlives the enemy's blows during the long waits.
        using var game = TestGame.Playing("@^E", "hearts: 9\nlegend: { E: { is: melee, hearts: 2 } }");
        game.Until(() => Enemy.lives == 1, "the first hit");
        game.Wait(4.9);
        Assert.Equal((1, 0), (Enemy.lives, game.Mission(MissionType.RemoveBoss)));
        game.Until(() => EnemyBase.all.Count == 0, "the second hit");
        // The wait gives a second count for the same death time to show up.
        game.Wait(3);
        Assert.Equal(1, game.Mission(MissionType.RemoveBoss));
    }

    [Fact]
    public void A_paused_enemy_neither_walks_nor_strikes()
    {
        using var game = TestGame.Playing("@e");
        EnemyBase.all[0].PauseAction();
        game.Wait(5);
        Assert.Equal(3, Hearts);
        EnemyBase.all[0].ResumeAction();
        game.Wait(2);
        Assert.Equal(2, Hearts);
    }

    [Theory]
    [InlineData("is: pot, summons: melee", false)]
    [InlineData("is: chest, summons: thrower, invincible: true", true)]
    public void A_summoned_enemy_joins_in_at_once(string container, bool isInvincible)
    {
        using var game = TestGame.Playing("@P", $"legend: {{ P: {{ {container} }} }}");
        game.Steps("r");
        game.Wait(3);
        Assert.Equal((2, isInvincible), (Hearts, Enemy.isInvincibility));
    }

    [Fact]
    public void A_spawner_keeps_its_number_of_enemies_alive()
    {
        using var game = TestGame.Playing("@#---S/ #----", Legend);
        game.Wait(20);
        Assert.Equal(2, ZorvAIController.all.Count);
        Assert.DoesNotContain((5, 0), ZorvAIController.all.Select(CellOf));
        // One death brings one replacement: two are alive again after 5 s, and the mission has
        // counted the kill.
        ZorvAIController.all[0].CharacterDead();
        game.Wait(5);
        Assert.Equal((2, 1), (ZorvAIController.all.Count, game.Mission(MissionType.RemoveBoss)));
    }

    [Fact]
    public void A_spawned_enemy_stands_on_its_lift_and_holds_it_from_the_moment_it_wakes()
    {
        using var game = TestGame.Playing("@#--S", Legend);
        // The enemy is in the list before it is active, so the test can catch it while the lift
        // still carries it.
        game.Until(() => ZorvAIController.all is [{ }], "the lift");
        var lift = LevelInfo.main!.Node.GetBelow<EnemySpawnPoint>()!.spawnLiftGroundCollider;
        Assert.False(Enemy.GetActive());
        game.Until(Enemy.GetActive, "the enemy to wake");
        Assert.Same(lift, Enemy.parentGroundCollider);
        Assert.Same(Enemy, lift.occupiedCharacter);
        Assert.Equal(lift.Top.Y, Enemy.Node.Position.Y, 0.01f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30)] // as it rises
    [InlineData(80)] // once the enemy is awake
    public void Nobody_steps_on_to_a_lift_that_holds_an_enemy_and_it_stays_up_while_the_enemy_is_on_it(int frames)
    {
        using var game = TestGame.Playing("-@S", $"{Legend}\nhearts: 9");
        game.Until(() => ZorvAIController.all is [{ }], "the lift");
        game.Frames(frames);
        // Tells a refused step from a taken one. If "r" is refused, "l" leads from column 1 to 0;
        // had it been taken, "l" would only have led back to 1.
        game.Steps("rl");
        game.Until(Enemy.GetActive, "the enemy to wake");
        // Paused, the enemy cannot walk off, so the lift has to stay up under it.
        EnemyBase.all[0].PauseAction();
        game.Wait(1);

        var lift = LevelInfo.main!.Node.GetBelow<EnemySpawnPoint>()!.spawnLiftGroundCollider;
        Assert.Equal((0, 0), game.Cell);
        Assert.Same(Enemy, lift.occupiedCharacter);
        Assert.Equal(ZorvPlayerController.main!.Node.Position.Y, Enemy.Node.Position.Y, 0.01f);
    }

    [Fact]
    public void A_spawner_brings_up_nobody_while_somebody_stands_on_its_lift()
    {
        using var game = TestGame.Playing("@S", Legend);
        game.Steps("r");
        game.Wait(5);
        Assert.Empty(ZorvAIController.all);
        game.Steps("l");
        game.Until(() => ZorvAIController.all is [{ }], "the lift");
    }

    [Fact]
    public void Restarting_and_quitting_count_no_kill_and_leave_nothing_behind()
    {
        using var game = TestGame.Boot();
        // Runs at each change of a mission count, so a kill counted while the level is torn down
        // fails at once.
        SessionManager.main.OnChangeMissionNum += (_, count) => Assert.Equal(0, count);
        Round();
        // The round before this one fills the pools, so that these two start alike and can be
        // compared.
        Assert.Equal(Round(), Round());

        object Round()
        {
            game.Play("e@P/ - / t S", $"{Legend}\nhearts: 9\nmissions: {{ RemoveBoss: 1 }}");
            game.Steps("r");
            game.Wait(1.2);
            SessionManager.main.RestartGame();
            game.UntilPlay();
            game.Wait(2.3);
            // The two enemies on the map and the first from the spawner. The pot that was opened
            // before the restart is closed again and adds none.
            Assert.Equal(3, EnemyBase.all.Count);
            SessionManager.main.Quit();
            game.Menu();
            game.Wait(5);
            Assert.Empty(ZorvAIController.all);
            return game.Leftovers;
        }
    }

    [Theory]
    [InlineData("{ is: spawner, summons: [] }")]
    [InlineData("{ is: spawner, summons: coin }")]
    [InlineData("{ is: pot, summons: { is: melee, range: 2 } }")]
    [InlineData("{ is: pot, holds: Heart, summons: melee }")]
    public void A_bad_enemy_is_refused_when_the_level_is_built(string thing)
    {
        using var game = TestGame.Boot();
        Assert.Throws<ContentException>(() => TestGame.Level("@X", $"legend: {{ X: {thing} }}").Template.Build());
    }

    static (int, int) CellOf(Component thing) => LevelInfo.main!.Node.Require<Pattern>().CellAt(thing.Node.Position);
}
