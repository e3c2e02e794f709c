namespace Cobblehop.Tools;

/// <summary>
/// The positions a search has reached, numbered in the order they were met. Each packed position is stored once, in
/// its visit; a table of visit numbers finds it again.
/// </summary>
sealed partial class VisitTable
{
    /// <summary>Numbers and parents fit in the bits that <see cref="Visit"/> and the index spare for them.</summary>
    public const int MaxCount = (1 << NumberBits) - 2;

    const int NumberBits = 28;

    readonly BlockList<Visit> visits = new();

    public int Count => visits.Count;

    public ref Visit this[int number] => ref visits[number];

    /// <summary>The visit to a position; if it is new, a visit numbered next that holds only the position.</summary>
    public ref Visit At(Position position, out int number, out bool isKnown)
    {
        if (Count == MaxCount) throw new InvalidOperationException($"a search holds at most {MaxCount:N0} positions");
        number = Find(position, out isKnown);
        if (isKnown) return ref this[number];

        visits.Add(new Visit(position, parent: Board.None, cost: 0, way: Board.None));
        return ref visits[number];
    }

    /// <summary>Twenty-four bytes: the parent, the way and the mark share one number.</summary>
    /// <param name="way">Of the bump that led here; None when an item was walked into.</param>
    public struct Visit(Position position, int parent, int cost, int way)
    {
        const uint ParentMask = (1u << NumberBits) - 1, ExpandedMark = 1u << 31;

        uint links = (uint)(parent + 1) | (uint)(way + 1) << NumberBits;

        public readonly Position Position { get; } = position;
        public readonly int Cost { get; } = cost;
        public readonly int Parent => (int)(links & ParentMask) - 1;
        public readonly int Way => (int)(links >> NumberBits & 7) - 1;
        public readonly bool IsExpanded => (links & ExpandedMark) != 0;

        public void MarkExpanded() => links |= ExpandedMark;
    }
}
