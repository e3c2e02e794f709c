using Cobblehop.Desktop;
using Cobblehop.Scenes;
using Cobblehop.Tools;

namespace Cobblehop.Game.Tests;

/// <summary>
/// A flag is read by its banner, high over its cell. Where the flag stands at the far edge of the first view, the banner
/// must clear the counters as well as its foot does.
/// </summary>
public sealed class GroveFlagViewTests
{
    [Theory]
    [InlineData("135-under-the-balls-up-the-flume")]
    [InlineData("140-the-shrine-at-the-top")]
    public void The_flag_banner_stands_clear_of_the_hud_in_the_first_view(string level)
    {
        using var game = TestGame.Boot();
        game.Start(new LevelFile(level, LevelFile.Find($"levels/episode/{level}")!.Yaml));
        game.UntilPlay();
        game.Wait(1.5);
        var flag = SessionManager.main.CurLevelInfo!.Node.GetAllBelow<TargetPosition>().Single().Node;
        var banner = flag.GetAllBelow<MeshRenderer>()
            .SelectMany(part =>
            {
                var (min, max) = Geometry.BoundsOf(part.Mesh.Shapes);
                return new[] { min, max }.Select(corner => part.Node.TransformPoint(corner));
            })
            .MaxBy(point => point.Y);
        var panels = new[] { "Field", "Control Panel" }.Select(name => UIAssistant.main.FindPanel(name)!.Node);
        var covered = SightLines.Screens.Where(size =>
        {
            game.Runtime.ScreenSize = size;
            game.Frames();
            return new ScreenCover(MyUIController.main.mapCamera, [], panels).Cover(banner) is not null;
        });
        Assert.Empty(covered);
    }
}
