namespace Cobblehop.Engine;

/// <summary>Everything outside the game that one run is given.</summary>
public sealed record Host
{
    public required ContentFolder Content { get; init; }
    public required IPreferences Preferences { get; init; }
    public required TimeProvider Clock { get; init; }
    public long Seed { get; init; }
    public ISoundOutput Sound { get; init; } = new SilentOutput();
    public IAds Ads { get; init; } = new NoAds();

    /// <summary>Null only for a game that never asks for them.</summary>
    public IGameServices? Games { get; init; }

    public ICookieStore Cookie { get; init; } = new MemoryCookie();

    /// <summary>Keeps a named text for rescue by hand. It gives the file's name, or null if it could not.</summary>
    public Func<string, string, string?>? KeepText { get; init; }

    /// <summary>Where log entries go.</summary>
    public Action<LogEntry>? Log { get; init; }

    /// <summary>The English name of the player's language.</summary>
    public string SystemLanguage { get; init; } = "English";

    public IRemoteConfig RemoteConfig { get; init; } = new NoRemoteConfig();
    public IAnalytics Analytics { get; init; } = new NoAnalytics();
    public string AppVersion { get; init; } = "1.0";
    public string DeviceId { get; init; } = "";
    public bool IsOnline { get; init; } = true;

    /// <summary>Keeps the developer console.</summary>
    public bool IsDeveloperRun { get; init; }

    /// <summary>Whether the screen's type holds every character of a text. A host without a screen shows them all.</summary>
    public Func<string, bool> CanShow { get; init; } = _ => true;

    /// <summary>Hands an address to the operating system.</summary>
    public Action<string>? OpenUrl { get; init; }
}
