using Cobblehop.Game.MyZorv;

namespace Cobblehop.Game.Tests;

public sealed class BossAimTests
{
    static List<T> All<T>() => LevelInfo.main!.Node.GetAllBelow<T>();

    /// <summary>The columns and rows of the tiles marked by the first volley, once it is marked.</summary>
    static List<(int, int)> FirstMarks(TestGame game)
    {
        var pattern = LevelInfo.main!.Node.Require<Pattern>();
        game.Until(() => All<DropRock>().Exists(rock => rock.shadow.IsLive), "the marks");
        return [.. All<DropRock>().Where(rock => rock.shadow.IsLive)
            .Select(rock => pattern.CellAt(rock.ground!.Node.Position)).Order()];
    }

    [Theory]
    [InlineData("", "@aaaa", "rocks: 3", "(0, 0)")]
    [InlineData("rrr", "@aaaa", "rocks: 3", "(1, 0) (2, 0) (3, 0)")]
    [InlineData("rrrl", "@aaaa", "rocks: 3", "(1, 0) (2, 0) (3, 0)")] // doubling back walks into its own trail
    [InlineData("rrrr", "@aaaa", "rocks: 2", "(3, 0) (4, 0)")]
    [InlineData("rrr", "@-aaa", "rocks: 3", "(2, 0) (3, 0)")] // the last three cells, but only its own tiles
    public void A_trail_falls_on_the_cells_last_stood_on(string steps, string row, string rocks, string marked)
    {
        using var game = TestGame.Playing($"{row}X", $$"""
            legend: { a: floor, X: { is: rock-dropper, onto: [a, "@"], aim: trail, {{rocks}}, every: 1, repeat: 1 } }
            """);
        game.Steps(steps);
        Assert.Equal(marked, string.Join(" ", FirstMarks(game)));
    }

    [Theory]
    [InlineData("row", "", "(0, 1) (1, 1) (2, 1) (3, 1)")]
    [InlineData("column", "", "(1, 0) (1, 1) (1, 2)")]
    [InlineData("column", "rr", "(3, 0) (3, 1) (3, 2)")]
    [InlineData("row", "u", "(0, 0) (1, 0) (2, 0) (3, 0)")]
    public void A_line_falls_along_the_players_row_or_column(string aim, string steps, string marked)
    {
        using var game = TestGame.Playing("aaaa/a@aa/aaaa/---X", $$"""
            legend: { a: floor, X: { is: rock-dropper, onto: [a, "@"], aim: {{aim}}, rocks: 9, every: 1, repeat: 1 } }
            """);
        game.Steps(steps);
        Assert.Equal(marked, string.Join(" ", FirstMarks(game)));
    }

    [Fact]
    public void A_line_of_fewer_rocks_than_tiles_falls_nearest_the_player()
    {
        using var game = TestGame.Playing("aaa@aaaX", """
            legend: { a: floor, X: { is: rock-dropper, onto: [a, "@"], aim: row, rocks: 3, every: 1, repeat: 1 } }
            """);
        Assert.Equal("(2, 0) (3, 0) (4, 0)", string.Join(" ", FirstMarks(game)));
    }

    [Theory]
    [InlineData("", "(0, 0) (0, 1) (0, 2) (1, 0) (1, 2) (2, 0) (2, 1) (2, 2)")]
    [InlineData("rr", "(2, 0) (2, 1) (2, 2) (3, 0) (3, 2)")] // by the edge, only the tiles that are there
    public void Claws_close_on_the_tiles_all_round_the_player_but_never_on_its_own(string steps, string marked)
    {
        using var game = TestGame.Playing("aaaa/a@aa/aaaa/---X", """
            legend: { a: floor, X: { is: rock-dropper, onto: [a, "@"], aim: around, rocks: 8, every: 1, repeat: 1 } }
            """);
        game.Steps(steps);
        Assert.Equal(marked, string.Join(" ", FirstMarks(game)));
    }

    [Theory]
    [InlineData("sweep", "aaa/@ a/aaa", "(0, 0) (1, 0) | (2, 0) (2, 1) | (1, 2) (2, 2)")]
    [InlineData("countersweep", "aaa/a @/aaa", "(0, 0) (1, 0) | (0, 1) (0, 2) | (1, 2) (2, 2)")]
    public void A_sweep_lights_the_far_quarter_and_then_the_next_in_turn(string aim, string map, string marked)
    {
        using var game = TestGame.Playing($"{map}/--X", $$"""
            legend: { a: floor, X: { is: rock-dropper, onto: [a, "@"], aim: {{aim}}, rocks: 8, every: 2, rise: 0.3, warning: 0.3, volleys: 3, repeat: 1 } }
            """);
        var pattern = LevelInfo.main!.Node.Require<Pattern>();
        string Marked() => string.Join(" ", All<DropRock>().Where(rock => rock.shadow.IsLive)
            .Select(rock => pattern.CellAt(rock.ground!.Node.Position)).Order());

        List<string> volleys = [];
        while (volleys.Count < 3)
        {
            string last = volleys.LastOrDefault() ?? "";
            game.Until(() => Marked() is not "" and var now && now != last, "the next volley");
            volleys.Add(Marked());
        }
        Assert.Equal(marked, string.Join(" | ", volleys));
        Assert.Equal(3, ZorvPlayerController.main!.lives); // three quarters, and the fourth is the player's
    }

    [Theory]
    [InlineData("", 3)]  // holding still is the way out
    [InlineData("r", 2)] // and a step walks into them
    public void Claws_miss_the_player_who_holds_still(string steps, int hearts)
    {
        using var game = TestGame.Playing("aaa/a@a/aaa/--X", """
            legend: { a: floor, X: { is: rock-dropper, onto: [a, "@"], aim: around, rocks: 8, every: 1, repeat: 1 } }
            """);
        FirstMarks(game);
        game.Steps(steps);
        game.Wait(4);
        Assert.Equal(hearts, ZorvPlayerController.main!.lives);
    }
}
