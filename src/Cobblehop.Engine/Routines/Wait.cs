namespace Cobblehop.Engine;

/// <summary>What a routine can wait for. A wait that is already over costs the routine no frame.</summary>
public abstract class Wait
{
    public static readonly Wait Frame = new Delay(0);

    /// <summary>Resumes after this frame's layout, before destruction.</summary>
    public static readonly Wait EndOfFrame = new Delay(0);

    private protected Wait() { }

    internal abstract bool IsOver { get; }

    public static Wait While(Func<bool> condition) => new Condition(condition, overWhen: false);

    public static Wait Until(Func<bool> condition) => new Condition(condition, overWhen: true);

    sealed class Condition(Func<bool> condition, bool overWhen) : Wait
    {
        internal override bool IsOver => condition() == overWhen;
    }
}

/// <summary>
/// A span of time, never shorter than a frame. It holds no state, so any number of routines can share it.
/// </summary>
public sealed class Delay(float seconds, bool unscaled = false) : Wait
{
    public float Seconds => seconds;

    internal double Clock => unscaled ? Time.UnscaledNow : Time.Now;

    // The routine keeps the deadline.
    internal override bool IsOver => false;
}
