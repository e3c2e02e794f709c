namespace Cobblehop.Engine;

/// <summary>A device clock that moves only when it is told to.</summary>
public sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    double elapsedSeconds;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => start.AddSeconds(elapsedSeconds);

    public void Advance(double seconds) => elapsedSeconds += seconds;
}
