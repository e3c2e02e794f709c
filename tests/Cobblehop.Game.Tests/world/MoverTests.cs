/*
 * Plays small maps drawn as text and checks the ground that moves the character or acts on it:
 * platforms, lifts, slides, swivels, saws, springs and portals. A test starts a game from a map
 * and YAML settings, steers it with steps, key presses and waits, then compares the character's
 * cell, hearts and moves. Timing is taken from the mover itself: UntilAtEnd waits for a fresh
 * arrival at one end of its rail, so a step made right after it meets ground that has just come
 * in. The helpers read the statics ZorvPlayerController.main and LevelInfo.main, so they work only
 * while a level is being played.
 */
using Cobblehop.Game.MyZorv;

namespace Cobblehop.Game.Tests;

public class MoverTests
{
    /// <summary>
    /// Tests append further top-level YAML such as heights or limit after a line break, so entries
    /// of the legend have to stay indented and nothing may follow it at the end. The glyph % lists
    /// two things for one cell, a platform and the start. The glyph e is a slide here, although in
    /// StepTests, where no legend is given, it places an enemy.
    /// </summary>
    const string Legend = """
        legend:
          "=": { is: platform, right: 2 }
          "%": [{ is: platform, right: 2 }, start]
          V: { is: platform, up: 2, speed: 5 }
          L: { is: lift, up: 2 }
          s: { is: step, right: 2 }
          w: { is: saw, left: 2, delay: 1 }
          J: { is: corner, from: left, faces: down }
          W: { is: swivel, faces: [right, down], phases: [1, 2] }
          U: spring
          P: { is: portal, to: a }
          Q: { is: portal, to: b }
          R: { is: portal, to: e }
          e: { is: slide, faces: right }
          a: floor
          b: floor
        """;

    /// <summary>
    /// Read afresh at each use, because main follows the current attempt and is null once a level
    /// has been quit.
    /// </summary>
    static ZorvPlayerController Player => ZorvPlayerController.main!;

    /// <summary>
    /// In the first map the raft starts at column 1 and runs two tiles to column 3, so a step right
    /// from its far end lands on the bank at column 4. The lift stays in column 1 and rises
    /// instead, which puts the raised ground of column 2 within a step.
    /// </summary>
    [Theory]
    [InlineData("@=  -", "", 4)]
    [InlineData("@s  -", "", 4)]
    [InlineData("@L-", "heights: '005'", 2)]
    public void A_rider_is_carried_to_the_far_side_and_steps_off(string map, string more, int column)
    {
        using var game = TestGame.Playing(map, $"{Legend}\n{more}");
        UntilAtEnd(game, far: true);
        UntilAtEnd(game, far: false);
        game.Steps("r");
        Assert.True(Player.onMovingPlatform);

        UntilAtEnd(game, far: true);
        game.Steps("r");
        Assert.Equal(((column, 0), false, 3), (game.Cell, Player.onMovingPlatform, Player.lives));
    }

    /// <summary>
    /// The second map has a platform running upwards between two banks, so there is ground to its
    /// left and right at each of the three rows it passes.
    /// </summary>
    [Theory]
    [InlineData("@=  -")]
    [InlineData("- -/- -/@V-")]
    [InlineData("@L")]
    public void A_hop_at_any_moment_is_refused_or_lands_in_the_middle_of_a_cell(string map)
    {
        using var game = TestGame.Playing(map, Legend);
        int rides = 0;
        for (int i = 0; i < 300; i++)
        {
            // The pause runs from 0 to 22 frames and starts over, so the hops fall at many
            // different points of the ride.
            game.Frames(i % 23);
            bool isAboard = Player.Node.Parent!.Tag == Tags.MovingPlatform;
            rides += isAboard ? 1 : 0;
            game.Steps(isAboard ? "l" : "r");
            Assert.Equal(3, Player.lives);
            // A refused hop leaves the character on its old cell and a good one puts it on the new
            // cell, so in both cases it must stand within 0.01 of the top of the ground it belongs
            // to.
            Assert.InRange(Vector3.Distance(Player.Node.Position, Player.parentGroundCollider!.Top), 0, 0.01f);
        }
        // Guards the test itself: of 300 tries at least 20 must begin aboard and at least 20
        // ashore, or the loop would pass without having tried both kinds of hop.
        Assert.InRange(rides, 20, 280);
    }

