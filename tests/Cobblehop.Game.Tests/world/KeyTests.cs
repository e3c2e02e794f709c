using Cobblehop.Scenes;
using Cobblehop.Game.MyZorv;

namespace Cobblehop.Game.Tests;

public class KeyTests
{
    static SessionManager Session => SessionManager.main;

    static bool CanUndo => Session.backStepMovableKeyBtn.Interactable;

    static ZorvPlayerController Player => ZorvPlayerController.main!;

    static bool FirstKeyOnItsWay => MovableKey.lMovableKey[0].isMovementProcess;

    [Theory]
    [InlineData("@$.", "r", 2, 1)]
    [InlineData("@$$..", "r", 1, 0)]
    [InlineData("@$B.", "r", 1, 0)]
    [InlineData("@$#.", "r", 1, 0)]
    [InlineData("@$ .", "r", 1, 0)]
    [InlineData("@*-", "r", 2, 0)]
    [InlineData("@$.-", "rrr", 3, 0)]
    [InlineData("-$+", "l", 0, 0)]
    [InlineData("@B./$--", "r", 0, 1)]
    [InlineData("@$./---", "drrul", 0, 0)]
    public void A_key_moves_one_cell_when_the_way_is_clear(string map, string steps, int column, int filled)
    {
        using var game = TestGame.Playing(map);
        game.Steps(steps);
        Assert.Equal((column, filled), (FirstKey.Column, game.Mission(MissionType.MatchKeyHolder)));
    }

    [Theory]
    [InlineData("r", 4, 2)]
    [InlineData("l", 0, 2)]
    [InlineData("u", 2, 0)]
    [InlineData("d", 2, 4)]
    public void A_push_leaves_the_character_in_place_and_costs_no_move(string step, int column, int row)
    {
        using var game = TestGame.Playing("##.##/##$##/.$@$./##$##/##.##", "limit: { Move: 9 }");
        game.Steps(step);
        Assert.Contains((column, row), MovableKey.lMovableKey.Select(CellOf));
        Assert.Equal(((2, 2), 9), (game.Cell, Session.movesCount));
    }

    [Theory]
    [InlineData("001", false, 0)]
    [InlineData("110", false, 0)]
    [InlineData("011", false, 1)]
    [InlineData("001", true, 1)]
    [InlineData("110", true, 1)]
    public void Only_a_climbing_key_changes_height(string heights, bool climbs, int filled)
    {
        using var game = TestGame.Playing(
            "@K.", $"heights: |2\n  {heights}\nlegend: {{ K: {{ is: key, climbs: {(climbs ? "true" : "false")} }} }}");
        game.Steps("r");
        Assert.Equal(filled, game.Mission(MissionType.MatchKeyHolder));
    }

    [Fact]
    public void Keys_that_start_on_holders_count_from_the_first_moment()
    {
        using var game = TestGame.Boot();
        var level = TestGame.Level("*@$.*", "missions: { MatchKeyHolder: 3 }");
        level.Template.Build();
        int? whenPlayBegins = null;
        Session.OnChangePlaySession += playing => whenPlayBegins ??= playing ? game.Mission(MissionType.MatchKeyHolder) : null;
        game.Start(level);
        game.UntilPlay();
        Assert.Equal((2, 2, false), (whenPlayBegins, game.Mission(MissionType.MatchKeyHolder), CanUndo));
        game.Steps("r");
        Assert.True(Session.reachedTheTarget);
    }

    [Fact]
    public void The_last_push_can_be_undone_and_redone_until_the_next_step()
    {
        using var game = TestGame.Playing("-@$.");
        game.Steps("r");
        Assert.Equal((2, 0), Undo());
        Assert.Equal((3, 1), Undo());
        game.Steps("l");
        Assert.False(CanUndo);
        Assert.Equal((3, 1), Undo());

        (int, int) Undo()
        {
            game.Press(Key.Z);
            game.Wait(1);
            return (FirstKey.Column, game.Mission(MissionType.MatchKeyHolder));
        }
    }

    [Theory]
    [InlineData("@$#./$-#.", 60, 10, 2)]
    [InlineData("+$#./$-#-", 60, 10, 1)]
    [InlineData("@$#./$-#.", 49, 49, 0)]
    [InlineData("+$#-", 60, 60, 0)]
    public void The_paid_hint_flies_loose_keys_to_the_free_holders(string map, int diamonds, int left, int filled)
    {
        using var game = TestGame.Playing(map);
        CurrentUser.main[ItemID.diamond] = diamonds;
        game.Tap("Hint");
        game.UntilPage("UseHint");
        game.Tap("Use hint");
        game.Wait(1);
        Assert.Equal(filled > 0, Session.isHintProcess);

        if (diamonds < Project.main.Hint_Cost) game.LeaveStore(StoreItemName.Diamond_3);
        if (filled == 0) game.Press(Key.Escape);
        game.UntilPlay();
        Assert.Equal((left, filled), (CurrentUser.main[ItemID.diamond], game.Mission(MissionType.MatchKeyHolder)));
        Assert.False(CanUndo);
    }

