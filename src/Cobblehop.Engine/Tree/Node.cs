namespace Cobblehop.Engine;

/// <summary>
/// One object of the scene tree: a pose, children and components. A new node is dormant, and no hook of its
/// components runs until it is put under a live one.
/// </summary>
public sealed partial class Node(string name) : Entity
{
    public const string Untagged = "Untagged";

    readonly List<Node> children = [];
    readonly List<Component> components = [];

    public string Name { get; set; } = name;
    public string Tag { get; set; } = Untagged;
    public Layer Layer { get; set; }

    /// <summary>Null only for the root of a scene or of a dormant tree.</summary>
    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The names from the scene down to this node, for messages.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public Node AddChild(string name, Vector3 at = default) => AddChild(new Node(name) { LocalPosition = at });

    /// <summary>Adopts a node with its local pose as it is.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    /// <summary>Moves the node under another, or to the top of the active scene for null.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        parent ??= Runtime.Current.Scenes.Active;
        if (parent == Parent || isDying) return;
        if (parent.IsWithin(this)) throw new InvalidOperationException($"{Path} cannot become its own descendant.");
        if (parent.IsDestroyed) throw new InvalidOperationException($"{parent.Name} is destroyed.");

        var (position, rotation, scale) = (Position, Rotation, Scale);
        Parent?.children.Remove(this);
        Parent = parent;
        parent.children.Add(this);
        Moved();
        if (keepWorldPose) PlaceInWorld(position, rotation, scale);
        foreach (var component in components) component.OnReparented(keepWorldPose);
        if (parent.GetAbove<UiRect>() is not null) Layout.RefreshBelow(this);
        RefreshActive();
    }

    /// <summary>The place among the siblings; on a canvas, later ones are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null) return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
        }
    }

    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>The first descendant of that name, depth first.</summary>
    public Node? Find(string name)
    {
        foreach (var child in children)
        {
            if ((child.Name == name ? child : child.Find(name)) is { } found) return found;
        }
        return null;
    }

    /// <summary>A descendant that the template is known to hold.</summary>
    public Node this[string name] => Find(name) ?? throw new InvalidOperationException($"{Path} has no \"{name}\".");

    /// <summary>This node and all below it, a parent before its children.</summary>
    public List<Node> Subtree()
    {
        List<Node> nodes = [];
        Collect(this);
        return nodes;

        void Collect(Node node)
        {
            nodes.Add(node);
            foreach (var child in node.children) Collect(child);
        }
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        components.Add(component);
        component.Attach(this);
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match) return match;
        }
        return null;
    }

    /// <summary>A component that the template is known to hold.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>The first one on this node or below it, active or not.</summary>
    public T? GetBelow<T>() where T : class
    {
        var found = Get<T>();
        for (int i = 0; found is null && i < children.Count; i++) found = children[i].GetBelow<T>();
        return found;
    }

    /// <summary>Every one on this node or below it, active or not, in tree order.</summary>
    public List<T> GetAllBelow<T>() => [.. Subtree().SelectMany(node => node.components).OfType<T>()];

    /// <summary>The nearest one on this node or an ancestor.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    internal void Remove(Component component) => components.Remove(component);

    public override string ToString() => Path;
}
