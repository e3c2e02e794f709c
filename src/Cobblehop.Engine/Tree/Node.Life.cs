namespace Cobblehop.Engine;

public sealed partial class Node
{
    bool isSceneRoot;
    bool isDying;

    /// <summary>The node's own switch, whatever its ancestors' are.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Layout.RefreshAround(this);
            RefreshActive();
        }
    } = true;

    /// <summary>True while this node and all its ancestors are active and belong to a scene.</summary>
    public bool IsLive { get; private set; }

    /// <summary>Destroys the node and all below it at the end of the frame.</summary>
    public void Destroy() => Runtime.Current.Doom(this);

    /// <summary>Destroys the node at once: every disable hook below it runs, then every destroy hook.</summary>
    public void DestroyNow()
    {
        if (isDying) return;
        isDying = true;
        RefreshActive();

        // Gathered only now, since a disable hook may have taken its node elsewhere, back to a pool for instance.
        var nodes = Subtree();
        foreach (var node in nodes) node.isDying = true;
        foreach (var component in GetAllBelow<Component>()) component.Retire();
        foreach (var node in nodes) node.IsDestroyed = true;
        Parent?.children.Remove(this);
    }

    /// <summary>Lets the node outlive its scene.</summary>
    public void KeepAcrossScenes() => SetParent(Runtime.Current.Scenes.Kept);

    internal void BecomeSceneRoot()
    {
        isSceneRoot = true;
        RefreshActive();
    }

    // The whole subtree changes state before any hook runs, and every create hook runs before any enable hook, so a
    // hook always finds its neighbours ready. Hooks may switch nodes again, hence the borrowed list.
    void RefreshActive()
    {
        bool live = Active && !isDying && (Parent?.IsLive ?? isSceneRoot);
        if (live == IsLive) return;

        var spare = Runtime.Current.SpareLists;
        var affected = spare.Count > 0 ? spare.Pop() : [];
        Mark(live, affected);
        foreach (var component in affected) component.CreateIfLive();
        foreach (var component in affected) component.RefreshRunning();
        if (live)
        {
            foreach (var component in affected) component.RestartCycles();
        }
        affected.Clear();
        spare.Push(affected);
    }

    void Mark(bool live, List<Component> affected)
    {
        IsLive = live;
        foreach (var component in components)
        {
            if (!live) component.Halt();
            affected.Add(component);
        }
        foreach (var child in children)
        {
            if (child.Active && !child.isDying) child.Mark(live, affected);
        }
    }
}
