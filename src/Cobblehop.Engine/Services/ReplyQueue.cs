namespace Cobblehop.Engine;

/// <summary>
/// The answers of outside services on their way to the game. They arrive at the start of a frame, timed by the frames'
/// own clock, so a run with services is as repeatable as one without.
/// </summary>
public sealed class ReplyQueue
{
    readonly List<(double Due, Action Reply)> waiting = [];

    /// <summary>Delivers after that much real time, and never before the next frame.</summary>
    public void Post(double seconds, Action reply) => waiting.Add((Time.UnscaledNow + seconds, reply));

    internal void Deliver()
    {
        int count = waiting.Count, kept = 0;
        for (int i = 0; i < count; i++)
        {
            if (Time.HasReached(Time.UnscaledNow, waiting[i].Due)) Log.Guard(waiting[i].Reply);
            else waiting[kept++] = waiting[i];
        }
        waiting.RemoveRange(kept, count - kept);
    }
}
