namespace Cobblehop.Game;

/// <summary>One kind of pooled world object and every copy made of it.</summary>
public sealed class MyItemInfo
{
    /// <summary>Where free copies wait.</summary>
    public required Node poolTrans;

    public required Template template;
    public int preMakeNum;
    public readonly List<Node> spawnedItem = [];

    internal Node MakeCopy()
    {
        var copy = template.Build();
        copy.Active = false;
        spawnedItem.Add(poolTrans.AddChild(copy));
        return copy;
    }

    internal Node FreeCopy()
    {
        foreach (var copy in spawnedItem)
        {
            if (copy is { IsLive: false, IsDestroyed: false }) return copy;
        }
        return MakeCopy();
    }
}

/// <summary>
/// The pool of effects, markers and portals. It grows as needed. A copy is free while it is not live.
/// </summary>
public sealed partial class MySpawnPool : Component
{
    public static MySpawnPool main = null!;

    public Dictionary<MyPoolItem, MyItemInfo> items2 = [];

    /// <summary>Null for a key without an entry.</summary>
    public Node? GetMyItem(MyPoolItem key, Node? parent, Vector3 localPosition)
    {
        if (!items2.TryGetValue(key, out var entry)) return null;
        var copy = entry.FreeCopy();
        copy.SetParent(parent);
        copy.LocalPosition = localPosition;
        copy.Active = true;
        return copy;
    }

    /// <summary>Null for a key without an entry.</summary>
    public Node? GetMyItem(MyPoolItem key, Vector3 worldPosition)
    {
        if (!items2.TryGetValue(key, out var entry)) return null;
        var copy = entry.FreeCopy();

        // Left under a parent that has been switched off, it would never show.
        if (!copy.Parent!.IsLive) Park(copy, entry.poolTrans);
        copy.Position = worldPosition;
        copy.Active = true;
        return copy;
    }

    /// <summary>Harmless for a copy that is back already.</summary>
    public void RecalMyItem(MyPoolItem key, Node copy) => Park(copy, items2.GetValueOrDefault(key)?.poolTrans);

    public void DespawnAll()
    {
        foreach (var entry in items2.Values)
        {
            entry.spawnedItem.RemoveAll(copy => copy.IsDestroyed);
            for (int i = entry.spawnedItem.Count - 1; i >= 0; i--) Park(entry.spawnedItem[i], entry.poolTrans);
        }
    }

    public void Inital()
    {
        MakeIcons();
        foreach (var entry in items2.Values)
        {
            for (int i = 0; i < entry.preMakeNum; i++) entry.MakeCopy();
        }
    }

    protected override void OnCreate() => main = this;

    protected override void OnStart() => Inital();

    // Switched off first, so that a copy rescued from a dying parent does not come to life on the way.
    static void Park(Node copy, Node? root)
    {
        copy.Active = false;
        if (root.Exists()) copy.SetParent(root);
    }
}
