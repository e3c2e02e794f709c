/*
 * Checks where a rock-dropper's volleys fall for each way of aiming: along the player's trail, row
 * or column, round the player, in quarters, along spokes round a hub, and in rings. A test plays a
 * small map written as text, walks the player, and compares the marked cells, as (column, row),
 * with a string. Single volleys are read by FirstMarks once marks show. Longer runs go through
 * Record, which must be hooked up before the frames it is to see, and Volleys or Ring turns its
 * lists into text. Everything is looked up through LevelInfo.main, so a game must be playing
 * first.
 */
using Cobblehop.Game.MyZorv;

namespace Cobblehop.Game.Tests;

public sealed class BossAimTests
{
    static List<T> All<T>() => LevelInfo.main!.Node.GetAllBelow<T>();

    /// <summary>The columns and rows of the tiles marked by the first volley, once it is marked.</summary>
    static List<(int, int)> FirstMarks(TestGame game)
    {
        // Each live rock gives one cell, and duplicates are kept, so two rocks on one tile would
        // show twice. Order sorts by column and then by row, which is why the expected strings are
        // written in that order whatever the order of the strikes.
        var pattern = LevelInfo.main!.Node.Require<Pattern>();
        game.Until(() => All<DropRock>().Exists(rock => rock.shadow.IsLive), "the marks");
        return [.. All<DropRock>().Where(rock => rock.shadow.IsLive)
            .Select(rock => pattern.CellAt(rock.ground!.Node.Position)).Order()];
    }

    /// <summary>
    /// A row may expect fewer marks than it has rocks. With no steps the trail is just the starting
    /// cell. After "rrr" on "@-aaa" the last three cells are (1, 0), (2, 0) and (3, 0); the gap at
    /// (1, 0) is no target, and the older cell (0, 0) does not take its place. "rrrl" ends on (2,
    /// 0), which counts once although it was crossed twice.
    /// </summary>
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

    /// <summary>
    /// Nine rocks are more than a line has tiles, so the whole line is expected and nothing beyond
    /// it. After "u" the player is on row 0, since rows count downwards from the top. After "rr" it
    /// is in column 3, where (3, 3) holds the dropper and is not among its targets.
    /// </summary>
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

    /// <summary>
    /// The start is (1, 1). Had the aim already used the next cell, Key.Up with "row" would give
    /// row 0 and Key.Right with "column" would give column 2. "opening" gives the centre alone,
    /// because its first ring is the one at distance 0.
    /// </summary>
    [Theory]
    [InlineData("row", Key.Up, "(0, 1) (1, 1) (2, 1) (3, 1)")]
    [InlineData("column", Key.Right, "(1, 0) (1, 1) (1, 2)")]
    [InlineData("around", Key.Right, "(0, 0) (0, 1) (0, 2) (1, 0) (1, 2) (2, 0) (2, 1) (2, 2)")]
    [InlineData("opening", Key.Right, "(1, 1)")]
    [InlineData("trail", Key.Right, "(1, 1)")]
    public void Every_aim_at_the_player_sees_it_late_in_a_step_on_the_cell_stepped_from(string aim, Key step, string marked)
    {
        using var game = TestGame.Playing("aaaa/a@aa/aaaa/---X", $$"""
            legend: { a: floor, X: { is: rock-dropper, onto: [a, "@"], aim: {{aim}}, rocks: 9, every: 30 } }
            """);
        var pattern = LevelInfo.main!.Node.Require<Pattern>();
        // The aim is asked directly, with the dropper's own target tiles, so that the pick happens
        // at a chosen moment of the step and not when a volley falls due.
        var tiles = All<DropRockManager>().Single().lData[0].targetGround;
        var player = ZorvPlayerController.main!;

        // Half way through a step the player lets go of the cell that it leaves, before it settles on the next.
        game.Press(step);
        game.Until(() => player.parentGroundCollider is null, "the second half of the step");
        // The cells are worked out when the next line sorts them. No frame runs in between, so the
        // player is still between two cells when the answer is taken.
        var picked = All<VolleyAim>().Single().Pick(tiles, 9).Select(tile => pattern.CellAt(tile.Node.Position));
        Assert.Equal(marked, string.Join(" ", picked.Order()));
    }

    /// <summary>
    /// The player stands in column 3, so three rocks take distances 0, 1 and 1. FirstMarks sorts
    /// the cells, so this shows which tiles are chosen and not which is struck first.
    /// </summary>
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