    [Theory]
    [InlineData("@.-./-$-$/G---", "ddl", 10, 1)]
    [InlineData("@.-/-$-", "d", 60, 0)] // the only free holder
    public void A_hint_asked_for_in_mid_step_is_offered_on_landing_and_flies_no_key_on_to_the_character(
        string map, string after, int left, int filled)
    {
        using var game = TestGame.Playing(map);
        CurrentUser.main[ItemID.diamond] = 60;
        game.Press(Key.Right);
        game.Wait(0.75 * Player.moveTime);
        game.Press(Key.H);
        game.UntilPage("UseHint");
        Assert.Equal(((1, 0), true), (game.Cell, Player.idle));
        game.Tap("Use hint");
        game.Wait(1);
        if (!Session.isHintProcess) game.Press(Key.Escape);
        game.UntilPlay();

        game.Steps(after);
        int onHolders = MovableKey.lMovableKey.Count(key => key.isOnKeyHolder);
        int counted = game.Mission(MissionType.MatchKeyHolder);
        Assert.Equal((left, filled, filled), (CurrentUser.main[ItemID.diamond], counted, onHolders));
    }

    [Fact]
    public void A_hint_asked_for_while_a_pushed_key_slides_waits_for_it_to_land()
    {
        using var game = TestGame.Playing("@$./-$.", "missions: { MatchKeyHolder: 2 }");
        CurrentUser.main[ItemID.diamond] = 60;
        game.Press(Key.Right);
        game.Until(() => Player.idle, "the bump");
        Assert.True(FirstKeyOnItsWay);
        game.Press(Key.H);
        game.UntilPage("UseHint");
        game.Tap("Use hint");
        game.Until(() => Session.reachedTheTarget, "the win");
        Assert.Equal(10, CurrentUser.main[ItemID.diamond]);
    }

    [Fact]
    public void A_key_that_a_hint_flies_home_waits_above_a_holder_that_somebody_stands_on()
    {
        using var game = TestGame.Playing("+$-");
        var holder = Assert.Single(MyKeyHolder.lMyKeyHolder);
        bool landed = false;
        MovableKey.lMovableKey[0].UseKeyHint(holder.gc, () => landed = true);
        game.Wait(4);
        Assert.Equal((false, 0), (landed, game.Mission(MissionType.MatchKeyHolder)));
        game.Steps("r");
        game.Wait(1);
        Assert.Equal((true, 1), (landed, game.Mission(MissionType.MatchKeyHolder)));
    }

    [Fact]
    public void A_puzzle_with_spare_keys_offers_neither_hint_nor_undo()
    {
        using var game = TestGame.Playing("@$$$..");
        Assert.DoesNotContain(game.Controls, control => control.Node.Name is "Hint" or "Undo");
        Assert.False(MovableKey.CanUseHint());
    }

    [Theory]
    [InlineData("@$./B-.", true)]       // a block makes up the count of the holders
    [InlineData("@$./BB.", false)]      // more pieces than holders
    [InlineData("@$./B--", true)]       // a spare block is only in the way of the key
    public void A_puzzle_whose_blocks_fill_holders_too_offers_hint_and_undo(string map, bool offered)
    {
        using var game = TestGame.Playing(map);
        bool shown = Session.backStepMovableKeyBtnRoot.Active;
        Assert.Equal((offered, offered), (shown, game.Controls.Any(control => control.Node.Name == "Hint")));
        Assert.Equal(offered, MovableKey.CanUseHint());
    }

    [Fact]
    public void A_pushed_block_can_be_undone_and_the_hint_flies_the_blocks_home_as_well()
    {
        using var game = TestGame.Playing("@B./-$./B--.");
        game.Steps("r");
        Assert.Equal(1, game.Mission(MissionType.MatchKeyHolder));
        game.Press(Key.Z);
        game.Wait(1);
        Assert.Equal(0, game.Mission(MissionType.MatchKeyHolder));

        CurrentUser.main[ItemID.diamond] = 60;
        game.Tap("Hint");
        game.UntilPage("UseHint");
        game.Tap("Use hint");
        game.Wait(8);
        Assert.Equal(3, game.Mission(MissionType.MatchKeyHolder));
    }

    [Fact]
    public void Every_still_key_puzzle_of_the_catalogue_with_no_spare_piece_offers_undo()
    {
        using var game = TestGame.Boot();
        var levels = LevelManager.main;
        var lacking = new List<string>();
        for (int index = 0; index < levels.EpisodeLevelCount; index++)
        {
            string path = levels.PathOf(LevelType.Episode, index);
            var file = LevelFile.Find(path)!;
            if (file.ReadRoute() is not null || file.ReadSolution() is null) continue;
            if (file.Yaml.Find("missions")?.Find("MatchKeyHolder") is null) continue;
            game.Start(LevelType.Episode, index);
            game.UntilPlay();
            bool spare = MovableKey.lMovableKey.Count > MyKeyHolder.lMyKeyHolder.Count;
            if (!spare && !Session.backStepMovableKeyBtnRoot.Active) lacking.Add(path);
        }
        Assert.Equal("", string.Join(" ", lacking));
    }

    static (int Column, int Row) FirstKey => CellOf(MovableKey.lMovableKey.First(key => !key.plain));

    static (int, int) CellOf(MovableKey key) =>
        Session.CurLevelInfo!.Node.Require<Pattern>().CellAt(key.Node.Position);
}
