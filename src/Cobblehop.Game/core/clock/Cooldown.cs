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

    public string GetTimer() => nextTime - TrueTime.Now is not { } left ? idleText : TimerText(left);

    /// <summary>A span as on a stopwatch: its largest unit as it is, and each one below in two digits.</summary>
    /// <example>"1:00:00:05", "11:28:04", "45:03", "59".</example>
    public static string TimerText(TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        int[] parts = [left.Days, left.Hours, left.Minutes, left.Seconds];
        int largest = Array.FindIndex(parts, 0, 3, part => part > 0) is var found and >= 0 ? found : 3;
        return string.Join(":", parts[largest..].Select((part, i) => i == 0 ? $"{part}" : $"{part:00}"));
    }

    protected sealed override void OnEnd()
    {
        // A listener that fails must not leave the wait running for ever.
        Log.Guard(OnMissionTime, uniqueID);
        Clear();
        ItemCounter.RefreshAll();
    }

}
