namespace Cobblehop.Engine;

/// <summary>Which clip follows which. Every clip is a state of the same name.</summary>
public sealed class AnimatorRules
{
    public AnimatorRules(Yaml yaml, IReadOnlyDictionary<string, Clip> clips)
    {
        yaml.Only("start", "triggers", "bools", "next");
        States = clips;
        Start = ClipOf(yaml["start"]);
        (Triggers, Bools, Next) = (Table("triggers"), Table("bools"), Table("next"));
        foreach (var (state, _) in yaml.Find("next")?.Entries ?? []) ClipOf(state);

        Clip ClipOf(Yaml name) => clips.GetValueOrDefault(name.Text) ?? throw name.ExpectedOneOf(clips.Keys);

        Dictionary<string, Clip> Table(string key) =>
            (yaml.Find(key)?.Entries ?? []).ToDictionary(entry => entry.Key.Text, entry => ClipOf(entry.Value));
    }

    internal IReadOnlyDictionary<string, Clip> States { get; }

    /// <summary>The state to rest in.</summary>
    internal Clip Start { get; }

    /// <summary>The state that each trigger enters, from any state.</summary>
    internal Dictionary<string, Clip> Triggers { get; }

    /// <summary>The state to rest in while a parameter is set.</summary>
    internal Dictionary<string, Clip> Bools { get; }

    /// <summary>What follows a state instead of the rest. A state that names itself holds its last pose.</summary>
    internal Dictionary<string, Clip> Next { get; }
}

/// <summary>A small state machine over a model's clips. A parameter that its rules do not know is ignored.</summary>
public sealed class Animator(AnimatorRules rules) : Component
{
    readonly List<Clip> held = [];
    Clip state = rules.Start;
    float time;

    public float Speed { get; set; } = 1;

    /// <summary>Runs on real time, so also while the game is paused.</summary>
    public bool IsUnscaled { get; set; }

    public string State => state.Name;
    public float StateLength => state.Length;

    /// <summary>How many times the state's clip has played, with the fraction.</summary>
    public float NormalizedTime => state.Length > 0 ? time / state.Length : 1;

    Clip Resting => held is [.., var last] ? last : rules.Start;
    Puppet Puppet => field ??= new Puppet(Node);

    public void Play(string name) => Enter(rules.States.GetValueOrDefault(name)
        ?? throw new InvalidOperationException($"{Node} has no state \"{name}\"."));

    public void SetTrigger(string name)
    {
        if (rules.Triggers.TryGetValue(name, out var clip)) Enter(clip);
    }

    public void SetBool(string name, bool value)
    {
        if (!rules.Bools.TryGetValue(name, out var clip)) return;
        held.Remove(clip);
        if (value) held.Add(clip);
        if (value != ReferenceEquals(state, clip)) Enter(Resting);
    }

    /// <summary>A number counts as set while it is above 0.</summary>
    public void SetNumber(string name, float value) => SetBool(name, value > 0);

    protected override void OnAnimate()
    {
        time += (IsUnscaled ? Time.UnscaledDelta : Time.Delta) * Speed;
        if (!state.Loops && Time.HasReached(time, state.Length))
        {
            var next = rules.Next.GetValueOrDefault(state.Name) ?? Resting;
            if (!ReferenceEquals(next, state)) Enter(next);
        }
        Puppet.Show(state, state is { Loops: true, Length: > 0 } ? time % state.Length : time);
    }

    void Enter(Clip clip) => (state, time) = (clip, 0);
}
