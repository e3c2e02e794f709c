namespace Cobblehop.Game;

/// <summary>Something that <see cref="TrueTime"/> calls at a set moment.</summary>
public abstract class ScheduledTask
{
    public string? uniqueID;
    public NextCall? nextCall;

    NextCall? failedCall;

    /// <summary>The call to wait for; with none, the clock drops the task.</summary>
    public abstract NextCall? OnStart(DateTime time);

    public void Initialize(DateTime now) => nextCall = OnStart(now);

    /// <summary>A call that is due runs at every tick, until the task replaces it or unschedules itself.</summary>
    public void Update(DateTime time)
    {
        if (nextCall is not { } call)
        {
            TrueTime.Unschedule(this);
            return;
        }

        try
        {
            if (call.time <= time) call.action();
        }
        catch (Exception error)
        {
            // It will probably fail again at the next tick, and once in the log is enough.
            if (failedCall != call) Log.Error(error, uniqueID);
            failedCall = call;
        }
    }

    public sealed record NextCall(Action action, DateTime time);
}
