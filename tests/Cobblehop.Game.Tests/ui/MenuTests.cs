/*
 * Exercises the menu's episode carousel, its level list, the welcome gifts and the update button.
 * Tests that depend on progress go through the Boot helper, which runs the game twice on one
 * device: the first run saves the cleared levels, the second starts from them with a generated
 * catalogue. The small helpers at the end find controls by node name, so a test reads the state
 * behind a button as well as tapping it. Taps that change the page are followed by a wait for that
 * page.
 */
using Cobblehop.Scenes;

namespace Cobblehop.Game.Tests;

public sealed class MenuTests : IDisposable
{
    const string Root = UIAssistant.RootPage;

    /// <summary>
    /// Shared by each boot within a test, which is how progress and preferences pass from one game
    /// to the next.
    /// </summary>
    readonly TestDevice device = new();
    /// <summary>
    /// Stays null in tests that do not generate a catalogue, so Dispose has to allow for that.
    /// </summary>
    TestContent? content;

    static EpisodeSelection Carousel => EpisodeSelection.main;

    public void Dispose() => content?.Dispose();

    /// <summary>
    /// An episode holds 20 levels. With 27 cleared, the frontier is index 27: episode 27 / 20 = 1,
    /// shown as "Level 28", at position 7 of its episode, with the focus one before it at 6. At
    /// position 0 the focus stays at 0. With 40 of 40 cleared there is no frontier, so the last
    /// episode, 1, is shown with the notice in place of a level.
    /// </summary>
    [Theory]
    [InlineData(45, 0, 0, "Level 1", 0)]
    [InlineData(45, 20, 1, "Level 21", 0)]
    [InlineData(45, 27, 1, "Level 28", 6)]
    [InlineData(40, 40, 1, "Please wait for the update", 0)]
    [InlineData(80, 80, 3, "Please wait for the update", 0)]
    public void The_menu_opens_at_the_frontier_or_else_on_the_last_playable_episode(
        int levels, int cleared, int episode, string play, int focus)
    {
        using var game = Boot(levels, cleared);
        Assert.Equal((episode, focus), (Carousel.curEpisode, Carousel.episodeListBtns[episode].forcusIndex));
        Assert.Equal(play, Control(game, "Play").Require<LastLevelPlayBtn>().levelLbl.Value);
        Assert.NotNull(EpisodeSelection.curEpisodeRoot!.spawnedCharacter);
    }

    [Fact]
    public void The_figure_on_the_diorama_hops_in_and_then_goes_through_moods_that_it_never_reaches_alone()
    {
        using var game = TestGame.Boot();
        game.UntilPage(Root);
        PlayerManager.main.SelectCharacter(ItemID.chSix);
        // The figure is looked up only after these frames, so that it is the one for the character
        // just chosen and still in its entrance.
        game.Frames(2);
        var figure = EpisodeSelection.curEpisodeRoot!.spawnedCharacter!.GetBelow<Animator>()!;
        Assert.Equal("jump", figure.State);

        HashSet<string> states = [];
        // One minute of game time, sampled on each frame so that a short mood is not missed.
        for (int frame = 0; frame < 60 * Time.FramesPerSecond; frame++)
        {
            game.Frames();
            states.Add(figure.State);
        }
        Assert.Contains("wave", states);
    }

    [Fact]
    public void The_carousel_wraps_and_opens_neither_a_locked_episode_nor_an_unbuilt_one()
    {
        using var game = Boot(levels: 45, cleared: 20);
        // The menu opens on episode 1. If last were 4, Range(2, 3) reversed would give 4, 3, 2,
        // and the whole round would be 0, 4, 3, 2, 1, ending where it began.
        int last = Carousel.episodeListBtns.Count - 1;

        // From the first to the last, then back through those still unbuilt and the one still locked.
        var turns = new[] { (0, true) }.Concat(Enumerable.Range(2, last - 1).Reverse().Select(episode => (episode, false)));
        foreach (var (episode, opens) in turns.Append((1, true)))
        {
            game.Tap("PreviousEpisode");
            game.UntilPage(Root);
            Assert.Equal(episode, Carousel.curEpisode);
            Assert.Equal(opens, game.Controls.Any(control => control.Node.Name == "Levels"));
            // Checked after each turn, because the diorama of the episode just left must be gone
            // once the page is back.
            Assert.Single(Carousel.menuBGRoot.Children);
        }
    }

