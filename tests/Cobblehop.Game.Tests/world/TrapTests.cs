/*
 * Tests the timing, reach and switching of traps, mostly in levels with a single trap under the
 * letter `t`. `With` starts such a level, and `Watch` lets it run and turns the state of its
 * weapon collider into a string of `^` for hurting and `_` for harmless, one mark for each half
 * second. Other tests record every frame through `FrameRan`, or let the player stand near the trap
 * and count hearts. All of them read the running level through statics, so the helpers work only
 * after a game has been started.
 */
using Cobblehop.Game.MyZorv;

namespace Cobblehop.Game.Tests;

public class TrapTests
{
    /// <summary>
    /// Read anew at each use. A level starts with 3, so the tests take anything less as a hit.
    /// </summary>
    static int Hearts => ZorvPlayerController.main!.lives;

    static List<T> All<T>() => LevelInfo.main!.Node.GetAllBelow<T>();

    /// <summary>
    /// The text is pasted in behind `is:`, so it may carry further settings after the kind, as in
    /// `spikes, near: 2`.
    /// </summary>
    static TestGame With(string map, string trap) => TestGame.Playing(map, $"legend: {{ t: {{ is: {trap} }} }}");

    /// <summary>Whether the level's one trap hurts, in the middle of each half second to come.</summary>
    static string Watch(TestGame game, int halves)
    {
        // `Single` throws unless the level has exactly one weapon box, so this cannot be used on a
        // map with two traps.
        var harm = All<BoxCollider>().Single(box => box.Node.Tag == Tags.DungeonWeapon);
        return string.Concat(Enumerable.Range(0, halves).Select(_ =>
        {
            // The look comes 0.15 seconds into each half second, which keeps it clear of changes
            // that fall on a multiple of 0.5. The 0.35 after it fill up the half, so calls can
            // follow one another without drifting.
            game.Wait(0.15);
            bool hurts = harm.IsRunning;
            game.Wait(0.35);
            return hurts ? '^' : '_';
        }));
    }

    /// <summary>
    /// The phases alternate between in and out, starting with in unless `out` is set. With an odd
    /// number of them the roles swap in the next round: `[0.5, 0.5, 1]` gives `_^__` and then
    /// `^_^^`. A delay comes before the first phase, and `lit: true` has the fire burn during it.
    /// </summary>
    [Theory]
    [InlineData("spikes, phases: [2, 1]", "____^^____^^")]
    [InlineData("spikes, phases: [1, 2], out: true, delay: 0.5", "_^^^^__^^^^_")]
    [InlineData("spikes, phases: [0.5, 0.5, 1]", "_^__^_^^_^__")]
    [InlineData("spikes, auto: false", "____")]
    [InlineData("stakes, phases: [0.8, 1]", "_^^___^^__")]
    [InlineData("fire, phase: 1, delay: 0.5", "_^^__^^_")]
    [InlineData("fire, phase: 1, delay: 0.5, lit: true", "^__^^__^")]
    public void A_trap_keeps_its_time(string trap, string expected)
    {
        using var game = With("@-t", trap);
        Assert.Equal(expected, Watch(game, expected.Length));
    }

    [Theory]
    [InlineData("spikes, phases: [1, 1.5], delay: 0.5")]
    [InlineData("spikes, phases: [0.8, 1], out: true")]
    [InlineData("spikes, phases: [1, 1], near: 3")]
    [InlineData("wall-spikes, faces: left, phases: [2, 0.5]")]
    [InlineData("fire, phase: 1.2, delay: 0.7")]
    public void A_trap_winds_up_for_half_a_second_before_each_strike_and_looks_sharp_only_while_it_hurts(string trap)
    {
        using var game = With("@-t", trap);
        var harm = All<BoxCollider>().Single(box => box.Node.Tag == Tags.DungeonWeapon);
        var look = All<CyclingTrap>()[0].look;
        var frames = new List<(string? Shown, bool Hurts)>();
        game.FrameRan += () => frames.Add((look.Shown, harm.IsRunning));
        game.Wait(9);

        // Slightly less than half a second, in frames, to leave room for rounding at the edges.
        int windUp = (int)(0.45 / Time.Step), strikes = 0;
        // Starting this far in keeps the slice below from reaching before the first frame. It also
        // means that a trap which begins out is not asked for a wind-up before that.
        for (int i = windUp; i < frames.Count; i++)
        {
            Assert.Equal(frames[i].Hurts, frames[i].Shown == "strike");
            // Only the first frame of a strike goes on from here: it hurts and the one before did
            // not.
            if (!frames[i].Hurts || frames[i - 1].Hurts) continue;
            strikes++;
            Assert.All(frames[(i - windUp)..i], frame => Assert.Equal("wind-up", frame.Shown));
        }
        // Guards against a pass in which no strike was ever checked. A fire with phase 1.2 and
        // delay 0.7, for example, strikes at 0.7, 3.1, 5.5 and 7.9 seconds.
        Assert.InRange(strikes, 3, 6);
    }

