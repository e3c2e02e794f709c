namespace Cobblehop.Engine;

public enum FetchStatus { Pending, Success, Failure }

/// <summary>Settings that can be changed without a new build. Fetched values count once they are activated.</summary>
public interface IRemoteConfig
{
    FetchStatus LastFetchStatus { get; }

    /// <param name="done">Called whether it succeeded or not.</param>
    void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action done);

    /// <summary>Asks the source itself, never a cache.</summary>
    /// <param name="done">Called whether it succeeded or not.</param>
    void Fetch(Action done);

    void ActivateFetched();

    /// <summary>The active value, else the default, else the empty text.</summary>
    string GetString(string key);
}

public static class RemoteValues
{
    /// <summary>Null for a text that is no such value, the empty one included.</summary>
    public static int? GetInt(this IRemoteConfig config, string key) =>
        int.TryParse(config.GetString(key), out int value) ? value : null;

    /// <inheritdoc cref="GetInt"/>
    public static float? GetFloat(this IRemoteConfig config, string key) =>
        float.TryParse(config.GetString(key), System.Globalization.NumberStyles.Float, null, out float value)
        && float.IsFinite(value) ? value : null;

    /// <inheritdoc cref="GetInt"/>
    public static bool? GetBool(this IRemoteConfig config, string key) =>
        config.GetString(key).Trim().ToLowerInvariant() switch
        {
            "true" or "1" or "yes" or "on" => true,
            "false" or "0" or "no" or "off" => false,
            _ => null,
        };
}

sealed class NoRemoteConfig : IRemoteConfig
{
    public FetchStatus LastFetchStatus => FetchStatus.Failure;

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action done) => done();

    public void Fetch(Action done) => done();

    public void ActivateFetched() { }

    public string GetString(string key) => "";
}
