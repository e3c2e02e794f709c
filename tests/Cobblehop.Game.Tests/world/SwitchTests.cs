/*
 * Plays small levels through `TestGame` to test switches, doors, moving ground and traps that are
 * hidden and shown again. Most tests write a map and a legend as text, send a string of steps or
 * call a node's action directly, let game time pass, and then compare cells, heights or poses. Two
 * tests stop short of playing: one reads the built template, the other expects the level check to
 * throw. The running level and player are reached through the statics `LevelInfo.main` and
 * `ZorvPlayerController.main`, so a game must be started before they are read and disposed before
 * the next one.
 */
using Cobblehop.Game.MyZorv;

namespace Cobblehop.Game.Tests;

public sealed class SwitchTests
{
    /// <summary>
    /// Put after a move, this lets time go by without another move, so that doors and bridges can
    /// finish their way.
    /// </summary>
    const string Second = "..........";

    [Theory]
    [InlineData("s@D-", "{ is: button, opens: D }", "rr", 1)]
    [InlineData("s@D-", "{ is: button, opens: D }", "lrrr", 3)]
    [InlineData("s$@D-", "{ is: button, opens: D }", "lrr", 4)]
    [InlineData("s@D-", "{ is: button, then: D.SwitchAction }", "lrlrrr", 3)] // pressed once only
    [InlineData("s@D-", "{ is: button, then: [D.SwitchOn, s.SwitchOff], off: D.SwitchOff }", "lrrr", 1)]
    [InlineData("s$@D-", "{ is: button, opens: D, tour: true }", "lrr", 4)]
    [InlineData("s@D-", "{ is: lever, opens: D }", "lrr", 3)]
    [InlineData("@s-", "{ is: door, open: true }", "rr", 2)]
    [InlineData("s@g-", "{ is: lever, opens: g }", "rr", 1)]
    [InlineData("s@g-", "{ is: lever, opens: g }", "lrr", 3)]
    [InlineData("s@D-", "{ is: lever, opens: D }", "l.....lrr", 1)]
    [InlineData("s@D-", "{ is: crystal, opens: D }", "lrrr", 3)]
    [InlineData("s@D-", "{ is: crystal, opens: D, once: false }", "lrrr", 1)]
    [InlineData("s@D-", "{ is: trigger, leave: D.SwitchOn }", "lrrr", 3)]
    [InlineData("s@H-", "{ is: lever, shows: H }", "rr", 1)]
    [InlineData("s@H-", "{ is: lever, shows: H }", "lrr", 3)]
    [InlineData("@s-", "[blink, { is: trigger, then: s.Hide }]", "r...r.l", 2)] // it goes only when it is left
    public void A_switch_decides_how_far_the_player_gets(string map, string kind, string steps, int column)
    {
        // One legend serves all the cases, so a map may use `D`, `g` or `H` without declaring it.
        // Doubled braces are literal ones in an interpolated string.
        using var game = TestGame.Playing(
            map, $"legend: {{ s: {kind}, D: door, g: [floor, gate], H: {{ is: floor, hidden: true }} }}");
        game.Steps(steps);
        Assert.Equal((column, 0), game.Cell);
    }

    [Fact]
    public void A_door_closed_while_it_opens_bars_the_way_at_once_and_turns_back()
    {
        using var game = TestGame.Playing("@D", "legend: { D: { is: door } }");
        var door = LevelInfo.main!.Node.GetBelow<Door>()!;
        door.SwitchOn();
        game.Wait(0.3);
        door.SwitchOff();
        // The leaf sinks below zero to open. Read right after the call, it must still be partly
        // down, which shows that closing turns the movement round instead of snapping it back.
        Assert.InRange(door.Node["leaf"].LocalPosition.Y, -3, -1);
        // The step is tried while the leaf is still down. The two seconds after it give the leaf
        // time to return to exactly zero.
        game.Steps("r" + Second + Second);
        Assert.Equal((0, 0), game.Cell);
        Assert.Equal(Vector3.Zero, door.Node["leaf"].LocalPosition);
    }