    [Fact]
    public void The_list_starts_only_open_levels_and_comes_back_at_the_one_just_played()
    {
        using var game = Boot(levels: 45, cleared: 24);
        OpenList(game);
        // With 24 cleared, number 24 is the last one done, 25 is the frontier and 26 is still
        // locked. Names count from one, indices from zero.
        var (done, current, locked) = (Cell(game, 24), Cell(game, 25), Cell(game, 26));
        // The 7 is the score that Boot saved for each cleared level.
        Assert.Equal(("7", true), (done.sessionTimeLbl.Value, done.rewardCheckMark.Active));
        Assert.Equal(("∞.", true), (current.sessionTimeLbl.Value, current.rewardNumLbl.Node.Active));
        Assert.Equal((true, false), (locked.lockGo.Active, locked.rewardNumLbl.Node.Active));

        game.Tap("Level 26");
        Assert.False(SessionManager.main.isOnGame);
        game.Tap("Level 24");
        game.UntilPlay();
        Assert.Equal(23, SessionManager.main.curLevelIndex);
        Assert.Empty(Carousel.menuBGRoot.Children);

        SessionManager.main.Quit();
        game.UntilPage(Root);
        // Level index 23 is position 3 of episode 1, and the focus is kept one before it, at 2,
        // under a key that ends in the episode's number.
        Assert.Equal(2, device.Prefs.GetInt("focusIndex1"));
        Assert.Equal(EpisodeSelection.curEpisodeRoot!.backgroundColor, Sky.Current.Tint);
        OpenList(game);
        // The list scrolls by 220 for each step of the focus, so a focus of 2 gives 440.
        Assert.Equal(2 * 220, Cell(game, 23).Node.GetAbove<ScrollView>()!.Offset.X, 0.1f);
        game.Press(Key.Escape);
        game.UntilPage(Root);
    }

    [Fact]
    public void A_short_episode_lists_the_levels_that_exist()
    {
        // Episode 2 would run from index 40 to 59, but the catalogue ends at 42, so just three
        // cells may appear.
        using var game = Boot(levels: 43, cleared: 40);
        OpenList(game);
        Assert.Equal([40, 41, 42], game.Controls.Select(control => control.Node.Get<LevelButton>())
            .OfType<LevelButton>().Select(level => level.levelIndex).Order());
    }

    [Fact]
    public void A_level_started_while_the_carousel_turns_has_no_diorama_in_it()
    {
        using var game = Boot(levels: 5, cleared: 0);
        // No wait follows the tap, so the session starts while the turn is under way, and a
        // diorama that arrives late would show up in the level.
        game.Tap("NextEpisode");
        SessionManager.main.StartSession(LevelType.Episode, 0);
        game.UntilPlay();
        Assert.Empty(Carousel.menuBGRoot.Children);
    }

    [Fact]
    public void The_welcome_gifts_are_given_once()
    {
        // The first run claims the gifts and the second, on the same device, must find none, so
        // the claim has to outlive the game. The list is copied before the claims, which keeps the
        // loop independent of changes to it.
        using (device.Boot())
        {
            var gifts = ServiceAssistant.main.canRewardList.lRewards.ToList();
            Assert.Equal(
                [(ItemID.diamond, 100), (ItemID.gold, 1000), (ItemID.modetoken, 1000)],
                gifts.Select(gift => (gift.rewardItem, gift.rewardCount)));
            gifts.ForEach(ServiceAssistant.main.RewardItemBtn);
        }
        using (device.Boot()) Assert.Empty(ServiceAssistant.main.canRewardList.lRewards);
    }

    /// <summary>
    /// 1.3 counts as newer than 1.25, so the two are compared as decimal numbers; part by part, 3
    /// would be less than 25. An equal version or a text that is not a number shows no button.
    /// </summary>
    [Theory]
    [InlineData("1.25", "1.3", true)]
    [InlineData("1.25", "1.25", false)]
    [InlineData("1.25", "soon", false)]
    [InlineData("beta", "beta", false)]
    public void The_update_button_shows_only_for_a_newer_version(string version, string remote, bool shows)
    {
        using var game = TestGame.Boot(host => host with { AppVersion = version, RemoteConfig = Remote("MapVersion", remote) });
        Assert.Equal(shows, game.Controls.Any(control => control.Node.Name == "Update"));
    }

    /// <summary>
    /// In a raw string with two dollar signs only doubled braces are filled in, so the single ones
    /// stay as JSON.
    /// </summary>
    static Platform.LocalRemoteConfig Remote(string key, string value) => new(() => $$"""{ "{{key}}": "{{value}}" }""");

    /// <summary>
    /// Single throws if the name is missing and also if two controls share it, so a test cannot
    /// pick the wrong one unnoticed.
    /// </summary>
    static Node Control(TestGame game, string name) => game.Controls.Single(control => control.Node.Name == name).Node;

    static LevelButton Cell(TestGame game, int number) => Control(game, $"Level {number}").Require<LevelButton>();

    static void OpenList(TestGame game)
    {
        game.Tap("Levels");
        game.UntilPage(LevelListViewer.Page);
    }

    /// <summary>A game whose catalogue holds the first level that many times.</summary>
    TestGame Boot(int levels, int cleared)
    {
        string name;
        // This run must be saved and closed before the second boot, which reads its progress from
        // the same device.
        using (device.Boot())
        {
            name = LevelManager.main.GetEpisodeLevelInfo(0).levelName;
            for (int i = 0; i < cleared; i++) CurrentUser.main.SaveEpisodeScore(i, 7);
            ProfileAssistant.main.Save(false);
        }
        // The entries differ only in their index and share one level's name, so a catalogue of any
        // length needs no further level files.
        var entries = Enumerable.Range(0, levels)
            .Select(i => $"{{ levelName: {name}, levelIndex: {i}, rewardType: Gold, rewardCount: 100 }}");
        // Kept in the field because the running game reads from its folder; Dispose releases it
        // after the test.
        content = new TestContent((Catalogue.Path, $"Episode: [{string.Join(", ", entries)}]"));
        return TestGame.Boot(_ => device.Host with { Content = content.Folder });
    }
}
