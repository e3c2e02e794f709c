namespace Cobblehop.Tools;

// The index: open addressing over a power of two of slots. A slot holds the visit's number plus one, so that an empty
// slot is zero, and above it a few bits of the position's hash, so that most slots of other positions are passed
// without reading their visits.
sealed partial class VisitTable
{
    const int FirstSlotBits = 12;
    const uint NumberMask = (1u << NumberBits) - 1;

    uint[] slots = new uint[1 << FirstSlotBits];
    int slotBits = FirstSlotBits;

    /// <summary>Three quarters full at most, where a linear probe still ends within a few slots.</summary>
    int MaxFilled => slots.Length / 4 * 3;

    /// <summary>The position's number if it is known; if not, the next number, which is entered for it.</summary>
    int Find(Position position, out bool isKnown)
    {
        if (Count == MaxFilled) Grow();
        ulong hash = Hash(position);
        uint tag = (uint)hash >> NumberBits << NumberBits, mask = (uint)slots.Length - 1;
        for (uint slot = (uint)(hash >> (64 - slotBits)); ; slot = (slot + 1) & mask)
        {
            uint entry = slots[slot];
            if (entry == 0)
            {
                slots[slot] = tag | (uint)(Count + 1);
                isKnown = false;
                return Count;
            }
            int number = (int)(entry & NumberMask) - 1;
            if ((entry & ~NumberMask) == tag && this[number].Position == position)
            {
                isKnown = true;
                return number;
            }
        }
    }

    void Grow()
    {
        (slots, slotBits) = (new uint[slots.Length * 2], slotBits + 1);
        uint mask = (uint)slots.Length - 1;
        for (int number = 0; number < Count; number++)
        {
            ulong hash = Hash(this[number].Position);
            uint slot = (uint)(hash >> (64 - slotBits));
            while (slots[slot] != 0) slot = (slot + 1) & mask;
            slots[slot] = (uint)hash >> NumberBits << NumberBits | (uint)(number + 1);
        }
    }

    /// <summary>The slot comes from the high bits and the tag from the low, so that neighbours seldom match.</summary>
    static ulong Hash(Position position)
    {
        ulong hash = (position.Low ^ BitOperations.RotateLeft(position.High, 29)) * 0x9E3779B97F4A7C15;
        hash ^= hash >> 31;
        return (hash ^ position.High) * 0xBF58476D1CE4E5B9;
    }
}
