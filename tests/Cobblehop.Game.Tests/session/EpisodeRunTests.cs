using Cobblehop.Scenes;

namespace Cobblehop.Game.Tests;

/// <summary>A new player plays every episode level in turn, as the pages lead, and finds it all again on the next boot.</summary>
public sealed class EpisodeRunTests
{
    /// <summary>Enough presses to leave any chain of prize, level-up and unlock pages after a win.</summary>
    const int MostPages = 40;

    [Fact]
    public void Every_level_is_won_in_turn_from_the_root_page_to_more_levels_and_the_profile_outlasts_a_restart()
    {
        var device = new TestDevice();
        (Dictionary<int, int> Scores, Dictionary<ItemID, int> Items) before;

        using (var game = device.Boot())
        {
            List<LevelFile> levels = [.. LevelFile.AllIn(LevelManager.main.levelPaths2[LevelType.Episode])
                .OrderBy(level => level.Template.Name, StringComparer.Ordinal)];
            game.PassesInterstitials = true;
            game.Tap("Play");
            for (int index = 0; index < levels.Count; index++)
            {
                string name = levels[index].Template.Name;
                game.UntilPlay();
                Assert.Equal((LevelType.Episode, index), (Session.curLevelType, Session.curLevelIndex));
                game.Steps(levels[index].ReadSolution()!.Steps);
                game.Until(() => Session.reachedTheTarget || !Session.isPlayGame, $"the end of {name}");
                Assert.True(Session.reachedTheTarget, $"{name} is not won");
                ToTheWinPage(game, name);
                game.Tap("Next");
            }
            game.UntilPage("MoreLevels");
            Assert.Equal(levels.Count, Player.level);
            before = (new(Player.score), new(Player.inventory));
        }

        using var again = device.Boot();
        Assert.Equal(UIAssistant.RootPage, again.Page);
        Assert.Equal(before.Scores, Player.score);
        Assert.Equal(before.Items, Player.inventory);
    }

    static SessionManager Session => SessionManager.main;
    static CurrentUser Player => CurrentUser.main;

    /// <summary>Past the celebration and whatever prizes come before the win's own page.</summary>
    static void ToTheWinPage(TestGame game, string level)
    {
        for (int page = 0; page < MostPages; page++)
        {
            game.Until(() => !game.IsBusy && game.Page != "Field" || game.ShowsTip, $"the end of {level}");
            if (game.Page == "YouWin" && !game.ShowsTip) return;
            if (game.Controls.Any(control => control.Node.Name == "Close")) game.Tap("Close");
            else game.Press(Key.Enter);
            game.Wait(0.5);
        }
        Assert.Fail($"{level} is stuck on {game.Page}");
    }
}
