using Cobblehop.Game.MyZorv;

namespace Cobblehop.Game.Tests;

/// <summary>What the arenas of the bosses and the score modes show, from every view, as play goes on.</summary>
public class ArenaViewTests
{
    static MyUIController View => MyUIController.main;
    static int Bosses => LevelManager.main.levels[LevelType.BossMode].Count;

    /// <summary>How many times the size that it has in the middle of the view a thing is drawn, where it is.</summary>
    static float Looms(Vector3 at)
    {
        var (camera, right) = (View.mapCamera, View.mapCamera.Node.Right);
        float Width(Vector3 point) => (camera.WorldToScreen(point + right) - camera.WorldToScreen(point)).Length();
        return Width(at) / Width(View.camControl.target.Position);
    }

    static bool IsOnScreen(Vector3 at) => View.mapCamera.WorldToViewport(at) is { X: > 0 and < 1, Y: > 0 and < 1, Z: > 0 };

    /// <summary>Whether any of the parts is drawn on the screen at more than two and a half times its size.</summary>
    static bool AnyLooms(IEnumerable<MeshRenderer> parts) =>
        parts.Any(part => part is { IsRunning: true, Shown: > 0 } && IsOnScreen(part.Node.Position) && Looms(part.Node.Position) > 2.5f);

    /// <summary>
    /// A boss's throws rise past the camera and hang high over their marks, which from the top is close in front of
    /// it: they may be seen there only small enough to leave the arena and the character in sight.
    /// </summary>
    [Fact]
    public void No_throw_of_any_boss_looms_over_its_arena_from_the_top_or_from_the_side()
    {
        using var game = TestGame.Boot();
        var loomed = new List<string>();
        for (int index = 0; index < Bosses; index++)
        {
            game.Start(LevelType.BossMode, index);
            game.UntilPlay();
            var dropper = BossMonster.main!.Node.Require<DropRockManager>();
            foreach (bool top in (bool[])[true, false])
            {
                if (top != View.isTopView) game.Press(Key.T);
                void Look()
                {
                    var flying = dropper.lSpawnedRock.Where(rock => rock is { isReady: false, Node.Active: true });
                    if (AnyLooms(flying.SelectMany(rock => rock.rockBodyParent.GetAllBelow<MeshRenderer>())))
                        loomed.Add($"boss {index + 1}, seen from the {(top ? "top" : "side")}");
                }
                game.FrameRan += Look;
                game.Wait(8);
                game.FrameRan -= Look;
            }
        }
        Assert.Empty(loomed.Distinct());
    }

    /// <summary>
    /// From the top, a throw high over a tile off the middle of the view would be drawn beside its tile, and one over
    /// its mark would hide the mark: each is drawn on its mark, and shows there only once it has nearly landed.
    /// </summary>
    [Fact]
    public void From_the_top_every_throw_of_every_boss_falls_on_its_mark_and_hides_it_only_as_it_lands()
    {
        using var game = TestGame.Boot();
        var faults = new List<string>();
        var camera = View.mapCamera;
        for (int index = 0; index < Bosses; index++)
        {
            game.Start(LevelType.BossMode, index);
            game.UntilPlay();
            game.Press(Key.T);
            var dropper = BossMonster.main!.Node.Require<DropRockManager>();
            void Look()
            {
                foreach (var rock in dropper.lSpawnedRock.Where(rock => rock is { isReady: false, shadow.IsLive: true }))
                {
                    var (body, mark) = (rock.rockBodyParent.Position, rock.shadow.Position);
                    float shown = rock.rockBodyParent.GetAllBelow<MeshRenderer>().Max(part => part.Shown);
                    if (shown <= 0 || Vector2.Distance(new(body.X, body.Z), new(mark.X, mark.Z)) > 0.01f) continue;
                    var onScreen = camera.WorldToScreen(mark);
                    float tile = (camera.WorldToScreen(mark + View.mapCamera.Node.Right * 4) - onScreen).Length();
                    var drawn = camera.WorldToScreen(body);
                    if (Vector2.Distance(new(drawn.X, drawn.Y), new(onScreen.X, onScreen.Y)) > tile / 5)
                        faults.Add($"boss {index + 1}: drawn beside its mark");
                    if (body.Y - mark.Y > 2 * 4 && shown > 0.25f)
                        faults.Add($"boss {index + 1}: hides its mark while still high");
                }
            }
            game.FrameRan += Look;
            game.Wait(8);
            game.FrameRan -= Look;
        }
        Assert.Empty(faults.Distinct());
    }

