namespace Cobblehop.Engine;

public enum AdFormat { Banner, Interstitial, Rewarded }

public enum AdEvent { Loaded, FailedToLoad, Opening, Impression, Paid, FailedToShow, EarnedReward, Closed }

/// <summary>The advertising service.</summary>
public interface IAds
{
    /// <summary>Dots per inch of the screen, as the service measures it: 160 dp make an inch.</summary>
    float Dpi { get; }

    /// <summary>The banner that the game should be drawing.</summary>
    AdCard? Banner { get; }

    /// <summary>The interstitial or video that the game should be drawing.</summary>
    AdCard? FullScreen { get; }

    void Configure(bool? isChildDirected, IReadOnlyList<string> testDevices);

    /// <summary>A service that cannot start never answers.</summary>
    void Initialize(Action<IReadOnlyList<AdAdapter>> done);

    /// <summary>Tells one partner network of the player's consent, as an entry of its metadata.</summary>
    void SetPartnerMetadata(string key, bool value);

    /// <summary>Tells the other partner network, which has a flag for it.</summary>
    void SetPartnerConsent(bool consents);

    /// <param name="place">Of a banner, in dp from the top left of the screen.</param>
    IAd Create(AdFormat format, string unitId, Rect place = default);
}

/// <summary>One advertisement. Its events come at the start of a later frame, and none once it is disposed.</summary>
public interface IAd : IDisposable
{
    event Action<AdEvent>? Raised;

    bool IsLoaded { get; }

    void Load(IReadOnlyDictionary<string, string> extras);

    void Show();

    /// <summary>Only a banner can be hidden; the others are closed by the player.</summary>
    void Hide();
}

public sealed record AdAdapter(string Name, bool IsReady);

/// <summary>An advertisement on screen.</summary>
/// <param name="Number">Counts the cards shown, so that each can say something new.</param>
/// <param name="Close">What the player's close button does.</param>
public sealed record AdCard(AdFormat Format, int Number, Action Close)
{
    /// <summary>The share of the screen that a banner keeps to, from the bottom left.</summary>
    public Vector2 Anchor { get; init; }

    /// <summary>Of a banner, in dp.</summary>
    public Vector2 Size { get; init; }

    /// <summary>How long a video runs.</summary>
    public double Seconds { get; init; }
}

/// <summary>A service that never starts.</summary>
sealed class NoAds : IAds
{
    public float Dpi => 160;
    public AdCard? Banner => null;
    public AdCard? FullScreen => null;

    public void Configure(bool? isChildDirected, IReadOnlyList<string> testDevices) { }

    public void Initialize(Action<IReadOnlyList<AdAdapter>> done) { }

    public void SetPartnerMetadata(string key, bool value) { }

    public void SetPartnerConsent(bool consents) { }

    public IAd Create(AdFormat format, string unitId, Rect place = default) =>
        throw new InvalidOperationException("The advertising service has not started.");
}
