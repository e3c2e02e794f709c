using Cobblehop.Game;

namespace Cobblehop.Tools;

/// <summary>
/// A still level, in which nothing happens but what the player does. Its cells are numbered; the tables give, for a
/// cell and each of the four ways, the neighbour that a rule reaches, or <see cref="None"/>.
/// </summary>
sealed class Board
{
    public const int None = -1, Ways = 4;

    /// <summary>Further than any walk, and small enough to be added to.</summary>
    public const int Never = 1 << 16;

    /// <summary>Hits that a thing on a cell takes: 0 for one that is walked into.</summary>
    public sealed record Item(int Cell, int Hits, bool ClearsAway, Dictionary<MissionType, int> Gives)
    {
        /// <summary>For a button, the cells of its doors. A block takes a button as the player does.</summary>
        public int[]? Opens { get; init; }
    }

    public required int[,] Beside { get; init; }
    public required int[,] Step { get; init; }
    public required int[,] Bump { get; init; }

    /// <summary>Where a pushed block goes: first for those that keep their height, then for those that climb.</summary>
    public required int[][,] Slide { get; init; }

    public required int Start { get; init; }
    public required bool[] IsHolder { get; init; }

    /// <summary>Keys and plain blocks alike, since either fills a holder. The kind picks from <see cref="Slide"/>.</summary>
    public required (int Cell, int Kind)[] Blocks { get; init; }

    /// <summary>The cells of the doors that are closed at the start.</summary>
    public required int[] Doors { get; init; }

    public required Item[] Items { get; init; }
    public required int HoldersWanted { get; init; }

    /// <summary>The targets of all other missions.</summary>
    public required Dictionary<MissionType, float> Wanted { get; init; }

    public int Size => IsHolder.Length;

    /// <summary>The cells from which an item is taken.</summary>
    public IEnumerable<int> StandsOf(Item item) => item.Hits == 0
        ? [item.Cell]
        : Enumerable.Range(0, Size).Where(cell => Enumerable.Range(0, Ways).Any(way => Bump[cell, way] == item.Cell));
}
