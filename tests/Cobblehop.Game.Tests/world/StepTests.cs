/*
 * Checks how the character steps, falls, gets hurt and is followed by the camera, and how keys and
 * screen buttons drive it. Input comes in two ways: game.Press and game.Steps give taps, while
 * game.Runtime.Input holds a key down until it is released. Tests of falling set canFalling first,
 * since otherwise a step over an edge is refused. What is checked is mostly the cell, the moves
 * left and the hearts, along with who holds a cell and what the screen shows.
 */
using Cobblehop.Game.MyZorv;

namespace Cobblehop.Game.Tests;

public sealed class StepTests
{
    /// <summary>
    /// Looked up at each use, so it gives the character of the game that the running test has
    /// started.
    /// </summary>
    static ZorvPlayerController Player => ZorvPlayerController.main!;

    /// <summary>
    /// The last number counts the steps that were really made: in "rrud" the first step succeeds
    /// and the other three meet a gap and two edges, so one move is spent. With heights 30 the jump
    /// down works, but the way back is a climb of three and is refused.
    /// </summary>
    [Theory]
    [InlineData("---/-@-/---", "", "ur", 2, 0, 2)]
    [InlineData("---/-@-/---", "", "dl", 0, 2, 2)]
    [InlineData("@#-", "", "r", 0, 0, 0)] // a wall
    [InlineData("@- -", "", "rrud", 1, 0, 1)] // edges
    [InlineData("@--", "024", "rr", 2, 0, 2)] // two steps of height are a climb
    [InlineData("@-", "03", "r", 0, 0, 0)] // three are a cliff
    [InlineData("@-", "30", "rl", 1, 0, 1)] // that can be jumped down
    [InlineData("@-", "40", "r", 0, 0, 0)]
    public void A_step_is_made_and_counted_only_onto_a_cell_within_reach(
        string map, string heights, string steps, int column, int row, int moves)
    {
        using var game = TestGame.Playing(map, $"limit: {{ Move: 20 }}\nheights: '{heights}'");
        game.Steps(steps);
        Assert.Equal((column, row), game.Cell);
        Assert.Equal(20 - moves, SessionManager.main.movesCount);
        // The character must come to rest exactly on top of its cell, after refused steps as well.
        Assert.Equal(Player.parentGroundCollider!.Top, Player.Node.Position);
    }

    /// <summary>
    /// Cell 0 is the start and cell 1 the target. The target is announced as taken before the start
    /// is freed, so the character holds a cell throughout the step, and it is announced once more
    /// on landing.
    /// </summary>
    [Fact]
    public void A_step_reserves_its_cell_frees_the_old_one_half_way_and_holds_the_new_one_through_the_landing()
    {
        using var game = TestGame.Playing("@-");
        List<string> events = [];
        foreach (var (index, cell) in LevelInfo.main!.Node.GetAllBelow<GroundCollider>().Index())
            cell.OnChangeOccupied += occupant => events.Add($"{index} {occupant?.GetTag() ?? "free"}");

        game.Steps("r");
        Assert.Equal(["1 Player", "0 free", "1 Player"], events);
    }

    [Theory]
    [InlineData("@e", "r", 0, 0)]
    [InlineData("-@e", "rl", 0, 1)] // and what it walks away from stays the enemy's
    public void A_step_into_a_cell_that_an_enemy_holds_is_refused_and_costs_no_move(
        string map, string steps, int column, int moves)
    {
        using var game = TestGame.Playing(map, "limit: { Move: 20 }");
        var enemy = Assert.Single(ZorvAIController.all);
        // A paused enemy stays on its cell, so the refusal cannot depend on where it happens to
        // walk.
        EnemyBase.all[0].PauseAction();
        game.Steps(steps);
        Assert.Equal(((column, 0), 20 - moves), (game.Cell, SessionManager.main.movesCount));
        Assert.Equal(Player.parentGroundCollider!.Top, Player.Node.Position);
        // The refused step must not have put the player in as occupant of the enemy's cell.
        Assert.Same(enemy, enemy.parentGroundCollider!.occupiedCharacter);
    }

    [Fact]
    public void Taps_quicker_than_a_step_are_all_made_in_order()
    {
        using var game = TestGame.Playing("----/@---");
        // No time is left between the taps, so later ones must be kept while a step is under way.
        // Right and D both lead right, to column 2, then Up changes the row and the last Right
        // ends at column 3; a lost tap would end elsewhere.
        foreach (var key in (Key[])[Key.Right, Key.D, Key.Up, Key.Right]) game.Press(key);
        game.Wait(2);
        Assert.Equal((3, 0), game.Cell);
    }

