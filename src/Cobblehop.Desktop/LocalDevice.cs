/*
 * Opens one data folder, claims it, and builds the Host that a run works with from that folder and
 * this machine's services. The constructor does all the work; after that, the device only keeps
 * what Dispose must close.
 */
using Cobblehop.Platform;

namespace Cobblehop.Desktop;

/// <summary>This machine and a data folder on it, as the host of a run.</summary>
public sealed class LocalDevice : IDisposable
{
    readonly IDisposable claim;
    readonly SqlitePreferences preferences;
    readonly LocalGameServices games;
    readonly DirectoryInfo? temporary;

    /// <exception cref="DataFolderException">The folder cannot be used.</exception>
    public LocalDevice(string? path, bool throwAway, bool isOnline, bool isDeveloperRun)
    {
        // Stays null when a path is given, even with throwAway, so Dispose deletes only a folder
        // that was created here.
        temporary = path is null && throwAway ? Directory.CreateTempSubdirectory("cobblehop-") : null;
        var folder = DataFolder.Open(path ?? temporary?.FullName);
        // The claim comes before the preferences and games are opened, so neither is touched in a
        // folder that cannot be claimed.
        claim = folder.Claim();
        preferences = folder.OpenPreferences();
        games = LocalGameServices.Open(folder);
        Host = new Host
        {
            Content = ContentFolder.Shipped,
            Preferences = preferences,
            Games = games,
            Cookie = preferences.Cookie,
            KeepText = folder.KeepText,
            Clock = TimeProvider.System,
            IsOnline = isOnline,
            Ads = new HouseAds(),
            RemoteConfig = LocalRemoteConfig.FromFile(folder.PathOf("remote-config.json")),
            Analytics = LocalAnalytics.ToFile(folder.PathOf("analytics.jsonl")),
            DeviceId = DeviceIdentifier.KeptIn(folder.PathOf("device-id")),
            SystemLanguage = SystemLocale.Language,
            AppVersion = typeof(LocalDevice).Assembly.GetName().Version!.ToString(2),
            OpenUrl = Browser.Open,
            CanShow = Typefaces.CanShow,
            IsDeveloperRun = isDeveloperRun,
            Log = entry =>
            {
                folder.Log(entry);
                if (entry.Level == LogLevel.Error) Console.Error.WriteLine(entry.Message);
            },
        };
    }

    public Host Host { get; }

    public void Dispose()
    {
        // The claim is let go only after both stores are closed. The temporary folder goes last,
        // because files still open could block its deletion.
        preferences.Dispose();
        games.Dispose();
        claim.Dispose();
        temporary?.Delete(recursive: true);
    }
}
