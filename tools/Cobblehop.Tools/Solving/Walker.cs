using Cobblehop.Scenes;

namespace Cobblehop.Tools;

/// <summary>Shortest walks from one cell. It keeps its buffers, since a search floods millions of times.</summary>
sealed class Walker(Board board)
{
    readonly int[] reached = new int[board.Size];
    readonly (int Cell, int Way)[] cameFrom = new (int, int)[board.Size];

    public int[] Distance { get; } = new int[board.Size];

    /// <summary>The cells that can be walked to, nearest first.</summary>
    /// <param name="shut">Cannot be entered.</param>
    /// <param name="ends">Can be entered, but the walk ends there.</param>
    public ReadOnlySpan<int> Flood(int start, ReadOnlySpan<bool> shut, ReadOnlySpan<bool> ends)
    {
        Array.Fill(Distance, Board.Never);
        (Distance[start], reached[0]) = (0, start);
        int count = 1;
        for (int next = 0; next < count; next++)
        {
            int cell = reached[next];
            for (int way = 0; way < Board.Ways && !ends[cell]; way++)
            {
                int to = board.Step[cell, way];
                if (to == Board.None || shut[to] || Distance[to] != Board.Never) continue;
                (Distance[to], cameFrom[to], reached[count++]) = (Distance[cell] + 1, (cell, way), to);
            }
        }
        return reached.AsSpan(0, count);
    }

    /// <summary>The distance to every cell, with nothing that can be moved or broken in the way.</summary>
    public static int[] Unhindered(Board board, int start)
    {
        var (walker, nothing) = (new Walker(board), new bool[board.Size]);
        walker.Flood(start, nothing, nothing);
        return walker.Distance;
    }

    public string PathTo(int cell) =>
        Distance[cell] == 0 ? "" : PathTo(cameFrom[cell].Cell) + Solution.StepLetters[cameFrom[cell].Way];
}
