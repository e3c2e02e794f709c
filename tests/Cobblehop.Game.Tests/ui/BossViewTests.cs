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
}