    [Fact]
    public void Doors_take_the_colours_of_their_switches()
    {
        var level = TestGame.Level("ABC@abc", """
            legend:
              A: door
              B: door
              C: gate
              a: { is: button, opens: A }
              b: { is: button, opens: B, color: purple }
              c: { is: lever, then: C.SwitchAction }
            """);
        using var game = TestGame.Boot();
        // The shape is the second part of a name split at its dashes, so a dash ahead of `symbol-`
        // in a node's name would yield the wrong word.
        string[] symbols =
        [
            .. level.Template.Build().Subtree().Where(node => node.Name.Contains("symbol-"))
                .Select(node => node.Name.Split('-')[1]),
        ];
        // The order is that of the subtree, so a change in how nodes are nested can break this
        // list even when the pairs still match.
        Assert.Equal(["triangle", "circle", "cross", "triangle", "circle", "cross", "cross"], symbols);
    }

    /// <summary>
    /// Rows count downwards, but a positive second number in `move` goes up, and one unit of `rise`
    /// is 1.5 in height. The sequence turns the bridge from (1, 1) to (2, 2), keeps that turn, and
    /// moves it to (3, 2) at height 3. `TransformIndex` counts from zero: 1 picks the second step
    /// without the first one's turn, so (1, 1) becomes (3, 2), and 2 is past the end and leaves the
    /// bridge where it was.
    /// </summary>
    [Theory]
    [InlineData("sequence", "StartSequence", "[{ turn: 90 }, { move: [1, 0], rise: 2 }]", 3, 2, 3)]
    [InlineData("cycle", "NextTransform", "[{ turn: 90, rise: 1 }, { turn: 0 }]", 2, 2, 1.5f)]
    [InlineData("cycle", "TransformIndex 1", "[{ turn: 90 }, { move: [2, -1] }]", 3, 2, 0)]
    [InlineData("cycle", "TransformIndex 2", "[{ turn: 90 }, { move: [2, -1] }]", 1, 1, 0)]
    public void A_bridge_carries_the_character_and_a_second_call_on_the_way_does_nothing(
        string kind, string call, string steps, int column, int row, float rise)
    {
        using var game = TestGame.Playing("  #/@b #/#P##", $$"""
            legend:
              b: [bridge, { is: trigger, then: [P.{{call}}, P.{{call}}] }]
              P: { is: {{kind}}, moves: b, steps: {{steps}} }
            """);
        var player = ZorvPlayerController.main!.Node;
        // Taken before the first step, because the expected rise is relative to the ground at the
        // start.
        float floor = player.Position.Y;
        game.Steps("r" + Second + Second + Second);

        // A quarter turn about P takes the bridge from above it to its right.
        Assert.Equal((column, row), game.Cell);
        Assert.Equal(rise, player.Position.Y - floor, 0.01f);
    }

