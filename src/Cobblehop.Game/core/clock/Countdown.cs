using System.Globalization;

namespace Cobblehop.Game;

/// <summary>A countdown whose end is kept in the profile, so that it runs on while the game is closed.</summary>
public abstract class Countdown : ScheduledTask
{
    protected readonly TimeSpan delay;

    readonly CurrentUser user = CurrentUser.main;
    readonly string missionTimeKey;

    protected Countdown(string id, TimeSpan length) => (uniqueID, delay, missionTimeKey) = (id, length, $"{id}time");

    /// <summary>When it ends, on the game clock; absent unless it runs.</summary>
    public DateTime? nextTime { get; private set; }

    public bool HasNext() => nextTime is not null;

    public sealed override NextCall? OnStart(DateTime time) => nextTime is { } end ? new NextCall(Update, end) : null;

    protected abstract void OnEnd();

    /// <summary>Takes up the stored end. False when there is none, or none that is a moment.</summary>
    protected bool Resume() => (nextTime = StoredEnd()) is not null;

    protected void Begin()
    {
        Store(TrueTime.Now + delay);
        TrueTime.Schedule(this);
    }

    protected void Clear() => Store(null);

    void Update()
    {
        TrueTime.Unschedule(this);

        // A profile that came from the cloud meanwhile has countdowns of its own, which this one must not end.
        if (nextTime <= TrueTime.Now && nextTime == StoredEnd()) OnEnd();
    }

    DateTime? StoredEnd() => long.TryParse(user[missionTimeKey], CultureInfo.InvariantCulture, out long ticks)
        && ticks >= 0 && ticks <= DateTime.MaxValue.Ticks
            ? new DateTime(ticks, DateTimeKind.Utc)
            : null;

    void Store(DateTime? end)
    {
        nextTime = end;
        user[missionTimeKey] = end?.Ticks.ToString(CultureInfo.InvariantCulture) ?? "";
        ProfileAssistant.main.Save(false);
    }
}
