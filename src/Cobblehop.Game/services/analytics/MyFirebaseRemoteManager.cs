/*
 * Registers a default for each remote key, fetches the current values and activates them if the
 * fetch succeeded. The steps are chained by callbacks: Initalize sets the defaults, which leads to
 * FetchData, which ends in FetchComplete. Coroutines elsewhere poll the flag raised there, so
 * Initalize has to run before they can go on.
 */
namespace Cobblehop.Game;

/// <summary>Fetches the remote configuration once a run. Readers wait for it, then ask <see cref="Device.Remote"/>.</summary>
public static class MyFirebaseRemoteManager
{
    /// <summary>The first fetch is over, whatever came of it.</summary>
    public static bool isInitalized;

    public static bool IsFetchSuccess;

    public static void Initalize() => Device.Remote.SetDefaults(
        new Dictionary<string, object>
        {
            [MyTitleScene.GameVersionKey] = "",
            [MyTitleScene.isMustUpdateKey] = false,
            [FennicAnalytics.IsRecordLastLevelKey] = true,
            [MyGoogleMobileAds.AdsMiniIntervalSecKey] = "",
            [MyGoogleMobileAds.AdsMinimumLevelIndexKey] = "",
            [MyGoogleMobileAds.RewardedAdsAcceptableTimeKey] = "",
            [MyGoogleMobileAds.AdsRequestCountKey] = "",
            [MyInhouseAdManager.InhouseInfoKey] = "",
            [CheckNewMap.MapVersion] = Device.AppVersion,
        },
        InitializeFirebase);

    public static void InitializeFirebase() => FetchData();

    public static void FetchData() => Device.Remote.Fetch(FetchComplete);

    static void FetchComplete()
    {
        if (Device.Remote.LastFetchStatus == FetchStatus.Success)
        {
            Device.Remote.ActivateFetched();
            IsFetchSuccess = true;
        }
        // Raised after a failed fetch too, so that waiting coroutines are released, and only after
        // the activation call above.
        isInitalized = true;
    }
}
