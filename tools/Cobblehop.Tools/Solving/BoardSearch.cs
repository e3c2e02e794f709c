using System.Runtime.CompilerServices;
using Cobblehop.Scenes;

namespace Cobblehop.Tools;

/// <summary>
/// An A* search for the fewest counted moves, and among those the fewest deeds. A deed is a push, or taking an item;
/// only the positions after a deed are kept, and the walks between them are flooded.
/// </summary>
/// <param name="isHasty">Makes for the holders, and so finds a solution sooner, but not the shortest.</param>
sealed partial class BoardSearch(Board board, bool isHasty)
{
    /// <summary>Some minutes, and at most about five gigabytes.</summary>
    const int MaxPositions = 100_000_000;

    /// <summary>What a move costs where a deed costs one.</summary>
    const int MoveCost = 1 << 10;

    /// <summary>The moves that a hasty search expects for each cell that a block has to go.</summary>
    const int Haste = 6;

    /// <summary>A thing that is broken stands a moment longer.</summary>
    const string BreakWait = "..";

    readonly VisitTable visits = new();
    readonly OpenQueue open = new();
    readonly BlockBound blockBound = new(board);
    readonly ItemBound itemBound = new(board);
    readonly Walker walker = new(board);

    /// <exception cref="SolveException">There is no solution, or too much to search.</exception>
    public static Finding Solve(Board board)
    {
        if (Search(board, isHasty: false) is { } shortest) return shortest;

        // The gigabytes of the search that gave up are let go before the next one takes as many.
        GC.Collect();
        return Search(board, isHasty: true)
            ?? throw new RouteNeededException($"it is too large to search (gave up after {MaxPositions:N0} positions)");
    }

    /// <summary>Apart, so that nothing of the search is left on the caller's stack for the collector to keep.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static Finding? Search(Board board, bool isHasty) => new BoardSearch(board, isHasty).Run();

    /// <summary>Null when there is too much to search.</summary>
    Finding? Run()
    {
        PlaceAtStart();
        Offer(board.Start, parent: Board.None, cost: 0, way: Board.None);
        while (open.TryDequeue(out int number))
        {
            if (visits[number].IsExpanded) continue;
            visits[number].MarkExpanded();
            int player = Unpack(visits[number].Position);
            if (IsWon()) return Retrace(number);
            if (visits.Count > MaxPositions) return null;
            Expand(number, player);
        }
        throw new SolveException($"it cannot be won (searched all {visits.Count:N0} positions that had a hope)");
    }

    bool IsWon()
    {
        int filled = 0;
        foreach (int cell in blocks) filled += board.IsHolder[cell] ? 1 : 0;
        return filled >= board.HoldersWanted && itemBound.AreEnough(taken);
    }

    void Expand(int number, int player)
    {
        int spent = visits[number].Cost + 1;
        foreach (int cell in walker.Flood(player, shut, hasPickUp))
        {
            int cost = spent + walker.Distance[cell] * MoveCost;
            if (hasPickUp[cell]) Take(cell, cell, number, cost, Board.None);
            for (int way = 0; way < Board.Ways && !hasPickUp[cell]; way++)
            {
                int bumped = board.Bump[cell, way];
                if (bumped == Board.None) continue;
                if (hasBlock[bumped]) Push(bumped, cell, number, cost, way);
                else if (shut[bumped]) Take(bumped, cell, number, cost, way);
            }
        }
    }

    void Push(int from, int player, int parent, int cost, int way)
    {
        int block = Array.IndexOf(blocks, from), to = board.Slide[board.Blocks[block].Kind][from, way];
        if (to == Board.None || shut[to]) return;
        (blocks[block], hasBlock[from], hasBlock[to]) = (to, false, true);
        ulong before = taken;
        taken |= ButtonsOn(to);
        if (!blockBound.IsJammed(to, hasBlock)) Offer(player, parent, cost, way);
        taken = before;
        (blocks[block], hasBlock[from], hasBlock[to]) = (from, true, false);
    }

    void Take(int cell, int player, int parent, int cost, int way)
    {
        ulong before = taken;
        taken |= ItemsOn(cell, areHit: way != Board.None);
        if (taken != before) Offer(player, parent, cost, way);
        taken = before;
    }

    void Offer(int player, int parent, int cost, int way)
    {
        int ahead = Math.Max(blockBound.Moves(blocks, player), itemBound.Moves(taken, player));
        if (ahead >= Board.Never) return;

        var position = Pack(player);
        ref var visit = ref visits.At(position, out int number, out bool isKnown);
        if (isKnown && (isHasty || visit.Cost <= cost)) return;
        visit = new(position, parent, cost, way);
        if (isHasty) ahead += Haste * blockBound.Guess(blocks);
        open.Enqueue(number, cost + ahead * MoveCost);
    }

    Finding Retrace(int last)
    {
        var (steps, pushes) = ("", 0);
        for (var visit = visits[last]; visit.Parent != Board.None; visit = visits[visit.Parent])
        {
            int stand = Unpack(visit.Position);
            walker.Flood(Unpack(visits[visit.Parent].Position), shut, hasPickUp);
            string deed = "";
            if (visit.Way != Board.None)
            {
                int bumped = board.Bump[stand, visit.Way];
                var item = Array.Find(board.Items, item => item.Cell == bumped && item.Hits > 0 && !hasBlock[bumped]);
                deed = new string(Solution.StepLetters[visit.Way], item?.Hits ?? 1) + (item?.ClearsAway == true ? BreakWait : "");
                if (item is null) pushes++;
            }
            steps = walker.PathTo(stand) + deed + steps;
        }

        string claim = isHasty ? "too large to search for the shortest; this one" : "shortest";
        return new(
            new Solution(steps == "" ? $"{Solution.WaitLetter}" : steps),
            $"{claim}: {visits[last].Cost / MoveCost} moves, {pushes} pushes; searched {visits.Count:N0} positions");
    }
}
