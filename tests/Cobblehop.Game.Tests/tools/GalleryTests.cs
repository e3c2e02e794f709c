using Cobblehop.Scenes;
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

    [Theory]
    [InlineData(0, "ember")]     // a level that names no theme
    [InlineData(20, "lagoon")]   // and one that names its own
    public void A_level_dressed_in_another_theme_is_played_in_its_own_place_under_that_themes_sky_and_music(
        int index, string theme)
    {
        var level = Subject.Shipped().Single(subject => subject.Type == LevelType.Episode && subject.Index == index);
        using var game = new GameDriver(Workshop.NewHost());
        game.Start(LevelType.Episode, index, level.OpenIn(theme));
        game.UntilPlay();

        var dressed = Theme.At($"{Theme.Folder}/{theme}.yaml");
        Assert.Equal((dressed.Sky, dressed.Music), (LevelInfo.main!.bgColor, LevelInfo.main.bgmType));
        Assert.Equal(index, SessionManager.main.curLevelIndex);
        Assert.Equal(level.Open().Map.Cells, level.OpenIn(theme).Map.Cells);
    }

    [Fact]
    public void Every_world_has_a_piece_of_its_own_and_a_level_dressed_in_it_plays_that_piece()
    {
        var level = Subject.Shipped().Single(subject => subject.Type == LevelType.Episode && subject.Index == 0);
        var tracks = Workshop.Content.ReadYaml("settings/sounds.yaml")["tracks"];
        Dictionary<string, string> pieces = [];
        // A world is an episode's; a boss arena may dress itself in another theme and borrow a piece.
        var themes = Workshop.Content.ReadYaml("settings/episodes.yaml").Items.Select(episode => episode["theme"].Text).ToList();
        Assert.NotEmpty(themes);
        foreach (string theme in themes)
        {
            string path = $"{Theme.Folder}/{theme}.yaml";
            using var game = new GameDriver(Workshop.NewHost());
            game.Start(LevelType.Episode, 0, level.OpenIn(theme));
            game.UntilPlay();

            string track = MyGameAssistant.main.GetBGM(Theme.At(path).Music);
            Assert.Equal((theme, track), (theme, AudioAssistant.main.currentTrack));
            Assert.True(pieces.TryAdd(tracks[track].Text, theme), $"{theme} plays the piece of {pieces.GetValueOrDefault(tracks[track].Text)}");
        }
    }
}