    /// <summary>
    /// A step takes 0.2 seconds, so a key held for one second makes five. At 0.24 the key is held
    /// slightly longer than one step and must still count as a single tap.
    /// </summary>
    [Theory]
    [InlineData(0.24, 1)]
    [InlineData(1.0, 5)]
    public void A_slow_tap_is_one_step_and_a_held_key_repeats(double seconds, int steps)
    {
        using var game = TestGame.Playing("@--------");
        game.Runtime.Input.Press(Key.Right);
        game.Wait(seconds);
        game.Runtime.Input.Release(Key.Right);
        // Lets a step already begun at the release come to its end before the cell is read.
        game.Wait(1);
        Assert.Equal((steps, 0), game.Cell);
    }

    /// <summary>
    /// The first step right is under way when Up goes down, so the character climbs in column 1. It
    /// stays at the top edge although Right is still held, and walks on to column 4 only when Up is
    /// released.
    /// </summary>
    [Fact]
    public void Of_two_held_keys_the_newer_wins_until_it_is_let_go()
    {
        using var game = TestGame.Playing("-----/-----/@----");
        game.Runtime.Input.Press(Key.Right);
        game.Frames(3);
        game.Runtime.Input.Press(Key.Up);
        game.Wait(1.5);
        Assert.Equal((1, 0), game.Cell);

        game.Runtime.Input.Release(Key.Up);
        game.Wait(1.5);
        Assert.Equal((4, 0), game.Cell);
    }

    [Fact]
    public void Clicks_on_the_screen_keys_step_too()
    {
        using var game = TestGame.Playing("--/@-");
        game.Tap("Right");
        game.Tap("Up");
        game.Wait(1);
        Assert.Equal((1, 0), game.Cell);
    }

    [Fact]
    public void In_a_continuous_style_one_tap_walks_on_to_the_wall()
    {
        using var game = TestGame.Playing("@---#-");
        Player.movementStyle = ZorvCharacterController.MovementStyle.CONTINUOS_WALK;
        game.Press(Key.Right);
        game.Wait(2);
        Assert.Equal((3, 0), game.Cell);
    }

    [Theory]
    [InlineData(4, 3)]
    [InlineData(5, 2)] // more than 1.6 tiles
    [InlineData(-1, 0)] // nothing below
    public void A_fall_costs_hearts_by_its_depth(int height, int hearts)
    {
        // A negative height stands for no ground at all: the map is then the start cell alone.
        using var game = height < 0 ? TestGame.Playing("@") : TestGame.Playing("@-", $"heights: '{height}0'");
        Player.canFalling = true;
        game.Steps("r");
        game.Wait(0.5);
        Assert.Equal(hearts, Player.lives);
        // With hearts left play must go on with an active character; with none, that must no
        // longer hold.
        Assert.Equal(hearts > 0, game.IsPlaying && Player.activate);
    }

    [Fact]
    public void No_shield_is_sold_to_a_character_that_is_falling()
    {
        using var game = TestGame.Playing("@");
        // Enough gold for a shield, so a refusal comes from the fall and not from the purse.
        CurrentUser.main[ItemID.gold] = 1000;
        Player.canFalling = true;
        game.Press(Key.Right);
        game.Until(() => Player.isFalling, "a fall");
        // Lets a frame run so that the controls on the screen can follow the fall before they are
        // looked up.
        game.Frames();
        Assert.DoesNotContain(game.Controls, control => control.Node.Name == "Shield");
        game.Press(Key.F);
        Assert.Equal((1000, false), (CurrentUser.main[ItemID.gold], Player.isShield));
    }

    [Fact]
    public void The_shield_button_is_greyed_with_the_seconds_left_while_a_hit_protects_and_works_after()
    {
        using var game = TestGame.Playing("@x-", "legend: { x: { is: pot, holds: DamageItem } }");
        CurrentUser.main[ItemID.gold] = 1000;
        // Searches all scene nodes, because a greyed button is missing from game.Controls. OfType
        // drops the nulls from nodes that have no such button.
        var button = game.Runtime.Scenes.Roots.SelectMany(root => root.Subtree())
            .Select(node => node.Get<ShieldActiveBtn>()).OfType<ShieldActiveBtn>().Single();
        game.Steps("r");
        game.Until(() => Player.invincible, "a hit");
        game.Frames();
        Assert.DoesNotContain(game.Controls, control => control.Node.Name == "Shield");
        Assert.Equal((true, "2"), (button.waitLbl!.Node.IsLive, button.waitLbl.Value));

        // The keyboard shortcut must refuse just as the button does, leaving gold and shield
        // unchanged.
        game.Press(Key.F);
        Assert.Equal((1000, false), (CurrentUser.main[ItemID.gold], Player.isShield));

        game.Until(() => !Player.invincible, "the protection to end");
        game.Frames();
        Assert.False(button.waitLbl.Node.IsLive);
        game.Tap("Shield");
        Assert.True(Player.isShield);
        Assert.True(CurrentUser.main[ItemID.gold] < 1000);
    }

