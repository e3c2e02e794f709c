using Cobblehop.Desktop;
using Cobblehop.Scenes;
using Cobblehop.Tools;

namespace Cobblehop.Game.Tests;

/// <summary>
/// A flag is read by its banner, high over its cell. Where the flag stands at the far edge of the first view, the banner
/// must clear the counters as well as its foot does.
/// </summary>
public sealed class FlagViewTests
{
    [Fact]
    public void Every_episode_flag_banner_stands_clear_of_the_hud_in_the_first_view()
    {
        var levels = Subject.Shipped().FindAll(subject => subject.Type == LevelType.Episode);
        var covered = levels.SelectMany(level => Covered(level.Name).Select(size => $"{level.Name} at {size.X}x{size.Y}"));
        Assert.NotEmpty(levels);
        Assert.Empty(covered);
    }

    static List<Vector2> Covered(string level)
    {
        using var game = TestGame.Boot();
        game.Start(new LevelFile(level, LevelFile.Find($"levels/episode/{level}")!.Yaml));
        game.UntilPlay();
        game.Wait(1.5);
        if (SessionManager.main.CurLevelInfo!.Node.GetAllBelow<TargetPosition>() is not [var goal]) return [];
        var flag = goal.Node;
        var banner = flag.GetAllBelow<MeshRenderer>()
            .SelectMany(part =>
            {
                var (min, max) = Geometry.BoundsOf(part.Mesh.Shapes);
                return new[] { min, max }.Select(corner => part.Node.TransformPoint(corner));
            })
            .MaxBy(point => point.Y);
        var panels = new[] { "Field", "Control Panel" }.Select(name => UIAssistant.main.FindPanel(name)!.Node);
        return [.. SightLines.Screens.Where(size =>
        {
            game.Runtime.ScreenSize = size;
            game.Frames();
            return new ScreenCover(MyUIController.main.mapCamera, [], panels).Cover(banner) is not null;
        })];
    }
}
