/*
 * Starts the advertisement service and keeps one Slot each for the banner, the interstitial and
 * the rewarded video. IStart waits for the profile, initializes the service, and later takes its
 * limits from the remote configuration. OnInitialized applies the stored consent, requests all
 * three formats and starts ICheckLoop, which keeps asking for the two full-screen ones. IsShown is
 * shared with the showing code and holds that loop still.
 */
namespace Cobblehop.Game;

/// <summary>Keeps one advertisement of each format loaded, and decides when an interstitial may show.</summary>
public sealed partial class MyGoogleMobileAds : TesselAssistant<MyGoogleMobileAds>
{
    public const string AdsMiniIntervalSecKey = "AdsMiniIntervalSec", AdsRequestCountKey = "AdsRequestCount";
    public const string AdsMinimumLevelIndexKey = "AdsMinimumLevelIndex";
    public const string RewardedAdsAcceptableTimeKey = "RewardedAdsAcceptableTime";
    public const string DATA_PRIVACY_CONSENT_KEY = MyConsentManager.mDataPrivacyConsentKey;

    /// <summary>
    /// Until OnInitialized sets this, AdCount answers false for every kind.
    /// </summary>
    static bool mIsInitialized;

    public string bannerAdUnitId = "", interstitialAdUnitId = "", RewardedAdUnitId = "";
    public float rewardedAdsAcceptableTime = 15;

    /// <summary>Seconds of game time between two tries to load what is missing.</summary>
    public float interstialCheckTime = 50, rewardedCheckTime = 30;

    /// <summary>Null leaves it unspecified.</summary>
    public bool? tagForChildDirectedTreatment = false;

    public bool EnableTestMode;

    readonly Slot banner = new(AdFormat.Banner), interstitial = new(AdFormat.Interstitial);
    readonly Slot rewarded = new(AdFormat.Rewarded);

    public enum AdStatus { None, Loading, Loaded }

    /// <summary>An interstitial or a video is on screen.</summary>
    public static bool IsShown { get; private set; }

    public static ConsentStatus ConsentStatus { get; private set; }

    static IAds Service => Runtime.Current.Host.Ads;

    public static void OnChangeConsentStatus(ConsentStatus status)
    {
        ConsentStatus = status;
        // Granted and Unknown are passed on alike; only Revoked sends false.
        Service.SetPartnerMetadata("privacy.consent", status != ConsentStatus.Revoked);
        Service.SetPartnerConsent(status != ConsentStatus.Revoked);
    }

    /// <summary>Whether an advertisement of that kind is ready.</summary>
    public bool AdCount(AdType type) => mIsInitialized && type switch
    {
        AdType.Regular => interstitial.IsReady,
        AdType.Rewarded => rewarded.IsReady,
        AdType.Banner => banner.IsReady,
        _ => false,
    };

    protected override void OnStart() => Run(IStart());

    IEnumerator<Wait> IStart()
    {
        DebugPanel.AddDelegate("Check Ads Value", () => { });
        DebugPanel.AddDelegate("Check DPI", () => { });
        DebugPanel.AddDelegate("Show Banner", () => ShowBannerAd(this));
        DebugPanel.AddDelegate("Hide Banner", () => HideBanner(this));
        yield return Wait.Until(() => ProfileAssistant.main.OrNull()?.IsInitalized == true);
        string[] testDevices = EnableTestMode ? ["SIMULATOR", MyDevice.GetTestDeviceId().Trim()] : [];
        // An id that is blank after trimming is left out, and without test mode the list is empty.
        Service.Configure(tagForChildDirectedTreatment, [.. testDevices.Where(id => id != "")]);
        Service.Initialize(OnInitialized);
        // Bars interstitials from the start. A remote interval that arrives while this delay is
        // running applies from the next one.
        CheckIntervalTime();

        yield return Wait.Until(() => MyFirebaseRemoteManager.isInitalized);
        var remote = Device.Remote;
        // A key with no remote value leaves the field as it was.
        minIntervalSec = remote.GetFloat(AdsMiniIntervalSecKey) ?? minIntervalSec;
        requestAdCount = remote.GetInt(AdsRequestCountKey) ?? requestAdCount;
        mimumLevelIndex = remote.GetInt(AdsMinimumLevelIndexKey) ?? mimumLevelIndex;
        rewardedAdsAcceptableTime = remote.GetFloat(RewardedAdsAcceptableTimeKey) ?? rewardedAdsAcceptableTime;
    }

    void OnInitialized(IReadOnlyList<AdAdapter> adapters)
    {
        mIsInitialized = true;
        foreach (var (name, isReady) in adapters)
            Log.Info($"Adapter: {name} {(isReady ? "is initialized." : "not ready.")}");
        // Must come before the requests below, because Slot.Request reads ConsentStatus when it
        // loads.
        OnChangeConsentStatus(ConsentStorage.ReadConsent(DATA_PRIVACY_CONSENT_KEY));

        RequestAndLoadRewardedAd();
        RequestAndLoadInterstitialAd();
        RequestBannerAtRightEdge();
        Run(ICheckLoop());
    }

    IEnumerator<Wait> ICheckLoop()
    {
        var (tick, offScreen) = (new Delay(1), Wait.While(() => IsShown));
        // Both count turns of about a second: 50 fires on the 50th turn, then starts over. Time
        // spent behind a full-screen advertisement does not count, as the loop waits there.
        var (iCtime, rCheckTime) = (interstialCheckTime, rewardedCheckTime);
        while (true)
        {
            yield return tick;
            yield return offScreen;
            if (--iCtime <= 0)
            {
                iCtime = interstialCheckTime;
                RenewInterstitial();
            }
            if (--rCheckTime <= 0)
            {
                rCheckTime = rewardedCheckTime;
                // Does nothing unless the slot's status is None, so a video that is loading or
                // ready is kept.
                RequestAndLoadRewardedAd();
            }
        }
    }

    /// <summary>The one advertisement of a format.</summary>
    sealed class Slot(AdFormat format)
    {
        bool hasWarned;

        public IAd? Ad { get; private set; }
        /// <summary>
        /// Setting None after a showing marks the advertisement as used: Ad is still held until the
        /// next Request releases it, but IsReady is false.
        /// </summary>
        public AdStatus Status { get; set; }
        public bool IsReady => Status == AdStatus.Loaded && Ad is not null;

        public void Request(string unitId, Action<AdEvent> listener, Rect place = default)
        {
            Release();
            Ad = Service.Create(format, unitId, place);
            // Status and listeners are in place before Load, so an answer given during that call
            // is neither missed nor overwritten. FollowLoading joins first, so the listener finds
            // Status already up to date.
            Status = AdStatus.Loading;
            Ad.Raised += FollowLoading;
            Ad.Raised += listener;
            // Consent is read at each load, so a change reaches a format with its next request.
            Ad.Load(ConsentStatus == ConsentStatus.Revoked ? new Dictionary<string, string> { ["npa"] = "1" } : []);
        }

        public void Release()
        {
            Ad?.Dispose();

            // A released advertisement says no more, so nothing else would end its loading.
            (Ad, Status) = (null, AdStatus.None);
        }

        void FollowLoading(AdEvent happened)
        {
            if (happened == AdEvent.Loaded) Status = AdStatus.Loaded;
            if (happened != AdEvent.FailedToLoad) return;
            // None is what lets the check loop request a full-screen format again.
            Status = AdStatus.None;

            // With no connection every try fails, all run long.
            if (!hasWarned) Log.Warning($"An advertisement could not be loaded: {format}.");
            // Not reset by a later success, so each slot warns at most once.
            hasWarned = true;
        }
    }
}
