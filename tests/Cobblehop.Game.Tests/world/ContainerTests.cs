/*
 * Breaks pots and opens chests by walking into them, then checks what they give, whom their fire
 * hurts and whether the way is clear. Each test describes a small map and its containers in a
 * legend, plays steps and reads the mission counters, hearts or gauges. Coins are counted only
 * after a wait of Flight, since they do not reach the counter at once. The last tests check taps
 * made while a pot is still breaking.
 */
using Cobblehop.Game.MyZorv;
using static Cobblehop.Game.Tests.PickUpTests;

namespace Cobblehop.Game.Tests;

public class ContainerTests
{
    static ZorvPlayerController Player => ZorvPlayerController.main!;

    /// <summary>
    /// Single throws unless the level holds exactly one, so use this only on maps with one such
    /// item.
    /// </summary>
    static T The<T>() => LevelInfo.main!.Node.GetAllBelow<T>().Single();

    /// <summary>
    /// Gauges come from a shared pool, so those not in use are left out. Each value is the share of
    /// hits still to come.
    /// </summary>
    static IEnumerable<float> Gauges => MyUIItemPoolManager.main.Node.GetAllBelow<FollowUIGage>()
        .Where(gauge => gauge.isUsing).Select(gauge => gauge.gageImage.Fill);

    [Theory]
    [InlineData("pot", 1)]
    [InlineData("chest", 0)]
    public void The_last_hit_gives_the_content_once_and_only_a_pot_clears_the_way(string kind, int column)
    {
        using var game = TestGame.Playing(
            "@xd", $"legend: {{ x: {{ is: {kind}, hits: 4, count: 5, then: d.SwitchOn }} }}");
        // Three of the four hits are made, which leaves 1/4 on the gauge and nothing paid out.
        game.Steps("rrr");
        game.Wait(Flight);
        Assert.Equal([0.25f], Gauges);
        Assert.Equal((0, 0), (game.Mission(MissionType.Coin), game.Mission(MissionType.Diamond)));

        game.Steps("r");
        // One hit more than needed must not pay again, so the counts stay at 5 coins and 1
        // diamond. The step after it enters the pot's cell but is stopped by the chest.
        The<TreasureContainer>().Hit(0);
        game.Wait(Flight);
        game.Steps("r");
        Assert.Empty(Gauges);
        Assert.Equal((5, 1), (game.Mission(MissionType.Coin), game.Mission(MissionType.Diamond)));
        Assert.Equal((column, 0), game.Cell);
    }

    [Fact]
    public void A_plain_pot_is_empty_and_a_hidden_gauge_shows_on_the_first_hit()
    {
        using var game = TestGame.Playing("@px", "legend: { x: { is: pot, hits: 3, gauge: false } }");
        // The first step breaks the plain pot, and after the pause the second enters its cell, so
        // the gauged pot is still untouched.
        game.Steps("r..r");
        game.Wait(Flight);
        Assert.Equal(0, game.Mission(MissionType.Coin));
        Assert.Empty(Gauges);

        game.Steps("r");
        Assert.Single(Gauges);
        // Starting another level must hand the gauge back to the pool, or it would stay on screen
        // without its pot.
        game.Play("@-");
        Assert.Empty(Gauges);
    }

    [Fact]
    public void A_chest_that_is_closed_again_takes_all_its_hits_again()
    {
        using var game = TestGame.Playing(
            "p@x", "legend: { x: { is: chest, hits: 2 }, p: { is: pot, then: x.ReUse } }");
        // Two hits open the chest, the step left breaks the pot that closes it, and the last step
        // is only the first of two new hits. The count therefore stays at 1 until one more step.
        game.Steps("rr..lr");
        game.Wait(Flight);
        Assert.Equal(1, game.Mission(MissionType.Coin));
        game.Steps("r");
        game.Wait(Flight);
        Assert.Equal(2, game.Mission(MissionType.Coin));
    }

    [Fact]
    public void Chests_that_hit_each_other_open_once_each()
    {
        // Opening either chest hits the chests again, so an opened one has to ignore hits or the
        // two would call each other without end.
        using var game = TestGame.Playing("@xx", "legend: { x: { is: chest, then: x.Hit 0 } }");
        game.Steps("r");
        game.Wait(Flight);
        Assert.Equal(2, game.Mission(MissionType.Coin));
    }

    [Fact]
    public void A_summoning_chest_is_replaced_by_what_it_held()
    {
        using var game = TestGame.Playing("@c");
        // The content is swapped before the first hit, and the template's name is what finds the
        // summoned node below.
        var chest = The<ChestItem>();
        (chest.tItem, chest.summonCharacter) = (TreasureItemType.SummonEnemy, new Template("Imp", _ => { }));
        game.Steps("r....");
        Assert.False(chest.Node.Active);
        Assert.Equal(chest.Node.Position, LevelInfo.main!.Node["Imp"].Position);
    }

