namespace Cobblehop.Engine;

/// <summary>The loaded scenes. A scene is a root node; scenes come and go only at the end of a frame.</summary>
public sealed class SceneList
{
    readonly Func<string, Template?> findScene;
    readonly List<Node> roots = [];
    readonly Queue<SceneChange> changes = new();

    internal SceneList(Func<string, Template?> findScene)
    {
        this.findScene = findScene;
        roots.Add(Kept);
        Active = Kept;
    }

    public static SceneList Current => Runtime.Current.Scenes;

    /// <summary>Raised with a scene's name once its create and enable hooks have run.</summary>
    public event Action<string>? Loaded;

    /// <summary>The root of the scene that was last loaded in place of the others.</summary>
    public Node Active { get; private set; }

    public IReadOnlyList<Node> Roots => roots;

    internal Node Kept { get; } = new("Kept");

    /// <summary>Replaces the loaded scenes at the end of this frame.</summary>
    public void Load(string name) => Enqueue(frames: 1, () => Open(name, additive: false));

    /// <summary>Loads over a few frames, in place of the loaded scenes or beside them.</summary>
    public SceneChange LoadAsync(string name, bool additive = false) => Enqueue(frames: 3, () => Open(name, additive));

    public SceneChange UnloadAsync(string name) =>
        Enqueue(frames: 1, () => Close(root => root.Name == name && root != Active && root != Kept));

    internal void Advance()
    {
        while (changes.TryPeek(out var change) && change.Advance()) changes.Dequeue();
    }

    internal void Open(string name, bool additive)
    {
        var scene = findScene(name) ?? throw new InvalidOperationException($"There is no scene \"{name}\".");
        if (!additive) Close(root => root != Kept);

        var opened = scene.Build();
        roots.Add(opened);
        if (!additive) Active = opened;
        opened.BecomeSceneRoot();
        Loaded?.Invoke(name);
    }

    /// <summary>Newest first, so that a scene never outlives one that it leans on.</summary>
    internal void Close(Predicate<Node> which)
    {
        foreach (var root in roots.FindAll(which).AsEnumerable().Reverse())
        {
            // The scene stays the active one while it dies, so that what its last hooks spawn dies with it.
            root.DestroyNow();
            if (root == Active) Active = Kept;
            roots.Remove(root);
        }
    }

    SceneChange Enqueue(int frames, Action apply)
    {
        var change = new SceneChange(frames, apply);
        changes.Enqueue(change);
        return change;
    }
}

/// <summary>A load or unload under way. A routine can wait for it.</summary>
public sealed class SceneChange(int frames, Action apply) : Wait
{
    int framesDone;

    public float Progress => (float)framesDone / frames;
    public bool IsDone => framesDone == frames;

    internal override bool IsOver => IsDone;

    internal bool Advance()
    {
        try
        {
            if (++framesDone == frames) apply();
        }
        // A scene whose content is malformed leaves nothing to go on with, so that fault stops the game.
        catch (Exception error) when (error is not ContentException)
        {
            Log.Error(error);
        }
        return IsDone;
    }
}
