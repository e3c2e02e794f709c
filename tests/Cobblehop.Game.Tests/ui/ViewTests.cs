/*
 * Tests the level camera and its controls: turning, panning, zooming, the mode button, the guided
 * tours, and what can be seen in the shipped levels and boss arenas. Input is simulated through
 * keys, pointer and wheel, and results are read from the view controller or by projecting world
 * points onto the screen. The camera moves over several frames, so tests wait before they measure.
 * A tour holds isTracking until it ends or Escape cancels it, and only then may play and its keys
 * return.
 */
using Cobblehop.Game.MyZorv;

namespace Cobblehop.Game.Tests;

public class ViewTests
{
    /// <summary>
    /// Five rows of five with the player in the middle, so there is room for a step each way. Up,
    /// right, down and left bring the player back to the centre for the next turn.
    /// </summary>
    const string Meadow = "-----/-----/--@--/-----/-----";
    /// <summary>
    /// Only the last shot sets a turn and a field of view, so a test can tell by the values 2 and
    /// 20 that the tour's end was applied.
    /// </summary>
    const string Tour = "tour: [{ at: $ }, { at: . }, { at: '@', turn: 2, fov: 20 }]";

    static MyUIController View => MyUIController.main;
    static Vector3 Feet => ZorvPlayerController.main!.Node.Position;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_view_keeps_the_keyboard_true_to_the_screen(bool fromTheTop)
    {
        using var game = TestGame.Playing(Meadow);
        (Key, Vector2)[] ways =
            [(Key.Up, new(0, 1)), (Key.D, new(1, 0)), (Key.S, new(0, -1)), (Key.Left, new(-1, 0))];
        // The expected index runs 1, 2, 3 and then 0, so the last turn covers the view that the
        // level began with.
        for (int turn = 1; turn <= 4; turn++)
        {
            game.Press(Key.R);
            if (fromTheTop) game.Press(Key.T);
            game.Wait(2);
            Assert.Equal((turn % 4, fromTheTop), (View.curCamDataIndex, View.isTopView));
            foreach (var (key, way) in ways)
            {
                var from = Feet;
                game.Press(key);
                game.Wait(0.5);
                // Both points go through the camera as it stands now, so its own movement after
                // the player does not count as part of the step.
                var seen = View.mapCamera.WorldToScreen(Feet) - View.mapCamera.WorldToScreen(from);
                // The dot product of two unit vectors is the cosine of the angle between them:
                // 0.95 allows about 18 degrees of slant, and 1.01 leaves room for rounding.
                Assert.InRange(Vector2.Dot(Vector2.Normalize(seen.AsVector2()), way), 0.95f, 1.01f);
            }
        }
    }

