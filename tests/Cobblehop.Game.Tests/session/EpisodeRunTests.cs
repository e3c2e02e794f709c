using Cobblehop.Scenes;

namespace Cobblehop.Game.Tests;

/// <summary>A new player plays every episode level in turn, as the pages lead, and finds it all again on the next boot.</summary>
public sealed class EpisodeRunTests(EpisodeRunTests.Run run) : IClassFixture<EpisodeRunTests.Run>
{
    /// <summary>Enough presses to leave any chain of prize, level-up and unlock pages after a win.</summary>
    const int MostPages = 40;

    /// <summary>One run through every level, which each test reads: a run is the longest thing that the tests play.</summary>
    public sealed class Run
    {
        readonly TestDevice phone = new();

        public int Count { get; }
        public int Level { get; }
        public string[] RanksReached { get; }
        public string[] RanksUnlocked { get; }
        public Dictionary<int, int> Scores { get; }
        public Dictionary<ItemID, int> Items { get; }

        /// <summary>The levels at whose end the lucky find came.</summary>
        public List<int> Finds { get; } = [];

        public Run()
        {
            using var game = phone.Boot();
            HashSet<string> unlocked = [];
            Device.Games.Unlocked += achievement => unlocked.Add(achievement.Id);
            game.FrameRan += () =>
            {
                if (game.Page == MineConvertWindow.Page && Finds.LastOrDefault(-1) != Session.curLevelIndex)
                    Finds.Add(Session.curLevelIndex);
            };
            Count = PlayEveryLevel(game);
            game.UntilPage("MoreLevels");
            (Level, RanksReached, RanksUnlocked) = (Player.level, RanksReachedAt(Count), RanksIn(unlocked));
            (Scores, Items) = (new(Player.score), new(Player.inventory));
        }

        /// <summary>The same device, started again.</summary>
        public TestGame Restart() => phone.Boot();
    }

    [Fact]
    public void Every_level_is_won_in_turn_from_the_root_page_to_more_levels_with_each_rank_it_reaches_and_the_profile_outlasts_a_restart()
    {
        Assert.Equal(run.Count, run.Level);
        Assert.Equal(run.RanksReached, run.RanksUnlocked);

        using var again = run.Restart();
        Assert.Equal(UIAssistant.RootPage, again.Page);
        Assert.Equal(run.Scores, Player.score);
        Assert.Equal(run.Items, Player.inventory);
    }

    /// <summary>The daily missions ask for one in a day, so a day's play must meet one.</summary>
    [Fact]
    public void Played_in_turn_the_levels_meet_the_lucky_find_every_few_levels()
    {
        List<int> marks = [0, .. run.Finds, run.Count];
        int longestWait = marks.Zip(marks.Skip(1), (earlier, later) => later - earlier).Max();
        Assert.True(
            run.Finds.Count >= run.Count / 8 && longestWait <= 10,
            $"the find came in the levels [{string.Join(", ", run.Finds)}]");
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
