/*
 * Gives game code static access to the current run's host, screen size and quit flag. Nothing is
 * cached here, so each access goes through Runtime.Current and throws when no game is running.
 */
namespace Cobblehop.Engine;

/// <summary>The machine that the game runs on.</summary>
public static class Device
{
    static Host Host => Runtime.Current.Host;

    public static DateTime UtcNow => Host.Clock.GetUtcNow().UtcDateTime;
    /// <summary>
    /// Its Kind is Unspecified, while that of UtcNow is Utc, so comparing the two directly ignores
    /// the offset between them.
    /// </summary>
    public static DateTime LocalNow => Host.Clock.GetLocalNow().DateTime;
    public static string Id => Host.DeviceId;
    public static string AppVersion => Host.AppVersion;
    public static IRemoteConfig Remote => Host.RemoteConfig;
    public static IAnalytics Analytics => Host.Analytics;
    public static string Language => Host.SystemLanguage;
    public static bool IsOnline => Host.IsOnline;
    public static Vector2 ScreenSize => Runtime.Current.ScreenSize;
    public static IPreferences Prefs => Host.Preferences;
    public static IGameServices Games =>
        Host.Games ?? throw new InvalidOperationException("The host has no game services.");

    public static void OpenUrl(string address)
    {
        // An empty address, or a host without a handler, does nothing and reports nothing.
        if (address != "") Host.OpenUrl?.Invoke(address);
    }

    /// <inheritdoc cref="Host.CanShow"/>
    public static bool CanShow(string text) => Host.CanShow(text);

    /// <inheritdoc cref="Host.KeepText"/>
    public static string? KeepText(string name, string text) => Host.KeepText?.Invoke(name, text);

    /// <summary>Closes the game once this frame is over.</summary>
    public static void Quit() => Runtime.Current.WantsToQuit = true;
}
