/*
 * Drives coroutines and delayed callbacks from two calls per frame: RunFrame resumes ordinary
 * waits and then fires due calls, while EndFrame resumes end-of-frame waits and drops finished
 * routines.
 */
namespace Cobblehop.Engine;

/// <summary>Resumes routines and fires timed calls, each in the order in which they were started.</summary>
sealed class RoutineRunner
{
    readonly List<Routine> routines = [];
    readonly List<(Component Owner, double Due, Action Call)> calls = [];

    public int Count => routines.Count(routine => routine.IsRunning) + calls.Count(call => call.Owner.Exists());

    public void Start(Routine routine)
    {
        // Added before its first step, so a routine that this step starts comes after it in the
        // list.
        routines.Add(routine);
        routine.Step();
    }

    public void CallAfter(Component owner, float seconds, Action call) => calls.Add((owner, Time.Now + seconds, call));

    public void RunFrame()
    {
        Resume(endOfFrame: false);
        FireCalls();
    }

    public void EndFrame()
    {
        Resume(endOfFrame: true);
        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    void Resume(bool endOfFrame)
    {
        // The count is taken first: routines started during the pass have already taken their
        // first step in Start.
        for (int i = 0, count = routines.Count; i < count; i++) routines[i].ResumeIfDue(endOfFrame);
    }

    void FireCalls()
    {
        int count = calls.Count, kept = 0;
        for (int i = 0; i < count; i++)
        {
            var (owner, due, call) = calls[i];
            if (owner.IsDestroyed) continue;
            if (Time.HasReached(Time.Now, due)) Log.Guard(call, owner);
            else calls[kept++] = calls[i];
        }
        // Calls added by a callback sit past count and survive: with 3 calls, 1 fired and 1 added,
        // this removes index 2 and the new one moves there.
        calls.RemoveRange(kept, count - kept);
    }
}