    [Fact]
    public void A_key_pushed_onto_a_platform_rides_it_and_is_pushed_off_onto_its_holder()
    {
        using var game = TestGame.Playing("    ./@$=  /-----", Legend);
        UntilAtEnd(game, far: true);
        UntilAtEnd(game, far: false);
        // The first step pushes the key from column 1 onto the platform waiting at column 2. The
        // rest walks round by the bottom row to column 4, right below the far end of the rail,
        // from where the push up sends the key to the holder at column 4 of the top row.
        game.Steps("rdrrrr");
        UntilAtEnd(game, far: true);
        game.Steps("u");
        Assert.Equal(1, game.Mission(MissionType.MatchKeyHolder));
    }

    [Fact]
    public void A_platform_starts_once_holds_still_while_paused_and_stays_on_its_rail()
    {
        // The platform has auto: false, so it must stay at 0 until MoveStart is called. Its rail
        // reaches two tiles to the right and one to the left, which is 8 and -4 in units of 4 to a
        // tile.
        using var game = TestGame.Playing("@ =", "legend: { '=': { is: platform, right: 2, left: 1, auto: false } }");
        var platform = Find<MovingPlatform>();
        // Lets time pass before it reads, so readings add up: in the last assertion the 8 is read
        // 4.5 seconds after the turn. Rounding hides small differences from the frame on which the
        // wait ends.
        float After(double seconds)
        {
            game.Wait(seconds);
            return MathF.Round(platform.motion.part.LocalPosition.X);
        }

        Assert.Equal(0, After(1));
        platform.MoveStart();
        // The second call must change nothing; a platform started twice over would not be at 4
        // after half a second.
        platform.MoveStart();
        Assert.Equal(4, After(0.5));
        platform.PauseAction();
        Assert.Equal(4, After(2));
        platform.ResumeAction();
        platform.ChangePlatformDirection();
        Assert.Equal((-4, 8), (After(1.5), After(3)));
    }

    /// <summary>
    /// The character takes one step and the floor does the rest, up to the first plain floor or the
    /// last tile before something blocks the way. In the sixth map it goes right, is turned down by
    /// the corner at column 2, passes v, and is sent left by &lt; onto column 1 of row 2. In the
    /// last one the portal at column 2 flies it to the slide at column 4, which carries it on to
    /// column 6.
    /// </summary>
    [Theory]
    [InlineData("@>>--", 3, 0)]
    [InlineData("@>>#", 2, 0)]
    [InlineData("@>>", 2, 0)]
    [InlineData("@>>c", 2, 0)] // a chest never gives way
    [InlineData("@>$#", 1, 0)]
    [InlineData("@>J/  v/ -<", 1, 2)]
    [InlineData("@U-", 0, 0)]
    [InlineData("@>R e>-", 6, 0)]
    public void A_floor_drives_the_character_until_something_stops_it(string map, int column, int row)
    {
        using var game = TestGame.Playing(map, Legend);
        game.Steps("r");
        // The step time is compared as well, so a floor that changes it while driving has to leave
        // it at 0.2 afterwards.
        Assert.Equal(((column, row), 0.2f), (game.Cell, Player.moveTime));
        Assert.True(game.IsPlaying);
    }

    /// <summary>
    /// The phases are 1 second to the right and 2 seconds down, a round of 3. At 0.2 the swivel
    /// sends the character right to column 2, at 1.5 down to row 1, and at 3.2 the second round has
    /// begun and it points right again.
    /// </summary>
    [Theory]
    [InlineData(0.2, 2, 0)]
    [InlineData(1.5, 1, 1)]
    [InlineData(3.2, 2, 0)]
    public void A_swivel_goes_round_its_ways(double wait, int column, int row)
    {
        using var game = TestGame.Playing("@W-/ -", Legend);
        game.Wait(wait);
        game.Steps("r");
        Assert.Equal((column, row), game.Cell);
    }

    /// <summary>
    /// In the first map the slide ends in the saw's own cell, so the heart is lost without a wait.
    /// In the second the character stands on plain floor at column 2, inside the two tiles that the
    /// saw covers to its left, and the wait lets the saw come.
    /// </summary>
    [Theory]
    [InlineData("@>>w", 0)]
    [InlineData("@>-w", 1.5)]
    public void A_saw_hurts_whoever_slides_into_it_or_stands_in_its_groove(string map, double wait)
    {
        using var game = TestGame.Playing(map, Legend);
        game.Steps("r");
        game.Wait(wait);
        Assert.Equal(2, Player.lives);
    }

