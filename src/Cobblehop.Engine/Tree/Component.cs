namespace Cobblehop.Engine;

/// <summary>A piece of behaviour on a node. An exception in a hook ends that hook and is logged.</summary>
public abstract class Component : Entity
{
    List<Routine>? routines;
    List<Func<IEnumerator<Wait>>>? cycles;
    bool isCycleDue;
    bool isCreated;
    bool isStarted;
    bool isRetired;

    public Node Node { get; private set; } = null!;

    /// <summary>A disabled component hears no frame hooks; its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (isCreated) RefreshRunning();
        }
    } = true;

    /// <summary>Enabled, on a live node.</summary>
    public bool IsRunning { get; private set; }

    internal bool IsTicking => IsRunning && isStarted;

    /// <summary>The hook lists that hold this component now.</summary>
    internal Hook Listed;

    /// <summary>When the node first becomes live, with the whole tree built and wired.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the component's first frame.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnPhysicsStep() { }

    /// <summary>Trigger hooks are for the colliders of this very node, and a disabled component hears them.</summary>
    protected virtual void OnTriggerEnter(BoxCollider other) { }

    /// <summary>In every physics step after the one that entered.</summary>
    protected virtual void OnTriggerStay(BoxCollider other) { }

    /// <summary>Not when either collider was switched off or destroyed.</summary>
    protected virtual void OnTriggerExit(BoxCollider other) { }

    protected virtual void OnFrame() { }

    /// <summary>With the tweens, after frame hooks and routines.</summary>
    protected virtual void OnAnimate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationQuit() { }

    /// <summary>The node's world pose is no longer what it was when last read.</summary>
    internal virtual void OnPoseStale() { }

    /// <summary>The component has joined its node, live or not.</summary>
    internal virtual void OnAttached() { }

    internal virtual void OnReparented(bool keptWorldPose) { }

    /// <summary>
    /// Starts a routine and runs its first step. On a node that is not live, it is over before it began.
    /// </summary>
    public Routine Run(IEnumerator<Wait> steps)
    {
        var routine = new Routine(this, steps);
        if (!Node.IsLive || isRetired)
        {
            routine.Stop();
            return routine;
        }
        (routines ??= []).Add(routine);
        Runtime.Current.Routines.Start(routine);
        return routine;
    }

    /// <summary>
    /// Starts a routine that hiding the node ends, as it ends any other, and that showing the node again starts afresh
    /// from a new enumerator. Started while the node is hidden, it waits for the node to be shown.
    /// </summary>
    public Routine RunCycle(Func<IEnumerator<Wait>> cycle)
    {
        (cycles ??= []).Add(cycle);
        if (!Node.IsLive) isCycleDue = true;
        return Run(cycle());
    }

    /// <summary>Ends cycles too, for good.</summary>
    public void StopRoutines()
    {
        (cycles, isCycleDue) = (null, false);
        Halt();
    }

    /// <summary>
    /// Calls back after game time has passed, even on a deactivated node, but never on a destroyed one.
    /// </summary>
    public void CallAfter(float seconds, Action call) => Runtime.Current.Routines.CallAfter(this, seconds, call);

    /// <summary>Takes this component off its node at the end of the frame.</summary>
    public void Remove() => Runtime.Current.Doom(this);

    internal void Forget(Routine routine) => routines?.Remove(routine);

    /// <summary>The node is no longer live.</summary>
    internal void Halt()
    {
        while (routines is [.., var last]) last.Stop();
        isCycleDue |= cycles is not null;
    }

    /// <summary>The node is live again.</summary>
    internal void RestartCycles()
    {
        if (!isCycleDue || isRetired) return;
        isCycleDue = false;
        foreach (var cycle in cycles!.ToArray()) Run(cycle());
    }

    internal void Attach(Node node)
    {
        Node = node;
        OnAttached();
        CreateIfLive();
        RefreshRunning();
    }

    internal void CreateIfLive()
    {
        if (isCreated || !Node.IsLive) return;
        isCreated = true;
        Call(Hook.Create);
    }

    internal void RefreshRunning()
    {
        bool running = isCreated && Enabled && Node.IsLive && !isRetired;
        if (running == IsRunning) return;
        IsRunning = running;
        if (running) Runtime.Current.Hooks.Enlist(this, needsStart: !isStarted);
        Call(running ? Hook.Enable : Hook.Disable);
    }

    internal void StartIfRunning()
    {
        if (isStarted || !IsRunning) return;
        isStarted = true;
        Call(Hook.Start);
    }

    internal void Retire()
    {
        if (isRetired) return;
        isRetired = true;
        Enabled = false;
        StopRoutines();
        if (isCreated) Call(Hook.Destroy);
        IsDestroyed = true;
    }

    internal void Call(Hook hook, BoxCollider? other = null)
    {
        try
        {
            switch (hook)
            {
                case Hook.Frame: OnFrame(); break;
                case Hook.PhysicsStep: OnPhysicsStep(); break;
                case Hook.Animate: OnAnimate(); break;
                case Hook.TriggerEnter: OnTriggerEnter(other!); break;
                case Hook.TriggerStay: OnTriggerStay(other!); break;
                case Hook.TriggerExit: OnTriggerExit(other!); break;
                case Hook.Create: OnCreate(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Start: OnStart(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
                case Hook.Pause or Hook.Resume: OnApplicationPause(hook == Hook.Pause); break;
                case Hook.Quit: OnApplicationQuit(); break;
            }
        }
        catch (Exception error)
        {
            Log.Error(error, this);
        }
    }

    public override string ToString() => $"{GetType().Name} on {Node}";
}
