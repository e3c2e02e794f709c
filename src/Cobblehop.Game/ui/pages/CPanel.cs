namespace Cobblehop.Game;

/// <summary>
/// A part of the screen that comes and goes, perhaps with a clip of its node's <see cref="ClipPlayer"/>.
/// </summary>
public sealed class CPanel : Component
{
    /// <summary>Over when no panel animates.</summary>
    public static readonly Wait Settled = Wait.While(() => uiAnimation > 0);

    /// <summary>The names of the clips; "" for none.</summary>
    public string show = "", hide = "";

    /// <summary>Page changes leave a frozen panel alone. Showing it thaws it, so freeze it afterwards.</summary>
    public bool freez;

    string currentClip = "";

    /// <summary>How many panels are playing a clip. Pages do not change meanwhile.</summary>
    public static int uiAnimation { get; private set; }

    public bool isPlaying
    {
        get;
        private set
        {
            if (field != value) uiAnimation += value ? 1 : -1;
            field = value;
        }
    }

    ClipPlayer anim => field ??= Node.Require<ClipPlayer>();

    bool IsLeaving => isPlaying && currentClip == hide;

    /// <summary>A click's action that is dropped while any panel animates.</summary>
    public static Action IfSettled(Action action) => () =>
    {
        if (uiAnimation <= 0) action();
    };

    /// <summary>
    /// A request takes over from the clip that is playing, so the last one decides how the panel ends up.
    /// </summary>
    public void SetVisible(bool visible, bool immediate = false)
    {
        if (visible) Show(immediate);
        else Hide(immediate);
    }

    /// <summary>Plays a clip on real time. The hide clip ends by hiding the panel.</summary>
    public void Play(string clip)
    {
        float length = anim[clip].Length;
        StopClip();
        currentClip = clip;
        if (IsRunning) Run(IPlay(length));
        else Finish();
    }

    public void PlayClip(string clip)
    {
        if (!isPlaying) Play(clip);
    }

    protected override void OnEnable() => freez = false;

    // Switched off from outside, the clip would never end, and its count would lock every page.
    protected override void OnDisable()
    {
        if (isPlaying) Finish();
    }

    void Show(bool immediate)
    {
        if (Node.Active && !IsLeaving) return;
        StopClip();
        freez = false;
        if (hide != "") anim.Rewind();
        Node.Active = true;

        // One of the panel's own enable hooks may have sent it away again.
        if (show == "" || !Node.Active || IsLeaving) return;
        if (immediate) SampleEnd(show);
        else Play(show);
    }

    void Hide(bool immediate)
    {
        if (hide == "" || immediate) Node.Active = false;
        else if (Node.Active && !IsLeaving) Play(hide);
    }

    IEnumerator<Wait> IPlay(float length)
    {
        isPlaying = true;
        for (float time = 0; time < length;)
        {
            time += MathF.Min(Time.UnscaledDelta, Time.MaxDelta);
            anim.Sample(currentClip, time);
            yield return Wait.Frame;
        }
        Finish();
    }

    void Finish()
    {
        StopClip();
        SampleEnd(currentClip);
        if (currentClip == hide) Node.Active = false;
    }

    void StopClip()
    {
        StopRoutines();
        isPlaying = false;
    }

    void SampleEnd(string clip) => anim.Sample(clip, anim[clip].Length);
}