    /// <summary>
    /// The eight tiles round the gap fall into four pairs. Both rows begin with (0, 0) (1, 0); the
    /// sweep goes on to the right side and the countersweep to the left. The pair never listed
    /// holds the player: (0, 1) (0, 2) in the first map, (2, 0) (2, 1) in the second.
    /// </summary>
    [Theory]
    [InlineData("sweep", "aaa/@ a/aaa", "(0, 0) (1, 0) | (2, 0) (2, 1) | (1, 2) (2, 2)")]
    [InlineData("countersweep", "aaa/a @/aaa", "(0, 0) (1, 0) | (0, 1) (0, 2) | (1, 2) (2, 2)")]
    public void A_sweep_lights_the_far_quarter_and_then_the_next_in_turn(string aim, string map, string marked)
    {
        using var game = TestGame.Playing($"{map}/--X", $$"""
            legend: { a: floor, X: { is: rock-dropper, onto: [a, "@"], aim: {{aim}}, rocks: 8, every: 2, rise: 0.3, warning: 0.3, volleys: 3, repeat: 1 } }
            """);
        var pattern = LevelInfo.main!.Node.Require<Pattern>();
        // All marks live at this moment, as one string, empty when there are none. Two volleys
        // marked at once would run together here, so the timings in the legend must keep them
        // apart.
        string Marked() => string.Join(" ", All<DropRock>().Where(rock => rock.shadow.IsLive)
            .Select(rock => pattern.CellAt(rock.ground!.Node.Position)).Order());

        List<string> volleys = [];
        while (volleys.Count < 3)
        {
            // A volley's marks last for many frames, so a new one is recognised by its text
            // differing from the last one taken. Two equal volleys in a row would count as one.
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
        // Called for its wait alone. The step has to come after the marks are set: taken earlier,
        // it would only move the centre of the ring along with the player.
        FirstMarks(game);
        game.Steps(steps);
        game.Wait(4);
        Assert.Equal(hearts, ZorvPlayerController.main!.lives);
    }

    /// <summary>The cells that each volley marks from now on, as it is thrown.</summary>
    static List<List<(int Column, int Row)>> Record(TestGame game)
    {
        // The returned list is empty at first and grows as frames run. Marks already showing at
        // the call are gathered into the first entry.
        var pattern = LevelInfo.main!.Node.Require<Pattern>();
        var rocks = All<DropRockManager>()[0].lSpawnedRock;
        // Holds the rocks whose shadows were live when last looked at. Add is true only for a rock
        // not yet held, so each is counted on the frame its shadow appears.
        var (volleys, marked) = (new List<List<(int, int)>>(), new HashSet<DropRock>());
        game.FrameRan += () =>
        {
            // The filter changes the set as it runs, so ToList makes it run exactly once.
            var fresh = rocks.Where(rock => rock.shadow.IsLive && marked.Add(rock))
                .Select(rock => pattern.CellAt(rock.ground!.Node.Position)).Order().ToList();
            // Forgetting a rock once its shadow is gone lets the same rock count again if it is
            // thrown anew.
            marked.RemoveWhere(rock => !rock.shadow.IsLive);
            if (fresh.Count > 0) volleys.Add(fresh);
        };
        return volleys;
    }

    /// <summary>
    /// Overlapping volleys stay apart here, since Record groups rocks by the frame in which they
    /// are first marked.
    /// </summary>
    static string Volleys(TestGame game, int count)
    {
        var volleys = Record(game);
        game.Until(() => volleys.Count >= count, $"{count} volleys");
        return string.Join("|", volleys.Take(count).Select(cells => string.Join(" ", cells)));
    }

    /// <summary>
    /// Eight spokes make a turn, so the ninth volley repeats the first. The player's own cell (1,
    /// 2) is struck in its turn like the others.
    /// </summary>
    [Theory]
    [InlineData("clockwise", "(1, 0)|(2, 0)|(2, 1)|(2, 2)|(1, 2)|(0, 2)|(0, 1)|(0, 0)|(1, 0)")]
    [InlineData("anticlockwise", "(0, 0)|(0, 1)|(0, 2)|(1, 2)|(2, 2)|(2, 1)|(2, 0)|(1, 0)|(0, 0)")]
    public void A_beam_turns_round_its_hub_a_spoke_a_volley(string aim, string spokes)
    {
        using var game = TestGame.Playing("aaa/a#a/a@a/---X", $$"""
            legend: { a: floor, X: { is: rock-dropper, onto: [a, "@"], aim: {{aim}}, rocks: 8, every: 0 } }
            """);
        Assert.Equal(spokes, Volleys(game, 9));
    }

    /// <summary>A blade reaches both ways across its hub; turned back, it goes back from where it stopped.</summary>
    [Theory]
    [InlineData("blade", "counterblade", "(1, 0) (1, 2)|(0, 2) (2, 0)|(0, 1) (2, 1)|(0, 2) (2, 0)|(1, 0) (1, 2)|(0, 0) (2, 2)")]
    [InlineData("counterblade", "blade", "(1, 0) (1, 2)|(0, 0) (2, 2)|(0, 1) (2, 1)|(0, 0) (2, 2)|(1, 0) (1, 2)|(0, 2) (2, 0)")]
    public void A_blade_turns_as_a_sail_round_its_hub_and_back(string aim, string back, string blades)
    {
        // Three volleys one way end on (0, 1) (2, 1). The second phase starts one eighth back from
        // there, neither repeating that blade nor returning to the first.
        using var game = TestGame.Playing("aaa/a#a/a@a/---X", $$"""
            legend:
              a: floor
              X: { is: rock-dropper, onto: [a, "@"], rocks: 8, every: 0, phases: [{ aim: {{aim}}, volleys: 3 }, { aim: {{back}}, volleys: 3 }] }
            """);
        Assert.Equal(blades, Volleys(game, 6));
    }

    [Fact]
    public void A_beam_strikes_its_whole_spoke_out_from_the_hub()
    {
        // The hub is the middle of the ground, here the wall. An eighth of the way round from straight ahead, the
        // first spoke ends short of the far right corner, and the second takes it.
        using var game = TestGame.Playing("aaaaa/aaaaa/aa#aa/aa@aa/aaaaa/----X", """
            legend: { a: floor, X: { is: rock-dropper, onto: [a, "@"], aim: clockwise, rocks: 9, every: 0 } }
            """);
        // Nine rocks are more than the three tiles of a spoke. The cells are listed by column, so
        // the tile next to the hub, (2, 1), comes second.
        Assert.Equal("(2, 0) (2, 1) (3, 0)|(3, 1) (4, 0) (4, 1)", Volleys(game, 2));
    }

    /// <summary>
    /// The outermost ring has 24 tiles, as many as there are rocks. The fifth number belongs to the
    /// second pass, measured from (4, 3).
    /// </summary>
    [Theory]
    [InlineData("closing", "3 2 1 0 3")]
    [InlineData("opening", "0 1 2 3 0")]
    public void Rings_close_in_on_or_open_out_from_where_the_player_stood_as_they_began(string aim, string rings)
    {
        using var game = TestGame.Playing("aaaaaaa/aaaaaaa/aaaaaaa/aaa@aaa/aaaaaaa/aaaaaaa/aaaaaaa/------X", $$"""
            legend: { a: floor, X: { is: rock-dropper, onto: [a, "@"], aim: {{aim}}, volleys: 4, rocks: 24, every: 0 } }
            """);
        var volleys = Record(game);
        game.Until(() => volleys.Count == 1, "the first ring");
        game.Steps("r"); // the pass keeps its centre, and the next one takes the player's new cell
        game.Until(() => volleys.Count >= 5, "two passes");
        (int, int)[] centres = [(3, 3), (3, 3), (3, 3), (3, 3), (4, 3)];
        Assert.Equal(rings, string.Join(" ", volleys.Take(5).Select((cells, i) => Ring(cells, centres[i]))));
    }

    /// <summary>How far the cells lie from the centre, if they are the whole ring at that distance on a 7 by 7 floor.</summary>
    static string Ring(List<(int Column, int Row)> cells, (int Column, int Row) centre)
    {
        // The larger of the two gaps, so a diagonal neighbour is at distance 1, and (0, 2) is 3
        // away from (3, 3).
        static int Away((int Column, int Row) cell, (int Column, int Row) from) =>
            Math.Max(Math.Abs(cell.Column - from.Column), Math.Abs(cell.Row - from.Row));
        // The first cell sets the distance to check. Record adds no empty volley, so there is a
        // first cell.
        int ring = Away(cells[0], centre);
        // Built column by column, the same order in which Record sorts, as SequenceEqual needs.
        // Cells off the floor are left out: ring 3 round (4, 3) lacks column 7.
        var whole = (from column in Enumerable.Range(0, 7)
                     from row in Enumerable.Range(0, 7)
                     where Away((column, row), centre) == ring
                     select (column, row)).ToList();
        // A broken ring gives text that matches no expected number and shows its cells in the
        // failure.
        return whole.SequenceEqual(cells) ? $"{ring}" : $"{ring}? {string.Join(" ", cells)}";
    }
}
