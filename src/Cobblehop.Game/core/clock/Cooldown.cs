namespace Cobblehop.Game;

/// <summary>A wait that cannot be restarted while it runs. It is still set when it calls back.</summary>
/// <param name="idleText">What <see cref="GetTimer"/> shows while it does not run.</param>
public abstract class Cooldown(string id, TimeSpan length, Action OnMissionTime, string idleText)
    : Countdown(id, length)
{
    /// <summary>Goes on from the profile, or calls back at once if no end is stored. The caller schedules it.</summary>
    public virtual void Load()
    {
        if (!Resume()) OnMissionTime();
    }

    public void SetNextTime()
    {
        if (HasNext()) return;
        Begin();
        ItemCounter.RefreshAll();
    }

    /// <summary>The time left as on a stopwatch, with no leading zeros: "11:5:7", "45:3", "59".</summary>
    public string GetTimer() => nextTime - TrueTime.Now is not { } left
        ? idleText
        : $"{Part(left.TotalDays, left.Days)}{Part(left.TotalHours, left.Hours)}"
            + $"{Part(left.TotalMinutes, left.Minutes)}{Math.Max(0, left.Seconds)}";

    protected sealed override void OnEnd()
    {
        // A listener that fails must not leave the wait running for ever.
        Log.Guard(OnMissionTime, uniqueID);
        Clear();
        ItemCounter.RefreshAll();
    }

    static string Part(double total, int part) => total > 1 ? $"{part}:" : "";
}
