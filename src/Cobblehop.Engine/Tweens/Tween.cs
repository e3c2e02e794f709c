namespace Cobblehop.Engine;

/// <summary>
/// A change spread over time. It eases out-quad unless told otherwise, reads its start value when its delay ends and
/// dies with its target. A routine can wait for it to complete or be killed.
/// </summary>
public sealed class Tween : Wait
{
    public const int Forever = -1;

    readonly float seconds;
    readonly Func<Action<float>> begin;
    Action<float>? apply;
    Action? onUpdate, onComplete;
    Ease ease = Ease.OutQuad;
    double elapsed;
    int loops = 1;
    bool isYoyo, isUnscaled;

    /// <param name="begin">Called when the delay ends. It gives the step, which takes the eased fraction.</param>
    public Tween(Entity target, float seconds, Func<Action<float>> begin)
    {
        (Target, this.seconds, this.begin) = (target, seconds, begin);
        Runtime.Current.Tweens.Add(this);
    }

    public Entity Target { get; }
    public bool IsComplete { get; private set; }

    public bool IsPlaying
    {
        get => field && !Target.IsDestroyed;
        private set;
    } = true;

    internal override bool IsOver => !IsPlaying;

    /// <summary>Takes a number from what <paramref name="get"/> reads to an end.</summary>
    public static Tween Value(Entity target, Func<float> get, Action<float> set, float end, float seconds) =>
        Between(target, get, set, end, seconds, float.Lerp);

    public static Tween Between<T>(
        Entity target, Func<T> get, Action<T> set, T end, float seconds, Func<T, T, float, T> mix) =>
        new(target, seconds, () =>
        {
            var start = get();
            return t => set(t == 1 ? end : mix(start, end, t));
        });

    /// <summary>Calls back after real time has passed, whatever the time scale.</summary>
    public static Tween DelayedCall(Entity target, float seconds, Action call) =>
        new Tween(target, seconds, static () => static _ => { }).Unscaled().OnComplete(call);

    public static void KillAll() => Runtime.Current.Tweens.Kill(target: null, complete: false);

    public Tween Eased(Ease curve) => With(() => ease = curve);

    public Tween Delayed(float delay) => With(() => elapsed = -delay);

    /// <summary>Plays it that many times, or <see cref="Forever"/>; as a yoyo, every second time backwards.</summary>
    public Tween Looped(int times = Forever, bool yoyo = false) => With(() => (loops, isYoyo) = (times, yoyo));

    /// <summary>Runs on real time, so also while the game is paused.</summary>
    public Tween Unscaled() => With(() => isUnscaled = true);

    public Tween OnUpdate(Action call) => With(() => onUpdate += call);

    public Tween OnComplete(Action? call) => With(() => onComplete += call);

    /// <param name="complete">Jumps to the end and calls back first; an endless loop has no end to jump to.</param>
    public void Kill(bool complete = false)
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        if (complete && loops != Forever) Show(double.PositiveInfinity);
    }

    internal void Advance()
    {
        float delta = isUnscaled ? Time.UnscaledDelta : Time.Delta;
        elapsed += delta;
        if (delta > 0 && elapsed > 0) Show(elapsed);
    }

    void Show(double time)
    {
        try
        {
            bool isOver = seconds <= 0 || (loops != Forever && Time.HasReached(time, (double)seconds * loops));
            var (lap, fraction) = isOver ? (loops - 1, 1) : ((int)(time / seconds), (float)(time / seconds % 1));
            (apply ??= begin())(ease.At(isYoyo && lap % 2 == 1 ? 1 - fraction : fraction));
            onUpdate?.Invoke();

            // A callback may just have killed the tween, and then it is the kill that says whether it completes.
            if (!isOver || (double.IsFinite(time) && !IsPlaying)) return;
            (IsPlaying, IsComplete) = (false, true);
            onComplete?.Invoke();
        }
        catch (Exception error)
        {
            IsPlaying = false;
            Log.Error(error, Target);
        }
    }

    Tween With(Action change)
    {
        change();
        return this;
    }
}
