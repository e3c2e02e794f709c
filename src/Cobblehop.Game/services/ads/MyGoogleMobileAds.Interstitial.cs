namespace Cobblehop.Game;

public sealed partial class MyGoogleMobileAds
{
    /// <summary>Seconds of game time with no interstitial, after the start and after every full-screen card.</summary>
    public float minIntervalSec = 60;

    /// <summary>The weight of the calls must add up to more than this.</summary>
    public int requestAdCount = 2;

    /// <summary>Nothing counts until the Episode level of this index has been cleared.</summary>
    public int mimumLevelIndex = 2;

    int adCallCount;
    bool canShowInterstialAd = true;
    Routine? cCheckTime;

    /// <summary>Notes a break in play, and shows an interstitial if one is due.</summary>
    public void ShowNonRewardedAds(int weight)
    {
        if (CurrentUser.main.GetEpisodeScore(mimumLevelIndex) < 1 || !interstitial.IsReady) return;
        adCallCount += weight;
        if (adCallCount > requestAdCount && canShowInterstialAd) ShowInterstitialAd();
    }

    public void ShowInterstitialAd()
    {
        if (!mIsInitialized || IsShown) return;
        if (interstitial.IsReady)
        {
            IsShown = true;
            interstitial.Ad!.Show();
        }
        else RequestAndLoadInterstitialAd();
    }

    public void RequestAndLoadInterstitialAd()
    {
        if (interstitial.Status == AdStatus.None) interstitial.Request(interstitialAdUnitId, OnInterstitialEvent);
    }

    public void DestroyInterstitialAd() => interstitial.Release();

    /// <summary>Bars interstitials for <see cref="minIntervalSec"/> from now.</summary>
    public void CheckIntervalTime()
    {
        cCheckTime?.Stop();
        cCheckTime = Run(ICheckTime());
    }

    IEnumerator<Wait> ICheckTime()
    {
        canShowInterstialAd = false;
        yield return new Delay(minIntervalSec);
        canShowInterstialAd = true;
    }

    void RenewInterstitial()
    {
        if (interstitial is { IsReady: true, Ad.IsLoaded: false })
            (interstitial.Status, canShowInterstialAd) = (AdStatus.None, true);
        RequestAndLoadInterstitialAd();
    }

    void OnInterstitialEvent(AdEvent happened)
    {
        if (happened == AdEvent.Paid) interstitial.Status = AdStatus.None;
        else FollowShowing(interstitial, happened);
    }

    void FollowShowing(Slot slot, AdEvent happened)
    {
        if (happened is not (AdEvent.Closed or AdEvent.FailedToShow or AdEvent.EarnedReward)) return;
        (slot.Status, IsShown) = (AdStatus.None, false);
        if (happened != AdEvent.Closed) return;
        adCallCount = 0;
        CheckIntervalTime();
    }
}