    [Fact]
    public void Two_portals_lead_there_and_back()
    {
        // P at column 2 leads to a at column 6, and Q at column 5 leads to b at column 1. Each
        // exit lies next to the other portal, so a single step starts the way back.
        using var game = TestGame.Playing("@bP  Qa", Legend);
        game.Steps("rr");
        Assert.Equal((6, 0), game.Cell);
        Assert.Same(Player, Player.parentGroundCollider!.occupiedCharacter);
        game.Steps("l");
        Assert.Equal((1, 0), game.Cell);
    }

    /// <summary>
    /// The two waits bracket the length of the flight: at 2.9 seconds the traveller is still hidden
    /// and the exit not yet occupied, at 3.1 it stands on the exit.
    /// </summary>
    [Fact]
    public void A_flight_lasts_three_seconds_with_the_traveller_hidden_and_holding_no_cell()
    {
        using var game = TestGame.Playing("@P a", Legend);
        var portal = Find<CharacterChangePlace>();
        game.Press(Key.Right);
        game.Until(() => portal.isTransition, "the flight");

        game.Wait(2.9);
        Assert.Equal((false, null, false), (Player.visibleRoot.Active, Player.parentGroundCollider, portal.targetGround.occupied));
        game.Wait(0.2);
        Assert.Equal(((3, 0), true, false), (game.Cell, Player.visibleRoot.Active, portal.isTransition));
    }

    /// <summary>
    /// The map brings its own legend, because the shared one makes the exit plain floor. With a key
    /// or a pot on the exit the second step simply walks off the portal to column 2.
    /// </summary>
    [Theory]
    [InlineData("key")]
    [InlineData("pot")]
    public void A_portal_whose_exit_is_taken_is_plain_floor(string thing)
    {
        using var game = TestGame.Playing("@P- a", $"legend: {{ P: {{ is: portal, to: a }}, a: {thing} }}");
        game.Steps("rr");
        Assert.Equal((2, 0), game.Cell);
    }

    /// <summary>
    /// The exit is taken 0.3 seconds after the key press. Held for 1.6 it is free again before the
    /// three seconds of flight are over, and the traveller lands on it at column 3. Held for 9 it
    /// outlasts the flight, and the traveller ends up on the portal's own cell, column 1.
    /// </summary>
    [Theory]
    [InlineData(1.6, 3)]
    [InlineData(9, 1)]
    public void A_traveller_waits_a_little_for_a_taken_exit_and_is_otherwise_flown_back(double takenFor, int column)
    {
        using var game = TestGame.Playing("@P a $", Legend);
        game.Press(Key.Right);
        game.Wait(0.3);
        var exit = Find<CharacterChangePlace>().targetGround;
        // Marks the exit as held without moving the key, which stays at column 5, so the test can
        // free the cell again at a chosen moment.
        exit.SetOccupied(Find<MovableKey>());
        game.Wait(takenFor);
        exit.SetOccupied(null);
        game.UntilPlay();
        Assert.Equal(((column, 0), true), (game.Cell, Player.visibleRoot.Active));
    }

    /// <summary>
    /// The start lies on the platform, so the ground has moved on by the time the character is
    /// revived. The ride to the far end and the step to column 4 show that it is carried again and
    /// can still get off.
    /// </summary>
    [Fact]
    public void A_character_that_dies_on_a_platform_is_revived_on_it_wherever_it_has_got_to()
    {
        using var game = TestGame.Playing("-%  -", Legend);
        SessionManager.main.PlayerDeath();
        game.UntilPage("Resurrection");
        SessionManager.main.Resurrection(isAds: false);
        game.UntilPlay();
        Assert.Equal((true, 3), (Player.onMovingPlatform, Player.lives));

        UntilAtEnd(game, far: true);
        game.Steps("r");
        Assert.Equal((4, 0), game.Cell);
    }

