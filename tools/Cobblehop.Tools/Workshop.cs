using Cobblehop.Platform;

namespace Cobblehop.Tools;

/// <summary>What the tools work on.</summary>
public static class Workshop
{
    /// <summary>The root of the checkout that the tools run from, or null beside a published game.</summary>
    /// <remarks>Before <see cref="Content"/>, which is made from it as the class is first used.</remarks>
    public static string? Checkout { get; } = FindCheckout(new DirectoryInfo(AppContext.BaseDirectory));

    /// <summary>The checkout's own content when the tools run from one, so that they see and write the sources.</summary>
    public static ContentFolder Content { get; } = Checkout is { } root
        ? new ContentFolder(Path.Combine(root, "content"))
        : ContentFolder.Shipped;

    /// <summary>A device with a new profile that is kept nowhere, on a day that never changes.</summary>
    public static Host NewHost(long seed = 0, ContentFolder? content = null) => new()
    {
        Content = content ?? Content,
        RemoteConfig = new LocalRemoteConfig(() => null),
        Analytics = new LocalAnalytics(_ => { }),
        Preferences = new MemoryPreferences(),
        Games = LocalGameServices.InMemory(),
        Clock = new ManualClock(new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero)),
        Seed = seed,
        Ads = new HouseAds(),
    };

    static string? FindCheckout(DirectoryInfo? folder) =>
        folder is null || File.Exists(Path.Combine(folder.FullName, "Cobblehop.slnx"))
            ? folder?.FullName
            : FindCheckout(folder.Parent);
}
