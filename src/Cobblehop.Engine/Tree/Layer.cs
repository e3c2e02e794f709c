namespace Cobblehop.Engine;

/// <summary>One of up to 32 named groups of nodes that casts and cameras tell apart.</summary>
public readonly record struct Layer
{
    const int MaxLayers = 32;

    static readonly List<string> Names = ["Default"];

    Layer(int index) => Index = index;

    public int Index { get; }

    /// <summary>The layer of that name, which exists from its first mention on.</summary>
    public static Layer Named(string name)
    {
        lock (Names)
        {
            if (!Names.Contains(name))
            {
                if (Names.Count == MaxLayers) throw new InvalidOperationException($"No room for the layer {name}.");
                Names.Add(name);
            }
            return new Layer(Names.IndexOf(name));
        }
    }

    public static LayerMask operator |(Layer a, Layer b) => (LayerMask)a | b;

    public override string ToString() => Names[Index];
}

public readonly record struct LayerMask(uint Bits)
{
    public static readonly LayerMask All = new(uint.MaxValue);

    public bool Contains(Layer layer) => (Bits & (1u << layer.Index)) != 0;

    public LayerMask Without(LayerMask other) => new(Bits & ~other.Bits);

    public static implicit operator LayerMask(Layer layer) => new(1u << layer.Index);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);
}