    [Theory]
    [InlineData("spikes, phases: [2, 1]", 1)]
    [InlineData("spikes, phases: [2, 1]", 1.8)] // in the middle of the wind-up
    [InlineData("fire, delay: 2", 1)]
    [InlineData("blades, delay: 2", 1)]
    public void A_strike_held_up_by_a_pause_is_wound_up_afresh(string trap, double pausedAt)
    {
        using var game = With("@-t", trap);
        var cycle = All<CyclingTrap>()[0];
        game.Wait(pausedAt);
        cycle.PauseAction();
        // Long enough for the strike to have fallen due during the pause, so a trap that merely
        // caught up would strike at once when resumed.
        game.Wait(2);
        var frames = new List<string?>();
        game.FrameRan += () => frames.Add(cycle.look.Shown);
        cycle.ResumeAction();
        game.Wait(0.7);
        // Nothing but the wind-up may come before the strike, not even one idle frame.
        Assert.Equal(["wind-up", "strike"], frames.Distinct());
        Assert.InRange(frames.IndexOf("strike") * Time.Step, 0.45, 0.55);
    }

    /// <summary>
    /// The player waits three seconds where the steps end. Blades with one arm and a rest of 9 make
    /// just one turn in that time, so its direction decides whether the diagonal neighbour is hit.
    /// Blades that are not switched on still hurt whoever steps next to them.
    /// </summary>
    [Theory]
    [InlineData("@t-", "spikes", "r", true)]
    [InlineData("@t-", "spikes", "rr", false)]
    [InlineData("@t-", "stakes, delay: 1", "r", true)]
    [InlineData("@t-", "fire, delay: 1", "r", true)]
    [InlineData("@t", "wall-spikes, faces: left", "", true)]
    [InlineData("t@", "wall-spikes, faces: right", "", true)]
    [InlineData("@/t", "wall-spikes, faces: up", "", true)]
    [InlineData("t/@", "wall-spikes", "", true)]
    [InlineData("@t/--", "wall-spikes", "rr", false)]
    [InlineData("@-/-t", "blades, arms: 1, step: -2, rest: 9", "", true)]
    [InlineData("@-/-t", "blades, arms: 1, rest: 9", "", false)]
    [InlineData("@-t", "blades", "", false)]
    [InlineData("@-t", "blades, reach: 2", "", true)]
    [InlineData("@-/-t", "blades, auto: false", "r", true)]
    public void A_trap_hurts_only_within_its_reach(string map, string trap, string steps, bool hurts)
    {
        using var game = With(map, trap);
        game.Steps(steps);
        game.Wait(3);
        Assert.Equal(hurts, Hearts < 3);
    }

    /// <summary>
    /// The first digit is the height of the player's floor, the second that of the wall with the
    /// spikes.
    /// </summary>
    [Theory]
    [InlineData("00", true)]
    [InlineData("01", true)]
    [InlineData("02", true)] // a landing below the wall, as between two flying stones
    [InlineData("04", true)]
    [InlineData("20", false)] // a floor above the wall is out of its reach
    public void Wall_spikes_stab_the_floor_that_they_face_from_its_own_height(string heights, bool hurts)
    {
        using var game = TestGame.Playing("@t", $"legend: {{ t: {{ is: wall-spikes, faces: left }} }}\nheights: |2\n  {heights}");
        var harm = All<BoxCollider>().Single(box => box.Node.Tag == Tags.DungeonWeapon);
        var points = All<Spikes>()[0].spikeRotateRoot;
        // Checked before the wait: the hurting box must lie at the height of the visible points or
        // at most 2 below them.
        Assert.InRange(points.Position.Y - harm.Node.Position.Y, 0, 2);
        game.Wait(3);
        Assert.Equal(hurts, Hearts < 3);
    }

    [Theory]
    [InlineData("spikes")]
    [InlineData("stakes")]
    [InlineData("fire")]
    public void An_enemy_walks_onto_a_floor_trap_and_dies_there(string trap)
    {
        using var game = With("@t-e", trap);
        game.Until(() => game.Mission(MissionType.RemoveBoss) == 1, "the enemy's end");
    }

