/*
 * Defines the event recorder that a host supplies, and a default that answers the availability
 * check with false at once and discards IDs and events.
 */
namespace Cobblehop.Engine;

/// <summary>A record of what happens in play.</summary>
public interface IAnalytics
{
    void CheckAvailable(Action<bool> answer);

    void SetUserId(string id);

    void LogEvent(string name, IReadOnlyList<(string Key, string Value)> parameters);
}

sealed class NoAnalytics : IAnalytics
{
    public void CheckAvailable(Action<bool> answer) => answer(false);

    public void SetUserId(string id) { }

    public void LogEvent(string name, IReadOnlyList<(string Key, string Value)> parameters) { }
}