    [Fact]
    public void A_drag_pans_within_the_level_and_the_mode_button_or_a_step_brings_the_view_back()
    {
        using var game = TestGame.Playing(Meadow);
        // Each key is one way to end a pan: Space works the mode button, Up takes a step.
        foreach (var key in (Key[])[Key.Space, Key.Up])
        {
            // The drag covers 17 moves of 30 pixels, 510 in all, which is far enough for the
            // target to stop at the level's boundary.
            Drag(game, Device.ScreenSize / 2, new Vector2(-30, 0));
            Assert.Equal(View.levelBoundary.Z, View.camTarget.Position.X, 0.01f);
            Assert.True(View.modeBtn.Interactable);

            game.Press(key);
            game.Wait(1.5);
            // A local position of zero puts the target back on its parent, and with nothing left
            // to undo the mode button is disabled.
            Assert.Equal((Vector3.Zero, false), (View.camTarget.LocalPosition, View.modeBtn.Interactable));
        }

        // A drag that begins on a button must not pan the level.
        Drag(game, Pointer.Reveal(game.Controls.First(control => control.Node.Name == "Rotate")), new Vector2(-30, 0));
        Assert.Equal(Vector3.Zero, View.camTarget.LocalPosition);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void The_wheel_zooms_between_the_limits(int notch)
    {
        using var game = TestGame.Playing(Meadow);
        // Turning the wheel over a button must not zoom. The margin of 1 on each side also proves
        // that the view does not start at a limit, so the next check shows real movement.
        Spin(game, Pointer.Reveal(game.Controls.First(control => control.Node.Name == "Rotate")), notch);
        float unzoomed = View.mapCamera.FieldOfView;
        Assert.InRange(unzoomed, View.camSizeMin + 1, View.camSizeMax - 1);

        Spin(game, Device.ScreenSize / 2, notch);
        Assert.Equal(notch > 0 ? View.camSizeMin : View.camSizeMax, View.mapCamera.FieldOfView);
    }

    static void Spin(TestGame game, Vector2 at, int notch)
    {
        game.Runtime.Input.MovePointer(at);
        // One notch a frame, and more of them than it takes to reach either limit.
        for (int i = 0; i < 40; i++)
        {
            game.Runtime.Input.TurnWheel(notch);
            game.Frames();
        }
    }

    [Fact]
    public void The_mode_button_runs_the_newest_action_until_it_is_done()
    {
        using var game = TestGame.Playing(Meadow);
        string calls = "";
        // This action is done after one call, as the text is never empty by then. The newer one is
        // done only when the text reads "bb", so it takes two presses, the older takes the third,
        // and the fourth finds nothing to run.
        View.RegistModeBtnAction(() => (calls += "a") != "", new Sprite("action"));
        View.RegistModeBtnAction(() => (calls += "b") == "bb", new Sprite("focus"));
        for (int i = 0; i < 4; i++)
        {
            game.Wait(0.6);
            game.Press(Key.Space);
        }
        Assert.Equal("bba", calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tour_raises_each_event_once_whether_or_not_it_is_cancelled(bool cancels)
    {
        using var game = TestGame.Playing("@-$-.", Tour);
        var shots = SessionManager.main.CurLevelInfo!.lCamtrack;
        string raised = "";
        // The level's own shots are given an action that writes down their index, so the text
        // shows both the order and any repeat.
        foreach (var (index, shot) in shots.Index()) shot.action = () => raised += index;
        View.RegistCamTrack(shots);
        game.Until(() => raised == "0", "the first shot");
        // Steps are ignored during a tour, which the cell (0, 0) confirms at the end.
        game.Press(Key.Right);
        if (cancels) game.Press(Key.Escape);
        Assert.Equal(!cancels, View.isTracking);

        game.UntilPlay();
        // Cancelling after the first shot still raises the other two events and still leaves the
        // camera on the last shot's turn.
        Assert.Equal(("012", (0, 0), 2), (raised, game.Cell, View.curCamDataIndex));
        Assert.Equal(20, View.mapCamera.FieldOfView, 0.01f);
    }

    [Fact]
    public void A_restart_skips_the_tour_and_a_quit_during_one_leaves_no_keys_on_the_menu()
    {
        using var game = TestGame.Playing("@-$-.", Tour);
        SessionManager.main.RestartGame();
        // A tour that wrongly began would end this wait as well and then fail the next check.
        game.Until(() => game.IsPlaying || View.isTracking, "play");
        Assert.False(View.isTracking);

        SessionManager.main.TestCamTrack();
        Assert.True(View.isTracking);
        game.Wait(0.5);
        SessionManager.main.Quit();
        // Long enough for anything the tour left pending to bring the keys up over the menu.
        game.Wait(6);
        Assert.False(UIAssistant.main.FindPanel("Control Panel")!.Node.Active);
    }

    [Fact]
    public void A_skipped_tour_of_a_level_begins_play_only_once_the_camera_is_back()
    {
        using var game = TestGame.Boot();
        game.Start(TestGame.Level("@-$-.", $"{Tour}\nlimit: {{ Time: 30 }}"));
        // Also waits for the panels to come to rest, so that Escape meets the tour and not a
        // running clip.
        game.Until(() => View.isTracking && CPanel.uiAnimation == 0, "the tour");
        var keys = UIAssistant.main.FindPanel("Control Panel")!.Node;
        bool early = false;
        // Looks at each frame, because play that begins before the keys are shown could last only
        // a moment. Once set, the flag stays set.
        game.FrameRan += () => early |= SessionManager.main.isPlayGame && !keys.Active;
        game.Press(Key.Escape);
        Assert.False(View.isTracking);

        game.UntilPlay();
        Assert.False(early);
        // Only one of the 30 seconds is gone, so neither the tour nor the camera's way back is
        // charged to the player.
        Assert.Equal(29, SessionManager.main.timeLeft);
    }

    // The start lies at the level's edge, where play's view leans towards the middle, and play's view is wider than a
    // shot's own default.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Play_begins_on_the_view_that_it_keeps_once_a_tour_is_over(bool skips)
    {
        using var game = TestGame.Boot();
        game.Start(TestGame.Level("@-------------$.", "view: { fov: 40 }\ntour: [{ at: $, fov: 20 }, { at: '@' }]"));
        game.Until(() => View.isTracking && CPanel.uiAnimation == 0, "the tour");
        if (skips) game.Press(Key.Escape);
        game.UntilPlay();
        // Taken as soon as play begins. If the camera still had to swing to its resting place, it
        // would move more than one unit in the next two seconds.
        var focus = View.mapCamera.Node.Position;
        game.Wait(2);

        Assert.InRange(Vector3.Distance(focus, View.mapCamera.Node.Position), 0, 1);
        Assert.Equal(40, View.mapCamera.FieldOfView, 0.5f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_keys_stay_away_after_a_tour_during_which_the_character_died(bool skips)
    {
        using var game = TestGame.Playing("@-$-.", Tour);
        var keys = UIAssistant.main.FindPanel("Control Panel")!.Node;
        SessionManager.main.TestCamTrack();
        game.Wait(0.5);
        // The death falls within the tour, whose end would otherwise bring the keys back; the wait
        // below gives them time to appear.
        SessionManager.main.PlayerDeath();
        if (skips) game.Press(Key.Escape);
        game.Until(() => !View.isTracking, "the tour to end");
        game.Wait(1.5);
        Assert.False(keys.Active);
    }

    [Fact]
    public void The_first_view_of_every_episode_level_keeps_its_ground_clear_of_the_buttons_at_the_top()
    {
        using var game = TestGame.Boot();
        // Half a tile each way from a cell's centre gives the corners of its top surface.
        float half = PatternSettings.tiledSize / 2;
        Vector3[] corners = [new(half, 0, half), new(-half, 0, half), new(half, 0, -half), new(-half, 0, -half)];
        var hidden = new List<string>();
        for (int index = 0; index < LevelManager.main.EpisodeLevelCount; index++)
        {
            game.Start(LevelType.Episode, index);
            game.UntilPlay();
            foreach (var cell in LevelInfo.main!.Node.GetAllBelow<GroundCollider>())
            {
                foreach (var corner in corners)
                {
                    // Screen points count up from the bottom.
                    var seen = View.mapCamera.WorldToScreen(cell.Top + corner).AsVector2();
                    // Only the upper half of the screen is examined, so buttons along the bottom
                    // may cover the ground.
                    if (seen.Y > Device.ScreenSize.Y / 2 && Pointer.HitAt(seen) is { } button)
                        hidden.Add($"level {index + 1}: behind {button.Name}");
                }
            }
        }
        // Several corners can lie behind the same button, so repeats are folded into one line.
        Assert.Empty(hidden.Distinct());
    }

    static void Drag(TestGame game, Vector2 from, Vector2 step)
    {
        var input = game.Runtime.Input;
        input.MovePointer(from);
        input.Press(Key.Pointer);
        // A frame passes before each move, so the press is seen at the starting point. The first
        // move has length zero and the last is 17 steps away.
        for (int i = 0; i < 18; i++)
        {
            game.Frames();
            input.MovePointer(from + step * i);
        }
        input.Release(Key.Pointer);
        game.Wait(0.6);
    }

    /// <summary>The cinderhorn's arena is the deepest, and there the player climbs to its far row, beside the boss.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_top_view_of_a_boss_arena_shows_all_of_it_wherever_the_player_stands(int width, int height)
    {
        using var game = TestGame.Boot();
        game.Runtime.ScreenSize = new Vector2(width, height);
        // An empty path checks the view from the start. The arena at index 5 is checked again from
        // the end of a longer climb.
        for (int index = 0; index < LevelManager.main.levels[LevelType.BossMode].Count; index++)
            Check(index, index == 5 ? ["", "rrruullullul"] : [""]);

        void Check(int index, string[] ways)
        {
            game.Start(LevelType.BossMode, index);
            game.UntilPlay();
            // Pressed once for each arena, so the second path is walked and judged in the same top
            // view.
            game.Press(Key.T);
            foreach (string steps in ways) Sees(steps);
        }

        void Sees(string steps)
        {
            game.Steps(steps);
            game.Wait(2);
            // Offsets from a tile's position to four raised points around it, so the tile's height
            // must fit on the screen as well as its outline.
            Vector3[] tops = [new(-2, 2, -2), new(2, 2, -2), new(-2, 2, 2), new(2, 2, 2)];
            var corners = LevelInfo.main!.Node.GetAllBelow<LevelTiles>()
                .SelectMany(tile => tops.Select(at => tile.Node.Position + at));
            foreach (var corner in corners)
            {
                var seen = View.mapCamera.WorldToScreen(corner);
                Assert.True(seen.X is >= 0 && seen.X <= width && seen.Y >= 0 && seen.Y <= height,
                    $"after \"{steps}\" the corner {corner} shows at {seen}");
            }
        }
    }

    /// <summary>
    /// Hanging over its mark, a boss's rock would seem to lie on the lanes behind, nearer the top of the screen, and
    /// hide what is there: it waits above the view instead, from every side, and never rises past the camera.
    /// </summary>
    [Fact]
    public void A_bosss_rocks_hang_out_of_sight_over_every_tile_of_every_arena()
    {
        using var game = TestGame.Boot();
        for (int index = 0; index < LevelManager.main.levels[LevelType.BossMode].Count; index++)
        {
            game.Start(LevelType.BossMode, index);
            game.UntilPlay();
            var dropper = BossMonster.main!.Node.Require<DropRockManager>();
            // Targets are gathered from each phase of the boss and repeats dropped, then raised to
            // the height at which a rock waits over its tile.
            var hangs = dropper.lData.SelectMany(phase => phase.targetGround).Distinct()
                .Select(tile => tile.Node.Position + Vector3.UnitY * (2 + DropRock.shadowYOffset + dropper.rockSpawnHeight))
                .ToList();
            // The camera is given two seconds to settle before each measurement, and R then turns
            // it, so all four sides are covered.
            for (int turn = 0; turn < 4; turn++)
            {
                game.Wait(2);
                foreach (var hang in hangs)
                {
                    // In front of the camera, so that it does not rise past it, and above the top of the screen.
                    var seen = View.mapCamera.WorldToViewport(hang);
                    Assert.True(seen is { Z: > 0, Y: > 1 }, $"boss {index}, turn {turn}: a rock over {hang} hangs at {seen}");
                }
                game.Press(Key.R);
            }
        }
    }
}
