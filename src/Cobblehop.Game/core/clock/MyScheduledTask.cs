namespace Cobblehop.Game;

/// <summary>The countdown of a cycle, such as a day's missions. It is already cleared when it calls back.</summary>
public sealed class MyScheduledTask(string ID, int seconds, Action OnTime)
    : Countdown(ID, TimeSpan.FromSeconds(seconds))
{
    const string expiredTimeLocalizationKey = "text_expired";

    bool isStarted;

    /// <summary>Starts from the full length, whether or not it runs already.</summary>
    public void SetNextTime()
    {
        isStarted = true;
        Begin();
    }

    /// <summary>Goes on from the profile. With no end stored there, it ends at once.</summary>
    public void Load()
    {
        isStarted = true;
        if (Resume()) TrueTime.Schedule(this);
        else SetOnTime();
    }

    /// <summary>Stops it without calling back, and forgets its end.</summary>
    public void Drop()
    {
        TrueTime.Unschedule(this);
        Clear();
    }

    /// <summary>Makes <see cref="GetTime"/> show the full length again.</summary>
    public void ResetStart() => isStarted = false;

    public string GetTime() => (isStarted ? nextTime - TrueTime.Now : delay)?.GetTime(isShot: false)
        ?? LocalizationAssistant.main[expiredTimeLocalizationKey];

    protected override void OnEnd() => SetOnTime();

    void SetOnTime()
    {
        Clear();
        OnTime();
    }
}