    [Theory]
    [InlineData("%  ")]
    [InlineData("@>>>W-w")]
    [InlineData("@P a")]
    public void Restarting_or_quitting_on_the_way_leaves_nothing_behind(string map)
    {
        using var game = TestGame.Boot();
        // The result of this first round is dropped, so that things made once and kept are not
        // taken for leftovers. The next two rounds must then leave the same behind.
        Round();
        Assert.Equal(Round(), Round());

        object Round()
        {
            game.Play(map, Legend);
            Interrupt("Restart");
            game.UntilPlay();
            Interrupt("Quit");
            game.Menu();
            // Longer than the three seconds of a portal flight, so a ride or flight that outlived
            // its level would have had time to touch what is left.
            game.Wait(5);
            Assert.Null(ZorvPlayerController.main);
            Assert.DoesNotContain(MySpawnPool.main.items2[MyPoolItem.PortalIn].spawnedItem, copy => copy.IsLive);
            return game.Leftovers;
        }

        void Interrupt(string button)
        {
            // The step and the 0.7 seconds put the character on its way, on a platform, a slide or
            // in a flight, before the page comes up.
            game.Press(Key.Right);
            game.Wait(0.7);

            // The pause button is away during a flight, but losing the focus still brings the page.
            UIAssistant.main.ShowPage("Pause");
            game.UntilPage("Pause");
            game.Tap(button);
        }
    }

    /// <summary>
    /// X stands at column 1 between the start and a wall. A rail one tile to the left would
    /// therefore run over the start, which the message calls column 1 because it counts from one.
    /// </summary>
    [Theory]
    [InlineData("{ is: platform }", "expected a rail")]
    [InlineData("{ is: saw, left: 1, up: 1 }", "expected a rail")]
    [InlineData("{ is: platform, left: 1 }", "found ground at column 1")]
    [InlineData("{ is: corner, from: left, faces: right }", "right angle")]
    [InlineData("{ is: swivel, faces: [] }", "at least one way")]
    [InlineData("{ is: swivel, phases: [] }", "one for each way")]
    [InlineData("{ is: portal, to: X }", "is no portal")]
    [InlineData("{ is: portal, to: '#' }", "can be stood on")]
    public void A_mover_that_cannot_work_is_refused(string entry, string fault)
    {
        using var game = TestGame.Boot();
        // Reading the level stays outside Assert.Throws and has to succeed; the refusal must come
        // from Build.
        var level = TestGame.Level("@X#", $"legend: {{ X: {entry} }}");
        Assert.Contains(fault, Assert.Throws<ContentException>(() => level.Template.Build()).Message);
    }

    /// <summary>
    /// Four tiles are entered by one step, so 20 moves go down to 16.
    /// </summary>
    [Fact]
    public void A_slide_spends_a_move_for_each_tile_as_it_carries_and_the_counter_shows_each_one()
    {
        using var game = TestGame.Playing("@eee-", $"{Legend}\nlimit: {{ Move: 20 }}");
        var counter = UIAssistant.main.FindPanel("Field")!.Node.GetAllBelow<LimitationDisplay>().Single(d => d.IsRunning);
        List<(int, string)> seen = [];
        game.FrameRan += () =>
        {
            var now = (SessionManager.main.movesCount, counter.lbl.Value);
            // A pair is kept only when it differs from the last one. A frame on which the label
            // lagged behind the count would add a pair such as (18, "19") and fail the comparison.
            if (seen is [] || seen[^1] != now) seen.Add(now);
        };
        game.Steps("r");
        Assert.Equal([(19, "19"), (18, "18"), (17, "17"), (16, "16")], seen);
        Assert.Equal((4, 0), game.Cell);
    }

    // A tap asks in a single frame, so one given a moment before the ground is within reach must wait for it.
    [Theory]
    [InlineData("@=  -", "", false, 0.5f, 0, 1)] // a raft that comes back
    [InlineData("@=  -", "", true, 0.5f, 0, 4)] // and the bank ahead of one that is ridden
    [InlineData("@L", "", false, 0, 0.5f, 1)] // a lift on its way down
    [InlineData("@L-", "heights: '005'", true, 0, 0.5f, 2)] // and the top beside one that is ridden up
    public void A_tap_a_moment_before_moving_ground_is_within_reach_is_taken_once_it_is(
        string map, string more, bool isAboard, float leadX, float leadY, int column)
    {
        using var game = TestGame.Playing(map, $"{Legend}\n{more}\nlimit: {{ Move: 20 }}");
        // Someone ashore needs ground that is about to come back, so the wait is for the far end;
        // a rider needs the near end to get on.
        UntilAtEnd(game, far: !isAboard);
        if (isAboard) game.Steps("r");
        var lead = new Vector3(leadX, leadY, 0);
        // The lead shifts the place searched by half a unit, ahead for a raft and up for a lift.
        // Ground found there but not yet at the true place is about to come within reach.
        game.Until(() => WithinReachAhead(lead) && !WithinReachAhead(Vector3.Zero), "the ground to be nearly in reach");
        int moves = SessionManager.main.movesCount;

        game.Press(DirectionPad.KeyFor(ArrowKeyUp.ArrowKeyType.Right));
        // The character may still stand idle while its tap is waiting, so without this pause the
        // next condition could hold before the hop has begun.
        game.Wait(0.3);
        game.Until(() => Player.idle && !Player.isMovementProcess, "the character to land");
        Assert.Equal(((column, 0), moves - 1, 3), (game.Cell, SessionManager.main.movesCount, Player.lives));
    }

