using Cobblehop.Game.MyZorv;

namespace Cobblehop.Game.Tests;

/// <summary>What every boss's arena shows, from every view, as its fight goes on.</summary>
public class BossViewTests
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
                    foreach (var rock in dropper.lSpawnedRock.Where(rock => rock is { isReady: false, Node.Active: true }))
                    {
                        var body = rock.rockBodyParent;
                        if (IsOnScreen(body.Position) && Looms(body.Position) > 2.5f
                            && body.GetAllBelow<MeshRenderer>().Exists(part => part.Alpha > 0))
                            loomed.Add($"boss {index}, seen from the {(top ? "top" : "side")}");
                    }
                }
                game.FrameRan += Look;
                game.Wait(8);
                game.FrameRan -= Look;
            }
        }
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
                    string where = $"boss {index}, {(View.isTopView ? "top" : $"turn {View.curCamDataIndex}")}, cell {cell.Node.Position}";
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

    static string? HudOver(Landmark thing)
    {
        var (min, max) = thing.Box;
        if (Sights.Project(min, max) is not { } seen) return "camera";
        return Landmark.All.FirstOrDefault(hud => hud.Rect?.WorldBounds.Overlaps(seen) == true)?.Node.Name;
    }
}