    /// <summary>Each part of the ground that a score mode drops in waits high over its place, as a boss's throws do.</summary>
    [Fact]
    public void No_ground_of_a_score_mode_looms_as_it_drops_in_from_the_top_or_from_the_side()
    {
        using var game = TestGame.Boot();
        var loomed = new List<string>();
        int drops = 0;
        foreach (bool top in (bool[])[true, false])
        {
            game.Start(LevelType.A, 0);
            game.UntilPlay();
            if (top) game.Press(Key.T);
            var pieces = LevelInfo.main!.Node.GetAllBelow<PhaseTransition>();
            void Look()
            {
                var dropping = pieces.Where(piece => piece is { isTweening: true, mGo.IsLive: true }).ToList();
                drops += dropping.Count;
                if (AnyLooms(dropping.SelectMany(piece => piece.Node.GetAllBelow<MeshRenderer>())))
                    loomed.Add($"seen from the {(top ? "top" : "side")}");
            }
            game.FrameRan += Look;
            // The first four stars, which bring the first wing in.
            game.Steps("...lluudrrrruddddulllldurrrrurrrddddu");
            game.Wait(5);
            game.FrameRan -= Look;
        }
        Assert.True(drops > 0);
        Assert.Empty(loomed.Distinct());
    }

    /// <summary>
    /// The HUD's top row would hide the boss's tells and its flinch, and the edge of the screen the character: from every
    /// view, with the character beside the boss or as far from it as the arena goes, neither happens, and from the top
    /// all of the arena shows.
    /// </summary>
    [Fact]
    public void Every_view_of_every_arena_keeps_the_boss_clear_of_the_hud_and_the_character_on_screen()
    {
        using var game = TestGame.Boot();
        var faults = new List<string>();
        for (int index = 0; index < Bosses; index++)
        {
            game.Start(LevelType.BossMode, index);
            game.UntilPlay();
            var boss = BossMonster.main!.Node;
            var player = ZorvPlayerController.main!;
            var cells = LevelInfo.main!.Node.GetAllBelow<GroundCollider>()
                .Where(cell => cell.Node.Tag is { } tag && tag != Tags.MovingPlatform)
                .OrderBy(cell => Vector2.Distance(Flat(cell.Node.Position), Flat(boss.Position))).ToList();
            for (int view = 0; view < 5; view++)
            {
                foreach (var cell in (GroundCollider[])[cells[0], cells[^1]])
                {
                    player.SetActive(cell.Node, checkGround: true);
                    player.SetShield();
                    game.Wait(1.5);
                    string where = $"boss {index + 1}, {(View.isTopView ? "top" : $"turn {View.curCamDataIndex}")}, cell {cell.Node.Position}";
                    if (HudOver(boss.Require<Landmark>()) is { } hud) faults.Add($"{where}: the {hud} hides the boss");
                    var feet = player.Node.Position - Vector3.UnitY;
                    if (!IsOnScreen(feet)) faults.Add($"{where}: the character is off the screen");
                    if (View.isTopView && LevelInfo.main.Node.GetAllBelow<LevelTiles>().Any(tile => !IsOnScreen(tile.Node.Position + Vector3.UnitY * 2)))
                        faults.Add($"{where}: a tile is off the screen");
                }
                game.Press(view < 3 ? Key.R : Key.T);
            }
        }
        Assert.Empty(faults);

        static Vector2 Flat(Vector3 point) => new(point.X, point.Z);
    }

    /// <summary>A new view eases in, and on its way there the character stays on the screen, in the deepest arena too.</summary>
    [Fact]
    public void The_character_stays_on_screen_while_the_view_turns_or_goes_to_the_top_and_back()
    {
        using var game = TestGame.Boot();
        var lost = new List<string>();
        for (int index = 0; index < Bosses; index++)
        {
            game.Start(LevelType.BossMode, index);
            game.UntilPlay();
            foreach (var key in (Key[])[Key.T, Key.T, Key.R, Key.T, Key.T, Key.R])
            {
                game.Wait(1);
                ZorvPlayerController.main!.SetShield();
                game.Press(key);
                for (int frame = 0; frame < 90; frame++)
                {
                    game.Frames();
                    if (!IsOnScreen(ZorvPlayerController.main!.Node.Position - Vector3.UnitY))
                        lost.Add($"boss {index + 1}, after {key}");
                }
            }
        }
        Assert.Empty(lost.Distinct());
    }

    static string? HudOver(Landmark thing)
    {
        var (min, max) = thing.Box;
        if (Sights.Project(min, max) is not { } seen) return "camera";
        return Landmark.All.FirstOrDefault(hud => hud.Rect?.WorldBounds.Overlaps(seen) == true)?.Node.Name;
    }
}
