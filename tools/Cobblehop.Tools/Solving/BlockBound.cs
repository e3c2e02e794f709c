namespace Cobblehop.Tools;

/// <summary>The fewest moves that the holders can still cost, found by solving for each block as if it were alone.</summary>
sealed class BlockBound(Board board)
{
    /// <summary>By kind, the block's cell and the player's. A dead square is one that has only Never.</summary>
    readonly int[][,] alone = [.. board.Slide.Select(slide => SolveAlone(board, slide))];

    /// <summary>By holder and cell, the walk between the two.</summary>
    readonly int[][] walks =
        [.. Enumerable.Range(0, board.Size).Where(cell => board.IsHolder[cell]).Select(cell => Walker.Unhindered(board, cell))];

    /// <summary>One step can serve several blocks, so their costs do not add up: the dearest one needed counts.</summary>
    public int Moves(ReadOnlySpan<int> blocks, int player)
    {
        if (board.HoldersWanted == 0) return 0;
        if (board.HoldersWanted > Math.Min(blocks.Length, walks.Length)) return Board.Never;

        Span<int> costs = stackalloc int[blocks.Length];
        for (int i = 0; i < blocks.Length; i++) costs[i] = alone[board.Blocks[i].Kind][blocks[i], player];
        costs.Sort();
        return costs[board.HoldersWanted - 1];
    }

    /// <summary>Pairs holders with their nearest blocks. It may well be too high, but it leads a search on.</summary>
    public int Guess(ReadOnlySpan<int> blocks)
    {
        Span<bool> isUsed = stackalloc bool[blocks.Length];
        Span<bool> isFilled = stackalloc bool[walks.Length];
        int sum = 0;
        for (int pair = 0; pair < board.HoldersWanted; pair++)
        {
            var best = (Walk: int.MaxValue, Block: 0, Holder: 0);
            for (int holder = 0; holder < walks.Length; holder++)
            {
                for (int block = 0; block < blocks.Length && !isFilled[holder]; block++)
                {
                    int walk = Math.Min(walks[holder][blocks[block]], board.Size);
                    if (!isUsed[block] && walk < best.Walk) best = (walk, block, holder);
                }
            }
            isUsed[best.Block] = isFilled[best.Holder] = true;
            sum += best.Walk;
        }
        return sum;
    }

    /// <summary>No block in a full square of two by two ever moves again, which is fatal when none is spare.</summary>
    public bool IsJammed(int cell, bool[] hasBlock)
    {
        for (int way = 0; way < Board.Ways && board.HoldersWanted == board.Blocks.Length; way++)
        {
            int turned = (way + 1) % Board.Ways;
            int ahead = board.Beside[cell, way], aside = board.Beside[cell, turned];
            int across = ahead != Board.None ? board.Beside[ahead, turned]
                : aside != Board.None ? board.Beside[aside, way] : Board.None;
            if (IsFull(ahead) && IsFull(aside) && IsFull(across)
                && (IsLoose(cell) || IsLoose(ahead) || IsLoose(aside) || IsLoose(across))) return true;
        }
        return false;

        bool IsFull(int other) => other == Board.None || hasBlock[other];
        bool IsLoose(int other) => other != Board.None && !board.IsHolder[other];
    }

    /// <summary>Works backwards from the holders. A push is free, so it goes to the front of the queue.</summary>
    static int[,] SolveAlone(Board board, int[,] slide)
    {
        var moves = new int[board.Size, board.Size];
        LinkedList<(int Block, int Player)> open = [];
        for (int block = 0; block < board.Size; block++)
        {
            for (int player = 0; player < board.Size; player++)
            {
                moves[block, player] = Board.Never;
                if (board.IsHolder[block]) Offer(block, player, 0, isFree: true);
            }
        }

        while (open.First is { Value: var (block, player) })
        {
            open.RemoveFirst();
            for (int way = 0; way < Board.Ways; way++)
            {
                int near = board.Beside[player, way], back = (way + 2) % Board.Ways;
                if (near == Board.None || near == block) continue;
                if (board.Step[near, back] == player) Offer(block, near, moves[block, player] + 1, isFree: false);
                if (board.Bump[player, way] == near && slide[near, way] == block)
                    Offer(near, player, moves[block, player], isFree: true);
            }
        }
        return moves;

        void Offer(int block, int player, int cost, bool isFree)
        {
            if (block == player || cost >= moves[block, player]) return;
            moves[block, player] = cost;
            if (isFree) open.AddFirst((block, player));
            else open.AddLast((block, player));
        }
    }
}
