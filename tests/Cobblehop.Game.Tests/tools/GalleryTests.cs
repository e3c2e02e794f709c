using Cobblehop.Tools;

namespace Cobblehop.Game.Tests;

public class GalleryTests
{
    /// <summary>The blank page between two scenes, and the cards of other games, of which none ship.</summary>
    static readonly string[] Unseen = ["Dumy", "MoreGames"];

    [Fact]
    public void The_pictures_of_pages_reach_every_page_without_an_error()
    {
        HashSet<string> reached = [];
        List<string> faults = [], pages = [];
        foreach (var picture in PagePictures.All())
        {
            using var game = new GameDriver(Workshop.NewHost());
            try
            {
                picture.Pose(game);
                game.Frames();
            }
            catch (DriverException fault)
            {
                faults.Add($"{picture.Name}: {fault.Message}");
                continue;
            }
            faults.AddRange(game.Runtime.Errors.Select(error => $"{picture.Name}: {error.Message}"));
            // The terms come before the scene of the pages.
            if (UIAssistant.main.OrNull() is not { } ui) continue;
            reached.Add(game.Page);
            if (ui.FindPanel("Loading")!.Node.IsLive) reached.Add("Loading");
            pages = [.. ui.pages.Select(page => page.name)];
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
        Assert.Equal([], pages.Except(reached).Except(Unseen));
    }
}