    /// <summary>
    /// The player starts on the middle tile with the container to the right. FireDam1_1 covers just
    /// the container's own tile, so it hurts only after the second step, which walks in. FireDam1_2
    /// reaches the player's tile when it faces left but not when it faces right.
    /// </summary>
    [Theory]
    [InlineData("is: pot", "r", 2)] // protected for longer than it burns
    [InlineData("is: chest", "r", 1)] // it outlasts the protection
    [InlineData("is: chest", "rl", 3)] // there is time to step back
    [InlineData("is: pot, fire: FireDam1_1", "r", 3)]
    [InlineData("is: pot, fire: FireDam1_1", "rr", 2)]
    [InlineData("is: pot, fire: FireDam1_2, faces: left", "r", 2)]
    [InlineData("is: pot, fire: FireDam1_2, faces: right", "r", 3)]
    [InlineData("is: pot, fire: FireDam1_3, faces: right", "r", 2)]
    [InlineData("is: pot, fire: FireDam1_3", "r", 3)]
    public void Fire_hurts_on_the_tiles_that_it_covers_until_it_goes_out(string settings, string steps, int hearts)
    {
        using var game = TestGame.Playing("-@x", $"legend: {{ x: {{ holds: DamageItem, {settings} }} }}");
        game.Steps(steps);
        game.Wait(8);
        Assert.Equal(hearts, Player.lives);
    }

    [Fact]
    public void A_heart_gives_back_one_that_was_lost_and_no_more()
    {
        using var game = TestGame.Playing("@xhh", "legend: { x: { is: pot, holds: DamageItem }, h: bonus }");
        game.Steps("r");
        game.Wait(3);
        Assert.Equal(2, Player.lives);
        // The first heart brings 2 back to 3, and the second must not make it 4.
        game.Steps("rrr");
        game.Wait(Flight);
        Assert.Equal(3, Player.lives);
    }

    [Fact]
    public void A_shield_keeps_the_fire_off_until_it_runs_out()
    {
        using var game = TestGame.Playing(
            "s@x/-x-", "legend: { x: { is: chest, holds: DamageItem }, s: { is: chest, holds: Shield } }");
        // The left chest gives the shield before the right one starts its fire. The wait outlasts
        // the shield, and the hearts must still be full when it ends.
        game.Steps("lr");
        game.Wait(Player.shieldTime + 1);
        Assert.Equal((3, false), (Player.lives, Player.isShield));

        // The chest below holds fire too, and with the shield gone it costs a heart.
        game.Steps("d");
        game.Wait(1);
        Assert.Equal(2, Player.lives);
    }

    [Fact]
    public void Fire_takes_the_last_heart_and_does_not_burn_on_in_the_next_attempt()
    {
        const string More = "hearts: 1\nlegend: { x: { is: chest, holds: DamageItem } }";
        using var game = TestGame.Playing("@x", More);
        // The fire would burn for a minute, so it cannot have gone out by itself before the next
        // attempt begins.
        The<ChestItem>().damageTime = 60;
        game.Steps("r");
        game.Wait(1);
        Assert.Equal((0, false), (Player.lives, SessionManager.main.isPlayGame));

        game.Play("@x", More);
        game.Wait(1);
        Assert.Equal(1, Player.lives);
    }

    // The pot shatters a moment after the blow, and a tap meanwhile, while the character is still bouncing back or
    // already standing, must wait for the cell rather than be lost.
    [Theory]
    [InlineData("is: pot")]
    [InlineData("is: pot, count: 1")]
    [InlineData("is: pot, hits: 2")]
    public void A_step_tapped_while_a_pot_breaks_is_taken_once_it_has_gone(string pot)
    {
        // The tap is tried at several moments, from the same frame as the blow to 12 frames later.
        for (int frame = 0; frame <= 12; frame += 2)
        {
            using var game = TappedWhileThePotBreaks("@x--", pot, frame);
            game.Wait(0.6);
            // Blows on the pot cost no move. Of the 20 allowed, only the step into the cleared
            // cell is spent, leaving 19.
            Assert.Equal(((1, 0), 19), (game.Cell, SessionManager.main.movesCount));
        }
    }

    /// <summary>Two quick taps while the pot breaks: the second waits its turn behind the first, rather than replace it.</summary>
    [Theory]
    [InlineData("is: pot", 2)]
    [InlineData("is: pot", 8)]
    [InlineData("is: pot, hits: 2", 4)]
    public void Two_steps_tapped_while_a_pot_breaks_are_both_taken(string pot, int apart)
    {
        for (int frame = 0; frame <= 6; frame += 3)
        {
            using var game = TappedWhileThePotBreaks("@x---", pot, frame);
            game.Frames(apart);
            game.Press(DirectionPad.KeyFor(ArrowKeyUp.ArrowKeyType.Right));
            game.Wait(1);
            Assert.Equal(((2, 0), 18), (game.Cell, SessionManager.main.movesCount));
        }
    }

    /// <summary>The pot to the right broken by a tap, and after so many frames a tap to step where it stood.</summary>
    static TestGame TappedWhileThePotBreaks(string map, string pot, int frames)
    {
        var game = TestGame.Playing(map, $"legend: {{ x: {{ {pot} }} }}\nlimit: {{ Move: 20 }}");
        var right = DirectionPad.KeyFor(ArrowKeyUp.ArrowKeyType.Right);
        // A pot with two hits takes its first one here, so that the press below is the blow that
        // breaks it in either case.
        game.Steps(pot.Contains("hits: 2") ? "r" : "");
        game.Press(right);
        game.Frames(frames);
        game.Press(right);
        return game;
    }
}
