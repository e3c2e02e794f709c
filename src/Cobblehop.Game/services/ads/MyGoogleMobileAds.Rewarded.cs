namespace Cobblehop.Game;

public sealed partial class MyGoogleMobileAds
{
    bool isRewardedAdSuccess, isPauseStatus;

    /// <summary>
    /// Shows the video and says once whether it was watched to its end. Ask <see cref="AdCount"/> first: while the
    /// service runs but has no video ready, no answer comes.
    /// </summary>
    public void ShowRewardedAds(Action<bool>? onFinish)
    {
        if (!mIsInitialized || IsShown) onFinish?.Invoke(false);
        else if (rewarded.IsReady) Run(IShowRewarded(onFinish));
        else RequestAndLoadRewardedAd();
    }

    public void RequestAndLoadRewardedAd()
    {
        if (rewarded.Status == AdStatus.None) rewarded.Request(RewardedAdUnitId, OnRewardedEvent);
    }

    public void DestroyRewardedAd() => rewarded.Release();

    protected override void OnApplicationPause(bool paused) => isPauseStatus = paused;

    IEnumerator<Wait> IShowRewarded(Action<bool>? onFinish)
    {
        (IsShown, isRewardedAdSuccess) = (true, false);
        rewarded.Ad!.Show();
        yield return Wait.While(() => IsShown || isPauseStatus);
        onFinish?.Invoke(isRewardedAdSuccess);
    }

    void OnRewardedEvent(AdEvent happened)
    {
        if (happened == AdEvent.EarnedReward) isRewardedAdSuccess = true;
        FollowShowing(rewarded, happened);
    }
}