    [Fact]
    public void Near_spikes_wait_for_the_player_but_go_back_without()
    {
        using var game = With("@--t", "spikes, near: 2, phases: [0.5, 2]");
        Assert.Equal("______", Watch(game, 6));
        game.Steps("rr");
        // `spikeUp` turns false when the spikes strike, so the wait ends with them out.
        game.Until(() => !All<Spikes>()[0].spikeUp, "the strike");
        game.Steps("ll");
        // The spikes stay out for a while, then at least five harmless halves must follow up to
        // the end, so no second strike comes once the player is out of reach.
        Assert.Matches(@"^\^+_{5,}$", Watch(game, 10));
    }

    /// <summary>
    /// After one step right the player is on column 1. The spikes are then 2 tiles away in the
    /// first map and 3 in the second; in the third they are 2 along and 1 across, which is also too
    /// far.
    /// </summary>
    [Theory]
    [InlineData("@--t", true)] // two tiles straight on
    [InlineData("@---t", false)]
    [InlineData("@-/---t", false)] // two along and one across
    public void Near_spikes_measure_their_reach_along_the_ground(string map, bool strikes)
    {
        using var game = With(map, "spikes, near: 2, phases: [0.5, 2]");
        game.Steps("r");
        game.Wait(1.7);
        Assert.Equal(strikes, !All<Spikes>()[0].spikeUp);
    }

    [Fact]
    public void Switched_spikes_start_once_and_a_pause_holds_them()
    {
        using var game = With("@-t", "spikes, auto: false, phases: 1");
        var spikes = All<Spikes>()[0];
        spikes.SwitchOn();
        // The second call must not restart or double the cycle.
        spikes.SwitchOn();
        Assert.Equal("__^", Watch(game, 3));
        spikes.PauseAction();
        // Held out for two seconds, twice the length of the phase. Once resumed, the spikes have
        // gone in by the first look and begin a full second there.
        Assert.Equal("^^^^", Watch(game, 4));
        spikes.ResumeAction();
        Assert.Equal("__^^", Watch(game, 4));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Only_a_fire_without_a_cycle_can_be_switched(bool auto, bool lights)
    {
        // The delay of 9 keeps the fire's own cycle dark during the look, so a flame could only
        // come from the switch.
        using var game = With("@-t", $"fire, delay: 9, auto: {(auto ? "true" : "false")}");
        All<FireTile>()[0].SwitchAction();
        Assert.Equal(lights ? "^" : "_", Watch(game, 1));
    }

    [Fact]
    public void Blades_finish_their_turn_before_they_pause_and_go_on_when_switched()
    {
        using var game = With("@--t", "blades, faces: up-right, rest: 2, auto: false");
        var blades = All<RotateTrap>()[0];
        blades.SwitchOn();
        game.Wait(0.2);
        blades.PauseAction();
        game.Wait(6);
        // The difference of the angles is compared, so 315 and -45 count as the same. The pause
        // comes in mid-turn, yet the blades go on to 135 and stay there; switched on again, they
        // are half a turn further after four seconds.
        Assert.Equal(0, Turn.Between(135, blades.trap.LocalAngles.Y), 0.1);
        blades.SwitchOn();
        game.Wait(4);
        Assert.Equal(0, Turn.Between(315, blades.trap.LocalAngles.Y), 0.1);
    }

    [Theory]
    [InlineData("", new[] { 1f, 3, 5, 7 })]
    [InlineData(", wave: left", new[] { 3f, 1, 3, 1 })]
    [InlineData(", wave: down", new[] { 1f, 1, 3, 3 })]
    public void A_row_is_staggered_along_its_wave(string wave, float[] delays)
    {
        using var game = With("@tt/-tt", $"spikes, delay: 1, stagger: 2{wave}");
        // Z grows towards the top row, so its negative puts the upper row first, and X then orders
        // each row from left to right.
        var inReadingOrder = All<Spikes>().OrderBy(spikes => (-spikes.Node.Position.Z, spikes.Node.Position.X));
        Assert.Equal(delays, inReadingOrder.Select(spikes => spikes.startDelayTime));
    }

    [Theory]
    [InlineData("spikes, phases: []")]
    [InlineData("spikes, near: 2, auto: false")]
    [InlineData("fire, wave: left")]
    [InlineData("blades, step: 4")]
    public void Settings_that_cannot_work_are_refused(string trap)
    {
        using var game = TestGame.Boot();
        Assert.Throws<ContentException>(() => game.Play("@t", $"legend: {{ t: {{ is: {trap} }} }}"));
    }
}
