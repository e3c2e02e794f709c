namespace Cobblehop.Engine;

/// <summary>A running sequence of steps and waits. Another routine can wait for it to end or be stopped.</summary>
public sealed class Routine : Wait
{
    readonly Component owner;
    readonly IEnumerator<Wait> steps;
    Wait? waiting;
    Routine? follower;
    double deadline;
    long waitingSince;

    internal Routine(Component owner, IEnumerator<Wait> steps) => (this.owner, this.steps) = (owner, steps);

    public bool IsRunning { get; private set; } = true;

    internal override bool IsOver => !IsRunning;

    /// <summary>Ends the routine at its current wait, or at its next one when called from inside it.</summary>
    public void Stop()
    {
        IsRunning = false;
        owner.Forget(this);
    }

    internal void ResumeIfDue(bool endOfFrame)
    {
        if (!IsRunning || waiting is null || endOfFrame != (waiting == EndOfFrame)) return;
        try
        {
            bool due = waiting is Delay delay
                ? endOfFrame || (waitingSince < Time.Frame && Time.HasReached(delay.Clock, deadline))
                : waiting.IsOver;
            if (due) Step();
        }
        catch (Exception error)
        {
            Fail(error);
        }
    }

    internal void Step()
    {
        waiting = null;
        try
        {
            while (IsRunning && steps.MoveNext())
            {
                if (steps.Current.IsOver) continue;
                Await(steps.Current);
                return;
            }
        }
        catch (Exception error)
        {
            Fail(error);
        }

        // Whoever waits for this routine goes on in the same frame, as after a plain call.
        Stop();
        if (follower?.waiting == this) follower.Step();
    }

    void Await(Wait wait)
    {
        waiting = wait;
        waitingSince = Time.Frame;
        if (wait is Delay delay) deadline = delay.Clock + delay.Seconds;
        if (wait is Routine leader) leader.follower = this;
    }

    void Fail(Exception error)
    {
        Stop();
        Log.Error(error, owner);
    }
}
