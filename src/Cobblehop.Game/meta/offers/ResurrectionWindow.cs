namespace Cobblehop.Game;

/// <summary>Sells a way back into the attempt. It is made afresh for each showing, so its price follows.</summary>
public sealed class ResurrectionWindow : Component
{
    public const string Page = "Resurrection";

    const int HighestCost = 50;

    public required Button buyBtn, showAdsBtn;
    public required Text priceLbl;

    public int purchaseCost { get; private set; }

    static SessionManager Session => SessionManager.main;

    /// <summary>The page lingers for a moment after the player has paid, restarted or quit.</summary>
    static bool IsOnOffer => Session is { isPlaySession: true, isPlayGame: false, IsTransitionSession: false };

    public static void ShowWindow() => UIAssistant.main.ShowPage(Page);

    public void Purchase()
    {
        if (!IsOnOffer) return;
        AudioAssistant.Shot("UIButton");
        if (!Wallet.Covers(ItemID.diamond, purchaseCost, StoreItemName.Diamond_3)) return;
        Wallet.Pay(ItemID.diamond, purchaseCost);
        SessionManager.ContinuPurchaseResurrectionCount++;
        Revive(isAds: false);
    }

    /// <summary>A video that is skipped uses up the attempt's one chance too.</summary>
    public void AdsBtnClicked()
    {
        if (!IsOnOffer || !RewardedVideo.IsReady) return;
        (showAdsBtn.Interactable, SessionManager.IsUsedAdsResurrection) = (false, true);
        MyGoogleMobileAds.main.ShowRewardedAds(isSuccess =>
        {
            if (RewardedVideo.Accept(isSuccess) && IsOnOffer) Revive(isAds: true);
        });
    }

    protected override void OnStart()
    {
        int increase = Project.main.incContinueResurrectionCost * SessionManager.ContinuPurchaseResurrectionCount;
        purchaseCost = Math.Min(Project.main.ResurrectionCost + increase, HighestCost);
        priceLbl.Value = $"{purchaseCost}";
        showAdsBtn.Interactable = !SessionManager.IsUsedAdsResurrection && RewardedVideo.IsReady;
        showAdsBtn.Clicked += AdsBtnClicked;
        buyBtn.Clicked += Purchase;
    }

    static void Revive(bool isAds)
    {
        DailyMissionManager.main.ReportMission(DailyMissionManager.ResurrectionID, 1);
        Session.Resurrection(isAds);
    }
}
