using System.Globalization;

namespace Cobblehop.Engine;

/// <summary>
/// One run of a game, from boot to quit. It holds all of the engine's state; <see cref="Time"/>, <see cref="Input"/>
/// and the other static faces speak to the current one. Whoever owns it (a window, a tool, a test) calls
/// <see cref="RunFrame"/>.
/// </summary>
public sealed class Runtime : IDisposable
{
    /// <summary>A hook that fails every frame must not fill the memory.</summary>
    const int MaxKeptErrors = 100;

    static Runtime? current;

    readonly Queue<Entity> doomed = new();
    readonly List<LogEntry> errors = [];
    readonly Triggers triggers = new();

    /// <exception cref="ContentException">Something that the first scene needs is malformed.</exception>
    public Runtime(IGame game, Host host)
    {
        if (current is not null) throw new InvalidOperationException("A process runs one game at a time.");
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Statics.Reset([.. game.Assemblies]);

        (Game, Host) = (game, host);
        PlayRng = new Rng(host.Seed);
        CosmeticRng = new Rng(~host.Seed);
        Scenes = new SceneList(game.FindScene);
        current = this;
        try
        {
            Scenes.Kept.BecomeSceneRoot();
            game.Prepare();
            Scenes.Open(game.FirstScene, additive: false);
            DestroyDoomed();
        }
        catch
        {
            current = null;
            throw;
        }
    }

    public static Runtime Current => current ?? throw new InvalidOperationException("No game is running.");

    public event Action<LogEntry>? Logged;

    public IGame Game { get; }
    public Host Host { get; }
    public SceneList Scenes { get; }
    public InputQueue Input { get; } = new();
    public ReplyQueue Replies { get; } = new();
    public Sky Sky { get; } = new();

    /// <summary>In pixels. The owner sets it when its window changes.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>How often the game would like to be drawn.</summary>
    public int TargetFrameRate { get; set; } = Time.FramesPerSecond;

    /// <summary>Set when the game asks to close; the owner then disposes the run.</summary>
    public bool WantsToQuit { get; set; }

    public int ErrorCount { get; private set; }

    /// <summary>The pictures that the owner has put on the screen. With no window, none are.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>The first errors of the run.</summary>
    public IReadOnlyList<LogEntry> Errors => errors;

    /// <summary>What is alive now, for finding leaks.</summary>
    public (int Nodes, int Routines, int Tweens) Census =>
        (Scenes.Roots.Sum(root => root.Subtree().Count), Routines.Count, Tweens.Count);

    internal FrameClock Clock { get; } = new();
    internal HookLists Hooks { get; } = new();
    internal ColliderSet Colliders { get; } = new();
    internal RoutineRunner Routines { get; } = new();
    internal TweenRunner Tweens { get; } = new();
    internal UiSystem Ui { get; } = new();
    internal Rng PlayRng { get; }
    internal Rng CosmeticRng { get; }
    internal Stack<List<Component>> SpareLists { get; } = new();
    internal bool LogsInfo { get; set; } = true;

    /// <param name="lostSeconds">Real time that passed with no frames run for it; only unscaled time sees it.</param>
    public void RunFrame(double lostSeconds = 0)
    {
        bool isModal = Ui.HasModal;
        Clock.Advance(lostSeconds, stands: isModal);
        Input.BeginFrame();
        Replies.Deliver();
        Ui.RouteInput();
        if (isModal) Input.Swallow();

        Hooks.StartPending();
        if (Clock.Delta > 0)
        {
            Hooks.CallAll(Hook.PhysicsStep);
            triggers.Step(Colliders);
        }

        Hooks.CallAll(Hook.Frame);
        Routines.RunFrame();

        Tweens.RunFrame();
        Hooks.CallAll(Hook.Animate);
        Ui.LayOut();

        Routines.EndFrame();
        DestroyDoomed();
        Scenes.Advance();

        // What a new scene destroys as it is created, a second copy of a manager say, gets no frame.
        DestroyDoomed();
    }

    /// <summary>For the owner, each time it has drawn the game.</summary>
    public void CountDrawnFrame() => FramesDrawn++;

    /// <summary>Tells the game that it lost or regained the player's attention.</summary>
    public void SetPaused(bool paused)
    {
        if (paused)
        {
            Input.ReleaseAll();
            Ui.Router.Cancel();
        }
        Broadcast(paused ? Hook.Pause : Hook.Resume);
    }

    /// <summary>Quits: the game hears of it, then everything is destroyed.</summary>
    public void Dispose()
    {
        if (current != this) return;
        Broadcast(Hook.Quit);
        Scenes.Close(_ => true);
        Statics.Reset([.. Game.Assemblies]);
        current = null;
    }

    internal void Doom(Entity entity) => doomed.Enqueue(entity);

    internal void Record(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error && ++ErrorCount <= MaxKeptErrors) errors.Add(entry);
        Host.Log?.Invoke(entry);
        Logged?.Invoke(entry);
    }

    // Newest scene first: what outlives the scenes, such as the owner of the saved game, has the last word.
    void Broadcast(Hook hook)
    {
        foreach (var component in Scenes.Roots.Reverse().SelectMany(root => root.GetAllBelow<Component>()).ToList())
        {
            if (component.IsRunning) component.Call(hook);
        }
    }

    void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var entity))
        {
            (entity as Node)?.DestroyNow();
            if (entity is not Component component) continue;
            component.Retire();
            component.Node.Remove(component);
        }
    }
}