    [Fact]
    public void A_cycle_comes_round_and_a_paused_sequence_holds_before_its_next_step()
    {
        const string Steps = "steps: [{ rise: 2, time: 0.5 }, { rise: 4, time: 0.5 }]";
        using var game = TestGame.Playing(
            "@CS", $"legend: {{ C: {{ is: cycle, {Steps} }}, S: {{ is: sequence, {Steps} }} }}");
        var cycle = LevelInfo.main!.Node.GetBelow<ActionTransformation>()!;
        var sequence = LevelInfo.main.Node.GetBelow<ActionSequenceTransform>()!;

        sequence.ResumeAction();
        game.Wait(0.2);
        // The three calls run from left to right, each going on from the state that the last one
        // left. The cycle alternates between heights 3 and 6. The sequence finishes its first step
        // at 3 although it is paused, goes to 6 when resumed, and stays there when it is started
        // again after its end.
        Assert.Equal(
            [(3, 3), (6, 6), (3, 6)],
            [After(sequence.PauseAction), After(sequence.ResumeAction), After(sequence.StartSequence)]);

        (float, float) After(Action call)
        {
            call();
            cycle.NextTransform();
            // One second is enough for two steps of 0.5, so a sequence that ignored the pause
            // would already be at 6.
            game.Wait(1);
            return (cycle.Node.LocalPosition.Y, sequence.Node.LocalPosition.Y);
        }
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, -3)]
    public void A_repeating_sequence_comes_round_again_with_the_key_that_stands_on_it(bool repeat, float drop)
    {
        // The way down ends at 0.5 seconds, the delay at 1 and the way up at 1.5. A repeat is down
        // again at 2 and waits there until 2.5, so a look at 2.2 seconds finds the key at -3 if it
        // repeats and at 0 if not.
        using var game = TestGame.Playing("@-s", $$"""
            legend:
              s: [floor, key, { is: sequence, repeat: {{(repeat ? "true" : "false")}}, steps: [{ rise: -2, time: 0.5 }, { rise: 0, delay: 0.5, time: 0.5 }] }]
            """);
        var key = MovableKey.lMovableKey[0].Node;
        float floor = key.Position.Y;
        LevelInfo.main!.Node.GetBelow<ActionSequenceTransform>()!.StartSequence();

        // Down, up again, and then down once more only if it repeats.
        game.Wait(2.2);
        Assert.Equal(drop, key.Position.Y - floor, 0.01f);
    }

    [Fact]
    public void A_sequence_hidden_on_its_way_goes_on_when_it_is_shown_again()
    {
        using var game = TestGame.Playing(
            "@-S", "legend: { S: { is: sequence, steps: [{ rise: 2, time: 1 }, { rise: 4, time: 1 }] } }");
        var sequence = LevelInfo.main!.Node.GetBelow<ActionSequenceTransform>()!;
        sequence.StartSequence();
        game.Wait(0.5);
        // Hidden halfway through the first step, for longer than the whole sequence would take.
        // Only the 1.5 seconds still to go may then be needed to reach 4 × 1.5 = 6.
        sequence.Node.Active = false;
        game.Wait(2);
        sequence.Node.Active = true;
        game.Wait(3);
        Assert.Equal(6, sequence.Node.LocalPosition.Y, 0.01f);
    }

    [Theory]
    [InlineData("{ rise: -12 }", "{ rise: 0 }")]
    [InlineData("{ rise: 0 }", "{ rise: -12 }")]
    public void A_hop_onto_ground_that_rises_or_sinks_meanwhile_lands_on_it(string from, string step)
    {
        using var game = TestGame.Playing(
            "@b", $"legend: {{ b: [bridge, {{ is: sequence, from: {from}, steps: {step} }}] }}");
        var player = ZorvPlayerController.main!;
        LevelInfo.main!.Node.GetBelow<ActionSequenceTransform>()!.StartSequence();
        // The hop is tried again and again because the tile may be too far below at first. The
        // limit turns a tile that is never reached into a failed assertion instead of an endless
        // loop.
        for (int frames = 0; game.Cell != (1, 0) && frames < 90; frames++) game.Steps("r");
        game.Wait(1);
        Assert.Equal(((1, 0), 3), (game.Cell, player.lives));
        // The distance is measured to the top of the ground that now carries the player, so a
        // landing at the height where the hop began would fail.
        Assert.Equal(0, Vector3.Distance(player.Node.Position, player.parentGroundCollider!.Top), 0.01f);
    }

    [Fact]
    public void Quitting_on_a_rising_tile_while_a_door_opens_leaves_nothing_behind()
    {
        using var game = TestGame.Boot();
        Round();
        // The result of the first round is dropped, so what is created once and kept does not
        // count. Only a difference between two later rounds fails.
        Assert.Equal(Round(), Round());

        object Round()
        {
            game.Play("@bD", """
                legend:
                  b: [{ is: button, opens: D, then: b.NextTransform }, { is: cycle, steps: { rise: 4, time: 9 } }]
                  D: door
                """);
            // The button starts a rise of 9 seconds, so the tile is still under way when the level
            // is paused and left.
            game.Steps("r..");
            game.Tap("Pause");
            game.UntilPage("Pause");
            game.Tap("Quit");
            game.Menu();
            game.Wait(5);
            return game.Leftovers;
        }
    }

    [Theory]
    [InlineData("L@-/ t  -", "{ is: platform, right: 2 }", false)]
    [InlineData("L@-t", "{ is: lift, up: 2 }", false)]
    [InlineData("L@-/ t  -", "{ is: step, right: 2 }", false)]
    [InlineData("L@-/-t--", "{ is: saw, right: 2 }", false)]
    [InlineData("L@-t", "{ is: swivel, faces: [up, down], phases: 1 }", false)]
    [InlineData("L@-t", "{ is: spikes, phases: [1, 1] }", true)]
    [InlineData("L@-t", "{ is: fire, phase: 1, delay: 1 }", true)]
    [InlineData("L@-t", "{ is: stakes, phases: [0.5, 1] }", true)]
    [InlineData("L@--t", "{ is: blades, rest: 0.5 }", false)]
    [InlineData("L@-t", "{ is: axe, faces: up }", true)]
    public void What_moves_by_itself_goes_on_when_it_is_hidden_and_shown_again(string map, string thing, bool hurts)
    {
        using var game = TestGame.Playing(
            map, $"legend: {{ t: {thing}, L: {{ is: lever, then: t.Hide, off: t.Show }} }}");
        // Gathered once, before anything is hidden, so that the same boxes are compared
        // throughout.
        var boxes = LevelInfo.main!.Node.GetAllBelow<BoxCollider>();
        var harm = boxes.Where(box => box.Node.Tag == Tags.DungeonWeapon).ToList();
        // With phases of one second the spikes have just come out by now, so the lever hides them
        // in the middle of a strike.
        game.Wait(1.1);
        if (hurts) Assert.Contains(harm, box => box.IsRunning);
        game.Steps("l");

        // Among them, what was hidden: the cells that it carries and what hurts.
        var parts = boxes.Where(box => !box.IsRunning).ToList();
        game.Wait(2.2);
        game.Steps("l");

        // Shown while it hurt, it winds up afresh before it hurts again.
        var hurtAtOnce = new List<bool>();
        // Watched in every frame, because a strike of a single frame would slip between two
        // samples. The handler is taken off after 0.4 seconds, before the new strike is due.
        game.FrameRan += Watch;
        game.Wait(0.4);
        game.FrameRan -= Watch;
        Assert.DoesNotContain(true, hurtAtOnce);

        // Sixteen looks, a quarter of a second apart, cover four seconds. A thing that stood still
        // and never switched on or off would give the same text each time.
        var poses = Enumerable.Range(0, 16).Select(_ =>
        {
            game.Wait(0.25);
            return string.Join(' ', parts.Select(box => $"{box.IsRunning}{box.Node.Position:F2}{box.Node.Angles:F0}"));
        }).ToList();
        Assert.NotEmpty(parts);
        Assert.True(poses.Distinct().Count() > 1);

        // Where `hurts` is false this records false in every frame, so the check on an early
        // strike then passes whatever the boxes do.
        void Watch() => hurtAtOnce.Add(hurts && harm.Any(box => box.IsRunning));
    }

    [Theory]
    [InlineData("{ is: button, opens: '@' }", "the name of a door")]
    [InlineData("{ is: button, color: red }", "one of purple")]
    [InlineData("{ is: button, then: s.Hide, tour: { at: s } }", "of a shot")]
    [InlineData("{ is: cycle, steps: [] }", "at least one step")]
    [InlineData("{ is: sequence, steps: { time: 1 } }", "move, rise or turn")]
    public void A_switch_that_could_not_work_is_refused(string kind, string fault)
    {
        using var game = TestGame.Boot();
        var level = TestGame.Level("@s", $"legend: {{ s: {kind} }}");
        // The fault must come from `Check` itself, and its message must hold the given words, so
        // rewording a message breaks this test.
        Assert.Contains(fault, Assert.Throws<ContentException>(level.Check).Message);
    }
}
