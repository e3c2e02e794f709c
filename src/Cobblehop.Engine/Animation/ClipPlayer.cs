namespace Cobblehop.Engine;

/// <summary>Plays one clip at a time by name. A clip that does not loop holds its last pose.</summary>
public sealed class ClipPlayer(params IEnumerable<Clip> clips) : Component
{
    readonly Dictionary<string, Clip> clips = clips.ToDictionary(clip => clip.Name);
    Dictionary<string, float>? speeds;
    Clip? playing;
    float time;

    /// <summary>The clip that starts whenever the player is enabled.</summary>
    public string? AutoPlay { get; set; }

    /// <summary>Runs on real time, so also while the game is paused.</summary>
    public bool IsUnscaled { get; set; }

    public bool IsPlaying => playing is not null;

    /// <summary>The clip started last, also once it has ended.</summary>
    public string? Shown { get; private set; }

    /// <summary>For a routine to wait on.</summary>
    public Wait Finished => field ??= Wait.While(() => IsPlaying);

    Puppet Puppet => field ??= new Puppet(Node);

    public Clip this[string name] =>
        clips.GetValueOrDefault(name) ?? throw new InvalidOperationException($"{Node} has no clip \"{name}\".");

    public bool Has(string name) => clips.ContainsKey(name);

    /// <summary>Starts a clip from its beginning.</summary>
    public Wait Play(string name)
    {
        (playing, time, Shown) = (this[name], 0, name);
        Puppet.Show(playing, 0);
        return Finished;
    }

    /// <summary>Leaves the parts as they are.</summary>
    public void Stop() => playing = null;

    /// <summary>Stops, and puts the parts back to rest.</summary>
    public void Rewind()
    {
        Stop();
        Puppet.Rest();
    }

    /// <summary>Shows one moment of a clip, for callers that keep the time themselves.</summary>
    public void Sample(string name, float at) => Puppet.Show(this[name], at);

    public void SetSpeed(string name, float speed) => (speeds ??= [])[name] = speed;

    protected override void OnEnable()
    {
        if (AutoPlay is not null) Play(AutoPlay);
    }

    protected override void OnDisable() => Stop();

    protected override void OnAnimate()
    {
        if (playing is not { } clip) return;
        time += (IsUnscaled ? Time.UnscaledDelta : Time.Delta) * (speeds?.GetValueOrDefault(clip.Name, 1) ?? 1);
        if (Time.HasReached(time, clip.Length))
        {
            if (clip is { Loops: true, Length: > 0 }) time %= clip.Length;
            else (time, playing) = (clip.Length, null);
        }
        Puppet.Show(clip, time);
    }
}