    /// <summary>Off the side of a raft onto the one bank beside its rail, which the raft comes to a while later.</summary>
    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(0.4f, 1)]
    [InlineData(0.1f, 3)] // taps that a player gives on finding that the first did nothing yet
    public void A_tap_off_a_raft_between_cells_is_taken_once_the_raft_comes_beside_the_bank(float share, int taps)
    {
        // The bank lies at column 3 of the row above, beside the far end of a rail that runs from
        // column 1 to column 3.
        using var game = TestGame.Playing("   -/@=  -", $"{Legend}\nlimit: {{ Move: 20 }}");
        UntilAtEnd(game, far: false);
        game.Steps("r");
        var part = Find<RailTile>().motion.part;
        // The rail is 8 units long, so the shares 0.1 and 0.4 mean at least 0.8 and 3.2 units from
        // the near end, where no ground lies beside the raft yet.
        game.Until(() => part.LocalPosition.Length() >= share * 8, "the raft to be on its way");
        int moves = SessionManager.main.movesCount;

        for (int tap = 0; tap < taps; tap++)
        {
            game.Press(DirectionPad.KeyFor(ArrowKeyUp.ArrowKeyType.Up));
            game.Wait(0.1);
        }
        game.Until(() => game.Cell?.Row == 0, "the step off the raft");
        game.Until(() => Player.idle && !Player.isMovementProcess, "the character to land");
        // Gives a leftover tap time to show itself as a further step or a spent move, since three
        // taps may cost one move only.
        game.Wait(0.5);
        Assert.Equal(((3, 0), moves - 1, 3), (game.Cell, SessionManager.main.movesCount, Player.lives));
    }

    [Theory]
    [InlineData("#/@=  -", "u")] // a wall
    [InlineData("@=  -", "d")] // an edge
    [InlineData("  #/@=  -", "ru")] // a wall over the rail, met from the raft
    public void A_tap_at_a_wall_or_an_edge_is_not_kept(string map, string taps)
    {
        using var game = TestGame.Playing(map, $"{Legend}\nlimit: {{ Move: 20 }}");
        UntilAtEnd(game, far: false);
        // All but the last tap are made first; for a single tap this is an empty string and the
        // character stays where it is.
        game.Steps(taps[..^1]);
        int moves = SessionManager.main.movesCount;
        if (taps.Length > 1) game.Until(() => game.Cell == (2, 1), "the raft to come under the wall");
        var cell = game.Cell;

        game.Steps(taps[^1..]);
        Assert.False(Player.awaitsWay);
        game.Wait(0.3);
        Assert.Equal((moves, cell), (SessionManager.main.movesCount, game.Cell));
    }

    /// <summary>
    /// Puts the question to the character's own search for ground one tile to the right, so the
    /// test agrees with the game on what is within reach.
    /// </summary>
    static bool WithinReachAhead(Vector3 lead) =>
        Player.OccupyMoveToTile(Vector3.UnitX * PatternSettings.tiledSize + lead) is not null;

    /// <summary>
    /// The exclamation mark only silences the compiler. The result can be null when the level holds
    /// no such part, and UntilAtEnd depends on that to fall back from RailTile to MovingStep.
    /// </summary>
    static T Find<T>() where T : class => LevelInfo.main!.Node.GetBelow<T>()!;

    /// <summary>
    /// Waits first for the mover to be away from the end and then for it to be there, so one
    /// already standing at that end has to leave and return, and its whole stop lies ahead. The far
    /// end is 8 units off, two tiles of 4, so this suits only rails of that length.
    /// </summary>
    static void UntilAtEnd(TestGame game, bool far)
    {
        var part = (Find<RailTile>()?.motion ?? Find<MovingStep>().motion).part;
        game.Until(() => part.LocalPosition.Length() != (far ? 8 : 0), "the mover to leave");
        game.Until(() => part.LocalPosition.Length() == (far ? 8 : 0), "the mover to arrive");
    }
}