    [Fact]
    public void The_note_of_a_lost_heart_stands_clear_of_the_character_and_goes_within_a_second_or_so()
    {
        using var game = TestGame.Playing("@x-", "legend: { x: { is: pot, holds: DamageItem } }");
        game.Steps("r");
        game.Until(() => Player.invincible, "a hit");
        game.Wait(0.3);
        var note = game.Runtime.Scenes.Roots.SelectMany(root => root.Subtree())
            .Select(node => node.Get<MyHudTextBase>()).OfType<MyHudTextBase>().Single(shown => shown.Node.IsLive);

        // From the feet to the top of the head, wherever the character stands on the screen.
        var cameras = MyGameAssistant.main;
        // Nine points half a unit apart run from the feet up to 4 units. Each goes from the
        // platform camera through the viewport into the UI camera's world, where it can be
        // compared with the rectangles of the note.
        var body = Enumerable.Range(0, 9).Select(step => cameras.UICamera.ViewportToWorld(
            cameras.PlatformCamera.WorldToViewport(Player.Node.Position + Vector3.UnitY * (step * 0.5f))));
        var parts = note.root.GetAllBelow<UiRect>().Where(part => part.Node.IsLive).ToList();
        // Assert.All passes on an empty list, so this makes sure that the note really shows
        // something.
        Assert.NotEmpty(parts);
        Assert.All(parts, part => Assert.DoesNotContain(body, point => part.WorldBounds.Contains(point.AsVector2())));

        // Together with the 0.3 seconds before, the note has to be gone 1.5 seconds after the hit.
        game.Wait(1.2);
        Assert.False(note.Node.IsLive);
    }

    [Fact]
    public void The_camera_holds_still_while_the_character_falls()
    {
        using var game = TestGame.Playing("@");
        Player.canFalling = true;
        var camera = MyGameAssistant.main.PlatformCamera.Node;
        game.Press(Key.Right);
        game.Until(() => Player.isFalling, "a fall");
        var pose = (camera.Position, camera.Rotation);
        for (int frames = 0; Player.isFalling; frames++)
        {
            game.Frames();
            Assert.Equal(pose, (camera.Position, camera.Rotation));
            // Ends the loop with a failure if the fall should never finish.
            Assert.InRange(frames, 0, 600);
        }
    }

    [Fact]
    public void The_first_view_has_x_to_the_right_and_z_away_and_follows_a_run_without_judder()
    {
        using var game = TestGame.Playing("@" + new string('-', 40));
        var camera = MyGameAssistant.main.PlatformCamera;
        game.Wait(2);
        var here = camera.WorldToScreen(Player.Node.Position);
        Assert.True(camera.WorldToScreen(Player.Node.Position + Vector3.UnitX).X > here.X);
        Assert.True(camera.WorldToScreen(Player.Node.Position + Vector3.UnitZ).Y > here.Y);

        game.Runtime.Input.Press(Key.Right);
        // Lets the camera settle into a steady run before strides are measured; the long map keeps
        // the character from reaching the end meanwhile.
        game.Wait(3);
        List<float> strides = [];
        for (int i = 0; i < 60; i++)
        {
            float before = camera.Node.Position.X;
            game.Frames();
            strides.Add(camera.Node.Position.X - before);
        }
        // The shortest stride over 60 frames must be at least 95 percent of the longest. A single
        // frame of standstill would bring the ratio to 0.
        Assert.InRange(strides.Min() / strides.Max(), 0.95f, 1);
    }

    /// <summary>
    /// Space is pressed twice inside the zone and once after walking on to the next cell. A
    /// repeatable action counts 2 and a single one 1, so the press outside must do nothing in both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void An_action_zone_lends_its_action_to_the_mode_button(bool canRepeat, int uses)
    {
        using var game = TestGame.Playing("@--");
        int used = 0;
        // The second ground cell carries the zone as a child node, made of a trigger box and the
        // action it lends.
        var zone = LevelInfo.main!.Node.GetAllBelow<GroundCollider>()[1].Node.AddChild("Zone");
        zone.Add(new BoxCollider { IsTrigger = true, Size = new(2) });
        zone.Add(new MyActionBtn { canRepeat = canRepeat, lActions = () => used++ });

        game.Steps("r......");
        game.Press(Key.Space);
        game.Press(Key.Space);
        game.Steps("r......");
        game.Press(Key.Space);
        Assert.Equal(uses, used);
    }
}
