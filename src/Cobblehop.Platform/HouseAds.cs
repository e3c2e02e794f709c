namespace Cobblehop.Platform;

/// <summary>Advertising that sells nothing: it shows the game's own cards, each with a tip.</summary>
public sealed partial class HouseAds : IAds
{
    public const double VideoSeconds = 5;

    readonly Dictionary<string, bool> partnerMetadata = [];
    int cardsShown;

    public Link Link { get; } = new();

    /// <summary>The cards grow with the window as the pages do, so the screen is always 720 dp high.</summary>
    public float Dpi => 160 * MathF.Max(Device.ScreenSize.Y, 1) / Canvas.MinimumSize.Y;

    public AdCard? Banner { get; private set; }
    public AdCard? FullScreen { get; private set; }

    // What the game has told the service. Everybody gets the same cards, so it is only kept.
    public bool? IsChildDirected { get; private set; }
    public IReadOnlyList<string> TestDevices { get; private set; } = [];
    public IReadOnlyDictionary<string, bool> PartnerMetadata => partnerMetadata;
    public bool PartnerConsent { get; private set; }
    public IReadOnlyDictionary<string, string> LastExtras { get; private set; } = new Dictionary<string, string>();

    public void Configure(bool? isChildDirected, IReadOnlyList<string> testDevices) =>
        (IsChildDirected, TestDevices) = (isChildDirected, testDevices);

    public void Initialize(Action<IReadOnlyList<AdAdapter>> done) =>
        Link.Request(() => done([new("House", true)]), () => done([new("House", false)]));

    public void SetPartnerMetadata(string key, bool value) => partnerMetadata[key] = value;

    public void SetPartnerConsent(bool consents) => PartnerConsent = consents;

    public IAd Create(AdFormat format, string unitId, Rect place = default) => new Ad(this, format, place);
}
