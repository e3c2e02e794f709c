using Cobblehop.Scenes;

namespace Cobblehop.Game.Tests;

/// <summary>A new player plays every episode level in turn, as the pages lead, and finds it all again on the next boot.</summary>
public sealed class EpisodeRunTests
{
    /// <summary>Enough presses to leave any chain of prize, level-up and unlock pages after a win.</summary>
    const int MostPages = 40;

    [Fact]
    public void Every_level_is_won_in_turn_from_the_root_page_to_more_levels_with_each_rank_it_reaches_and_the_profile_outlasts_a_restart()
    {
        var device = new TestDevice();
        (Dictionary<int, int> Scores, Dictionary<ItemID, int> Items) before;

        using (var game = device.Boot())
        {
            HashSet<string> unlocked = [];
            Device.Games.Unlocked += achievement => unlocked.Add(achievement.Id);
            int count = PlayEveryLevel(game);
            game.UntilPage("MoreLevels");
            Assert.Equal(count, Player.level);
            Assert.Equal(RanksReachedAt(count), RanksIn(unlocked));
            before = (new(Player.score), new(Player.inventory));
        }

        using var again = device.Boot();
        Assert.Equal(UIAssistant.RootPage, again.Page);
        Assert.Equal(before.Scores, Player.score);
        Assert.Equal(before.Items, Player.inventory);
    }

    /// <summary>The daily missions ask for one in a day, so a day's play must meet one.</summary>
    [Fact]
    public void Played_in_turn_the_levels_meet_the_lucky_find_every_few_levels()
    {
        using var game = TestGame.Boot();
        List<int> finds = [];
        game.FrameRan += () =>
        {
            if (game.Page == MineConvertWindow.Page && finds.LastOrDefault(-1) != Session.curLevelIndex)
                finds.Add(Session.curLevelIndex);
        };
        int count = PlayEveryLevel(game);

        List<int> marks = [0, .. finds, count];
        int longestWait = marks.Zip(marks.Skip(1), (earlier, later) => later - earlier).Max();
        Assert.True(
            finds.Count >= count / 8 && longestWait <= 10, $"the find came in the levels [{string.Join(", ", finds)}]");
    }

    static SessionManager Session => SessionManager.main;

    /// <summary>The game services' ranks for cleared levels, each unlocked by its own count of levels.</summary>
    static string[] RanksReachedAt(int count)
    {
        var ranks = GoogleAchievement.main;
        return [.. new[] { (10, ranks.BeginnerID), (100, ranks.IntermediateID), (200, ranks.MasterID) }
            .Where(rank => count >= rank.Item1).Select(rank => rank.Item2)];
    }

    static string[] RanksIn(IEnumerable<string> unlocked)
    {
        var ranks = GoogleAchievement.main;
        return [.. new[] { ranks.BeginnerID, ranks.IntermediateID, ranks.MasterID }.Where(unlocked.Contains)];
    }

    /// <summary>From the root page, each level by its stored solution and on by the win page's button.</summary>
    /// <returns>How many there are.</returns>
    static int PlayEveryLevel(TestGame game)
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
        return levels.Count;
    }
    static CurrentUser Player => CurrentUser.main;

    /// <summary>Past the celebration and whatever prizes come before the win's own page.</summary>
    static void ToTheWinPage(TestGame game, string level)
    {
        for (int page = 0; page < MostPages; page++)
        {
            game.Until(() => !game.IsBusy && game.Page != "Field" || game.ShowsTip, $"the end of {level}");
            if (game.Page == "YouWin" && !game.ShowsTip) return;
            if (game.Controls.Any(control => control.Node.Name == "Close")) game.Tap("Close");

            // Watched to its end, as the find's interval was tuned for: Enter would cut the reward's show short.
            else if (game.Page != RewardManager.Page) game.Press(Key.Enter);
            game.Wait(0.5);
        }
        Assert.Fail($"{level} is stuck on {game.Page}");
    }
}
