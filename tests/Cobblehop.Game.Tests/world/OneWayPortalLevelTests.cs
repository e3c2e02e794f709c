using Cobblehop.Scenes;

namespace Cobblehop.Game.Tests;

/// <summary>
/// A portal that never brings the fox back must not be reached past what its island still holds: every way from where
/// the fox sets foot on the island to its portal goes through each pot and coin there, so nothing is left behind.
/// </summary>
public sealed class OneWayPortalLevelTests
{
    const string Solid = " #T";

    [Theory]
    [InlineData("137-portals-into-the-balls-walk", '@', 'P', "ps")]
    [InlineData("137-portals-into-the-balls-walk", 'a', 'Q', "o")]
    public void Every_way_to_the_portal_passes_what_its_island_holds(string level, char arrival, char portal, string held)
    {
        using var game = TestGame.Boot();
        var cells = LevelFile.Find($"levels/episode/{level}")!.Map.Cells
            .ToDictionary(cell => (cell.Column, cell.Row), cell => cell.Glyph);
        var from = cells.Single(cell => cell.Value == arrival).Key;
        var island = Reach(cells, from, blocked: null);
        var holdings = island.Where(cell => held.Contains(cells[cell])).ToList();

        Assert.NotEmpty(holdings);
        Assert.All(holdings, cell => Assert.DoesNotContain(Reach(cells, from, blocked: cell), at => cells[at] == portal));
    }

    /// <summary>The cells walked to from a cell, stopping at any portal, since stepping on one flies the fox off.</summary>
    static HashSet<(int, int)> Reach(Dictionary<(int, int), char> cells, (int, int) from, (int, int)? blocked)
    {
        HashSet<(int, int)> seen = [from];
        var open = new Queue<(int, int)>([from]);
        while (open.TryDequeue(out var cell))
        {
            if (cells[cell] is 'P' or 'Q' && cell != from) continue;
            var (column, row) = cell;
            foreach (var next in new[] { (column + 1, row), (column - 1, row), (column, row + 1), (column, row - 1) })
                if (next != blocked && cells.TryGetValue(next, out var glyph) && !Solid.Contains(glyph) && seen.Add(next))
                    open.Enqueue(next);
        }
        return seen;
    }
}
