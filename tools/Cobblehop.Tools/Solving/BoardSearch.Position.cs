/*
 * Converts between the search's working position and the packed key under which it is stored. Pack
 * reads blocks and taken; Unpack overwrites them and rebuilds hasBlock, hasPickUp and shut from
 * the key. From the top, the bits hold the taken items, the blocks by kind and cell, and the
 * player.
 */
namespace Cobblehop.Tools;

/// <summary>A packed position, in two halves, because a 128-bit number would be padded wherever it is stored.</summary>
readonly record struct Position(ulong High, ulong Low);

// The position being worked on, and its packed form.
sealed partial class BoardSearch
{
    const int PositionBits = 128;

    /// <summary>
    /// Enough for each cell number: 64 cells give 6 + 1 = 7 bits.
    /// </summary>
    readonly int cellBits = BitOperations.Log2((uint)board.Size) + 1;
    readonly int[] blocks = [.. board.Blocks.Select(block => block.Cell)];
    readonly bool[] hasBlock = new bool[board.Size], hasPickUp = new bool[board.Size], shut = new bool[board.Size];
    ulong taken;

    void PlaceAtStart()
    {
        // With 7-bit cells, 10 blocks and the player need 77 bits, which leaves room for 51 items;
        // the mask of taken items ends at 64 in any case.
        if (board.Items.Length > PositionBits / 2 || (blocks.Length + 1) * cellBits + board.Items.Length > PositionBits)
            throw new RouteNeededException("it has too many blocks and items to search");
        taken = ItemsOn(board.Start, areHit: false);
    }

    ulong ItemsOn(int cell, bool areHit)
    {
        ulong items = 0;
        for (int i = 0; i < board.Items.Length; i++)
        {
            if (board.Items[i].Cell == cell && board.Items[i].Hits > 0 == areHit) items |= 1UL << i;
        }
        return items;
    }

    /// <summary>
    /// A block presses a button but leaves other pick-ups lying.
    /// </summary>
    ulong ButtonsOn(int cell)
    {
        for (int i = 0; i < board.Items.Length; i++)
        {
            if (board.Items[i].Cell == cell && board.Items[i].Opens is not null) return 1UL << i;
        }
        return 0;
    }

    /// <summary>Blocks of one kind are sorted, since it makes no difference which of them stands where.</summary>
    Position Pack(int player)
    {
        Span<int> sorted = stackalloc int[blocks.Length];
        // The kind sits above the cell bits: with 7 of them, cell 5 of kind 1 sorts as 133, after
        // cell 100 of kind 0.
        for (int i = 0; i < blocks.Length; i++) sorted[i] = board.Blocks[i].Kind << cellBits | blocks[i];
        sorted.Sort();

        UInt128 bits = taken;
        foreach (int block in sorted) bits = bits << cellBits | (uint)(block & ((1 << cellBits) - 1));
        bits = bits << cellBits | (uint)player;
        return new((ulong)(bits >> PositionBits / 2), (ulong)bits);
    }

    /// <summary>Gives the player's cell.</summary>
    int Unpack(Position position)
    {
        var bits = new UInt128(position.High, position.Low);
        int player = NextCell();
        Array.Clear(hasBlock);
        Array.Clear(hasPickUp);
        // The last block packed lies lowest, so they come out in reverse.
        for (int i = blocks.Length - 1; i >= 0; i--) hasBlock[blocks[i] = NextCell()] = true;

        taken = (ulong)bits;
        Array.Clear(shut);
        foreach (int door in board.Doors) shut[door] = true;
        for (ulong left = taken; left != 0; left &= left - 1)
        {
            foreach (int door in board.Items[BitOperations.TrailingZeroCount(left)].Opens ?? []) shut[door] = false;
        }

        // Has to follow the opening of doors, or a block standing in an opened doorway would no
        // longer shut it.
        foreach (int block in blocks) shut[block] = true;
        for (int i = 0; i < board.Items.Length; i++)
        {
            // Both flags are only added to, so a taken item cannot clear what a block, a closed
            // door or another item has set on the cell.
            var (item, isTaken) = (board.Items[i], (taken >> i & 1) == 1);
            if (item.Hits == 0) hasPickUp[item.Cell] |= !isTaken;
            else shut[item.Cell] |= !isTaken || !item.ClearsAway;
        }
        return player;

        int NextCell()
        {
            int cell = (int)((uint)bits & ((1 << cellBits) - 1));
            bits >>= cellBits;
            return cell;
        }
    }
}
