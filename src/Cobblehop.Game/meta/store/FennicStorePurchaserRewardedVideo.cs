namespace Cobblehop.Game;

/// <summary>Pays a little gold for watching a video, so that even an empty purse can be filled.</summary>
public sealed class FennicStorePurchaserRewardedVideo : Component
{
    public const int Gold = 50;

    public Button? purchaseButton;

    public void OnClick()
    {
        AudioAssistant.Shot("UIButton");
        purchaseButton?.Interactable = false;
        MyGoogleMobileAds.main.ShowRewardedAds(GetReward);
    }

    public void GetReward(bool isSuccess)
    {
        // The service tops itself up on game time, which stands while a level waits behind the store.
        MyGoogleMobileAds.main.RequestAndLoadRewardedAd();
        if (!RewardedVideo.Accept(isSuccess))
        {
            if (IsRunning) Run(IOfferAgain());
            return;
        }
        RewardManager.SetReward(MissionRewardType.Gold, ItemID.gold, Gold, isLevelComplete: false);
    }

    // Tapped as the store slides away, the reward would come back to a page that has gone, and leave the level stuck.
    protected override void OnStart() => purchaseButton?.Clicked += CPanel.IfSettled(OnClick);

    protected override void OnEnable() => purchaseButton?.Interactable = RewardedVideo.IsReady;

    // The store stays up behind the error, so this item is not enabled anew.
    IEnumerator<Wait> IOfferAgain()
    {
        yield return Wait.Until(() => RewardedVideo.IsReady);
        purchaseButton?.Interactable = true;
    }
}
