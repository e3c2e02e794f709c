namespace Cobblehop.Game.MyZorv;

/// <summary>The projectiles of a scene, by the name of their template. One that is not live is free.</summary>
public sealed class ZorvObjectPool : Component
{
    public static ZorvObjectPool instance = null!;

    readonly Dictionary<string, List<Node>> myPool = [];

    /// <summary>A free copy at the top of the scene, for the caller to place and activate.</summary>
    public Node SpawnObject(Template template)
    {
        if (!myPool.TryGetValue(template.Name, out var copies)) myPool[template.Name] = copies = [];
        var copy = copies.FindLast(node => !node.IsLive);
        if (copy is null) copies.Add(copy = template.Build());
        copy.Active = false;
        copy.SetParent(null);
        return copy;
    }

    public void ReleaseObject(Node copy)
    {
        copy.Active = false;
        copy.SetParent(Node);
    }

    public void RemoveObject(string name, Node copy) => myPool.GetValueOrDefault(name)?.Remove(copy);

    protected override void OnCreate()
    {
        if (instance.Exists()) Node.Destroy();
        else instance = this;
    }
}
