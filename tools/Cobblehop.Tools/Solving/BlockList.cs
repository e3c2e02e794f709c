namespace Cobblehop.Tools;

/// <summary>
/// A list kept in blocks of a fixed size, for the hundreds of millions of entries of a search: it never copies what
/// it holds nor takes twice what it needs, as a list does when it grows.
/// </summary>
sealed class BlockList<T>
    where T : struct
{
    const int BlockBits = 16, BlockSize = 1 << BlockBits;

    readonly List<T[]> blocks = [];

    public int Count { get; private set; }

    public ref T this[int index] => ref blocks[index >> BlockBits][index & (BlockSize - 1)];

    public void Add(T entry)
    {
        if (Count == blocks.Count * BlockSize) blocks.Add(new T[BlockSize]);
        this[Count++] = entry;
    }

    /// <summary>Keeps one spare block, so that a list that comes and goes at a block's edge does not churn.</summary>
    public void RemoveLast()
    {
        Count--;
        if (blocks.Count * BlockSize - Count > 2 * BlockSize) blocks.RemoveAt(blocks.Count - 1);
    }
}
