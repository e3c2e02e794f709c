namespace Cobblehop.Scenes;

/// <summary>A colour and the symbol that always goes with it. None is red, gold or blue: those are taken.</summary>
sealed record SwitchColor(string Name, Rgba Tint, string Symbol)
{
    public static readonly SwitchColor[] All =
    [
        new("purple", Rgba.Hex(0xa45cff), "circle"),
        new("orange", Rgba.Hex(0xff8a2b), "triangle"),
        new("teal", Rgba.Hex(0x14c9c0), "cross"),
        new("pink", Rgba.Hex(0xff7fd4), "star"),
    ];

    public static SwitchColor Named(Yaml name) =>
        Array.Find(All, color => color.Name == name.Text) ?? throw name.ExpectedOneOf(All.Select(color => color.Name));

    /// <summary>Tints a model's parts named "paint", and puts the symbol on those named "symbol".</summary>
    public void Dress(Node model)
    {
        foreach (var part in model.Subtree())
        {
            if (part.Name == "paint") part.Require<MeshRenderer>().Material.Color = Tint;
            if (part.Name == "symbol") part.AddModel($"switches/symbol-{Symbol}");
        }
    }
}

/// <summary>
/// Gives switches and what they work one colour: that which one of them asks for, or else the least used.
/// </summary>
sealed class SwitchColors(Wiring wiring)
{
    readonly List<Member> members = [];

    sealed record Member(Node Node, Node Model, SwitchColor? Own, Func<IEnumerable<Node>>? Works);

    /// <param name="works">For a switch, what it acts on. It is asked once everything is placed.</param>
    public void Add(Node node, Node model, Yaml settings, Func<IEnumerable<Node>>? works = null)
    {
        if (members.Count == 0) wiring.Later(DressAll);
        members.Add(new(node, model, settings.Find("color") is { } name ? SwitchColor.Named(name) : null, works));
    }

    void DressAll()
    {
        var used = members.Select(member => member.Own).ToList();
        foreach (var circuit in Circuits())
        {
            var joined = members.FindAll(member => circuit.Contains(member.Node));
            var shared = joined.Find(member => member.Own is not null)?.Own
                         ?? SwitchColor.All.MinBy(color => used.Count(other => other == color))!;
            used.Add(shared);
            foreach (var member in joined) (member.Own ?? shared).Dress(member.Model);
        }
    }

    /// <summary>A switch that only releases another is not of its circuit.</summary>
    List<HashSet<Node>> Circuits()
    {
        var switches = members.Where(member => member.Works is not null).Select(member => member.Node).ToList();
        List<HashSet<Node>> circuits = [];
        foreach (var member in members)
        {
            HashSet<Node> circuit = [member.Node, .. (member.Works?.Invoke() ?? []).Except(switches)];
            foreach (var other in circuits.FindAll(circuit.Overlaps))
            {
                circuit.UnionWith(other);
                circuits.Remove(other);
            }
            circuits.Add(circuit);
        }
        return circuits;
    }
}
