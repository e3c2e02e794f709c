/*
 * Gives a search a lower bound on the moves still needed to gather the required items. The
 * constructor floods the board once from each cell and keeps the walks to the items and between
 * them. Moves and AreEnough then look up the errands left for a set of taken items, which Survey
 * works out once per set and Span measures as a tree.
 */
namespace Cobblehop.Tools;

/// <summary>The fewest moves that the items can still cost. Sets of items are bits, in the board's order.</summary>
sealed class ItemBound
{
    readonly Board board;

    /// <summary>By item and cell: the walk to it, with nothing that can be moved or broken in the way.</summary>
    readonly int[][] walks;

    /// <summary>
    /// The shorter of the two directions, since the bound must not exceed either.
    /// </summary>
    readonly int[,] between;
    /// <summary>
    /// Keyed by the taken items alone: errands do not depend on where the player is, so one survey
    /// serves every cell.
    /// </summary>
    readonly Dictionary<ulong, Errands> known = [];

    /// <param name="Needed">The items left that some mission cannot do without.</param>
    /// <param name="Tree">The shortest tree that joins them, which no walk through them all can beat.</param>
    readonly record struct Errands(bool AreDone, ulong Needed, int Tree);

    public ItemBound(Board board)
    {
        this.board = board;
        int[][] stands = [.. board.Items.Select(item => board.StandsOf(item).ToArray())];
        walks = [.. stands.Select(_ => new int[board.Size])];
        for (int cell = 0; cell < board.Size; cell++)
        {
            int[] distance = Walker.Unhindered(board, cell);
            for (int i = 0; i < stands.Length; i++) walks[i][cell] = Nearest(stands[i], distance);
        }

        between = new int[stands.Length, stands.Length];
        for (int a = 0; a < stands.Length; a++)
        {
            for (int b = 0; b < stands.Length; b++)
                between[a, b] = Math.Min(Nearest(stands[a], walks[b]), Nearest(stands[b], walks[a]));
        }

        static int Nearest(int[] cells, int[] distance) => cells.Select(cell => distance[cell]).Append(Board.Never).Min();
    }

    public bool AreEnough(ulong taken) => After(taken).AreDone;

    public int Moves(ulong taken, int player)
    {
        var (_, needed, tree) = After(taken);
        var (nearest, furthest) = (Board.Never, 0);
        for (ulong left = needed; left != 0; left &= left - 1)
        {
            int walk = walks[BitOperations.TrailingZeroCount(left)][player];
            (nearest, furthest) = (Math.Min(nearest, walk), Math.Max(furthest, walk));
        }
        // With walks of 3 and 5 and a tree of 4 the bound is max(3 + 4, 5) = 7. With nothing
        // needed the tree is 0, or Never if a target is out of reach.
        return needed == 0 ? tree : Math.Max(nearest + tree, furthest);
    }

    Errands After(ulong taken) => known.TryGetValue(taken, out var errands) ? errands : known[taken] = Survey(taken);

    Errands Survey(ulong taken)
    {
        var all = Enumerable.Range(0, board.Items.Length).ToList();
        var left = all.FindAll(item => (taken >> item & 1) == 0);
        var (areDone, needed) = (true, 0UL);
        foreach (var (mission, target) in board.Wanted)
        {
            int Worth(int item) => board.Items[item].Gives.GetValueOrDefault(mission);
            int total = all.Sum(Worth);
            if (total < target) return new(AreDone: false, Needed: 0, Board.Never);
            areDone &= total - left.Sum(Worth) >= target;
            // An item is needed if the others fall short without it: with worths 2, 1, 1 and a
            // target of 3, only the 2 is.
            foreach (int item in left.Where(item => total - Worth(item) < target)) needed |= 1UL << item;
        }
        return new(areDone, needed, Span(left.FindAll(item => (needed >> item & 1) == 1)));
    }

    /// <summary>
    /// Prim's algorithm: the item nearest to the tree joins it, then the gaps of the others shrink
    /// to their distance from it. No items give 0.
    /// </summary>
    int Span(List<int> items)
    {
        var gaps = items.ToDictionary(item => item, item => item == items[0] ? 0 : Board.Never);
        int length = 0;
        while (gaps.Count > 0)
        {
            var (joined, gap) = gaps.MinBy(entry => entry.Value);
            gaps.Remove(joined);
            length += gap;
            foreach (int item in gaps.Keys) gaps[item] = Math.Min(gaps[item], between[joined, item]);
        }
        return length;
    }
}
