namespace Cobblehop.Engine;

/// <summary>A named recipe that fills a fresh node with children and components.</summary>
public sealed class Template(string name, Action<Node> recipe)
{
    public string Name => name;

    /// <summary>The template at a resource path, or null when there is none.</summary>
    /// <exception cref="ContentException">Its file is malformed.</exception>
    public static Template? Load(string path) => Runtime.Current.Game.FindTemplate(path);

    /// <summary>A dormant tree: no hook has run, so it can be inspected or adjusted before it is placed.</summary>
    public Node Build()
    {
        var node = new Node(name);
        recipe(node);
        return node;
    }

    /// <summary>
    /// Builds the tree under a parent, or at the top of the active scene, with the recipe's local pose.
    /// </summary>
    public Node Spawn(Node? parent = null) => (parent ?? Runtime.Current.Scenes.Active).AddChild(Build());

    /// <summary>Builds the tree with its world pose set before any hook sees it.</summary>
    public Node SpawnAt(Vector3 position, Quaternion rotation, Node? parent = null)
    {
        var node = Build();
        node.LocalPosition = position;
        node.LocalRotation = rotation;
        node.SetParent(parent);
        return node;
    }

    public override string ToString() => name;
}
