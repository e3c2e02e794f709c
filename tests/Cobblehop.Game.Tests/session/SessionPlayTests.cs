using Cobblehop.Tools;

namespace Cobblehop.Game.Tests;

public sealed class SessionPlayTests
{
    static SessionManager Session => SessionManager.main;

    [Fact]
    public void The_last_move_stops_play_even_under_a_held_key_and_gold_buys_more()
    {
        using var game = TestGame.Playing("@------", "limit: { Move: 2 }");
        game.Runtime.Input.Press(Key.Right);
        game.Wait(2);
        Assert.Equal(("NoMoreMoves", (2, 0)), (game.Page, game.Cell));

        CurrentUser.main[ItemID.gold] = 499;
        Session.IncreaseLimitation();
        Assert.Equal((499, false), (CurrentUser.main[ItemID.gold], Session.isPlayGame));

        CurrentUser.main[ItemID.gold] = 1000;
        Session.IncreaseLimitation();
        Session.IncreaseLimitation();
        game.UntilPlay();
        game.Wait(1);
        Assert.Equal((500, 100, (2, 0)), (CurrentUser.main[ItemID.gold], Session.movesCount, game.Cell));
    }

    [Fact]
    public void The_offer_of_more_moves_waits_for_a_panel_that_is_animating()
    {
        using var game = TestGame.Playing("@-", "limit: { Move: 1 }");
        UIAssistant.main.SetPanelVisible("cancel track btn", true);
        game.Steps("r");
        game.UntilPage("NoMoreMoves");
        Assert.False(Session.isPlayGame);
    }

    [Fact]
    public void Time_runs_down_by_the_second_but_not_during_a_pause()
    {
        using var game = TestGame.Playing("@-", "limit: { Time: 3 }");
        Assert.Equal(2, Session.timeLeft);

        game.Runtime.SetPaused(true);
        game.Runtime.SetPaused(false);
        game.UntilPage("Pause");
        game.Wait(10);
        game.Press(Key.Enter);
        game.Wait(2.5);
        Assert.Equal(("Field", 0f), (game.Page, Session.timeLeft));

        game.Wait(0.5);
        Assert.Equal("NoMoreMoves", game.Page);
    }

    [Fact]
    public void A_level_is_won_only_when_every_mission_is_met()
    {
        using var game = TestGame.Playing("@", "missions: { Coin: 2, MatchKeyHolder: 2 }");
        Session.SetMissionNum(MissionType.MatchKeyHolder, 2);
        Session.SetMissionNum(MissionType.MatchKeyHolder, 1);
        Session.SetMissionNum(MissionType.Diamond, 5);
        Session.SetMissionNum(MissionType.Coin, 1);
        Session.SetMissionNum(MissionType.Coin, 1.7f);
        Assert.Equal((false, 30), (Session.reachedTheTarget, Session.GetCurLevelScore()));

        Session.SetMissionNum(MissionType.MatchKeyHolder, 2);
        Assert.True(Session.reachedTheTarget);
    }

    [Fact]
    public void A_restart_gives_control_back_within_four_seconds()
    {
        using var game = TestGame.Playing("@-");
        double before = Time.UnscaledNow;
        Session.RestartGame();
        game.UntilPlay();
        Assert.InRange(Time.UnscaledNow - before, 1, 4);
        Assert.Equal(2, Session.levelTryNum);
        Assert.True(UIAssistant.main.FindPanel("Field")!.Node.IsLive);
    }

    [Theory]
    [InlineData(false, "has no template")]
    [InlineData(true, "test.yaml:2: column 2")]
    public void A_missing_or_bad_level_is_logged_and_leads_back_to_the_menu(bool exists, string complaint)
    {
        using var game = TestGame.Boot();
        if (exists)
        {
            game.Start(TestGame.Level("@§"));
        }
        else
        {
            LevelManager.main.GetEpisodeLevelInfo(0).levelName = "gone";
            game.Start(LevelType.Episode, 0);
        }

        game.Menu();
        Assert.Contains(complaint, Assert.Single(game.TakeErrors()));
        game.Play("@");
    }

    [Fact]
    public void An_index_beyond_the_catalogue_starts_nothing()
    {
        using var game = TestGame.Boot();
        Assert.Throws<DriverException>(() => game.Start(LevelType.Episode, LevelManager.main.EpisodeLevelCount));
        Assert.False(game.IsBusy);
    }

    [Fact]
    public void The_catalogue_pays_diamonds_every_tenth_level_unless_a_character_is_won_there()
    {
        using var game = TestGame.Boot();
        var characters = PlayerManager.main.lCharacterInfos;
        characters.ForEach(character => character.cgCondition = CharacterGetCondition.Coin);
        (characters[0].cgCondition, characters[0].cgConditionValue) = (CharacterGetCondition.Mission, 19);

        LevelManager.main.CheckLevelIInfos(_ => Enumerable.Range(0, 20).Reverse()
            .Select(number => new Template($"{number:00}", node => node.Add<LevelInfo>())));
        Assert.Equal(
            [("08", MissionRewardType.Gold, 100), ("09", MissionRewardType.Diamond, 10), ("19", MissionRewardType.Character, 1)],
            ((int[])[8, 9, 19]).Select(LevelManager.main.GetEpisodeLevelInfo)
            .Select(level => (level.levelName, level.rewardType, level.rewardCount)));
    }

    [Fact]
    public void Escape_pressed_again_while_the_pause_page_comes_in_goes_back_to_the_level_once_it_stands()
    {
        using var game = TestGame.Playing("@-----");
        game.Press(Key.Escape);
        Assert.Equal(("Pause", true), (game.Page, game.IsBusy));

        game.Press(Key.Escape);
        game.UntilPlay();
        game.Steps("r");
        Assert.Equal(((1, 0), 1f), (game.Cell, Time.Scale));
    }
}
