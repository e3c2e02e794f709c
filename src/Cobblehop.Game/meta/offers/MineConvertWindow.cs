namespace Cobblehop.Game;

/// <summary>Offers diamonds for a video, for a few seconds. Play goes on around it.</summary>
public sealed class MineConvertWindow : Component
{
    public const string Page = "ExtraMining";

    const string saveKey = "MineConvertPop";

    /// <summary>Tells a new offer from the page being reached again by going back, which offers nothing.</summary>
    static bool isAnnounced;

    public required Button showAdBtn, cancelBtn, fullBtn;
    public required Image timeBar;

    /// <summary>The whole popup; its explanation; and the short form for every showing after the first.</summary>
    public required Node root, fullRoot, summaryRoot;

    public float waitTime = 3;

    public static void Show()
    {
        isAnnounced = true;
        UIAssistant.main.ShowPage(Page);
    }

    protected override void OnCreate()
    {
        showAdBtn.Clicked += ShowAd;
        cancelBtn.Clicked += () => root.Active = false;
        fullBtn.Clicked += () => Explain(true);
    }

    protected override void OnEnable()
    {
        (root.Active, isAnnounced) = (isAnnounced, false);
        Explain(CurrentUser.main.GetIntValue(saveKey) == 0);
        CurrentUser.main.SetIntValue(saveKey, 1);
        Run(CheckTime());
    }

    void Explain(bool inFull) => (fullRoot.Active, summaryRoot.Active) = (inFull, !inFull);

    IEnumerator<Wait> CheckTime()
    {
        for (float left = waitTime; left > 0 && root.Active; left -= Time.Delta)
        {
            timeBar.Fill = left / waitTime;
            yield return Wait.Frame;
        }
        root.Active = false;
        yield return Wait.Frame;

        // A notice may lie over this page; any other page ends the routine by hiding it.
        yield return Wait.Until(() => CPanel.uiAnimation <= 0 && UIAssistant.main.GetCurrentPage() == Page);
        UIAssistant.main.ShowPage("Field");
    }

    void ShowAd()
    {
        if (!SessionManager.main.isPlaySession) return;
        if (RewardedVideo.IsReady) MyGoogleMobileAds.main.ShowRewardedAds(OnAdFinished);
        root.Active = false;
    }

    static void OnAdFinished(bool isSuccess)
    {
        if (!RewardedVideo.Accept(isSuccess))
        {
            // The level waits behind the notice; the page that it leads back to starts the clock again.
            Time.Scale = 0;
            return;
        }
        DailyMissionManager.main.ReportMission(DailyMissionManager.MiningID, 1);
        ExtraMiningManager.main.GetReward();
    }
}
