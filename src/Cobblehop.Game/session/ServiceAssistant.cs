namespace Cobblehop.Game;

/// <summary>Brings up the menu when the main scene starts, and the windows that follow a win.</summary>
public sealed partial class ServiceAssistant : TesselAssistant<ServiceAssistant>
{
    public const string CanRewardSaveListKey = "CanRewardSaveListKey", SuggestBossModePage = "SuggestBossMode";

    const string WelcomeMessage = "welcomfirstplay", LoadingPanel = "Loading", WinPage = "YouWin";

    /// <summary>The boss mode is offered at most once a run.</summary>
    bool isSuggestBossMode;

    /// <summary>The gifts that wait to be claimed.</summary>
    public ListConnectionReward canRewardList = new();

    /// <summary>Shown while there are any.</summary>
    public Node? markNewRewardItem;

    public bool IsMenuPage { get; private set; }

    static UIAssistant Pages => UIAssistant.main;

    public void ShowWinWindow() => Run(ICheckAdditionaConditionAndWinWindow());

    /// <summary>Strikes a gift off the list and saves. The caller has credited it.</summary>
    public void RewardItemBtn(ConnectionReward gift)
    {
        canRewardList.lRewards.Remove(gift);
        StoreGifts();
        MarkGifts();
    }

    public void Quit() => Device.Quit();

    protected override void OnStart() => Run(IStartMenu());

    protected override void OnDestroy()
    {
        UIAssistant.onShowPage -= LevelMapPopup;
        base.OnDestroy();
    }

    IEnumerator<Wait> IStartMenu()
    {
        yield return Wait.Frame;
        DebugPanel.AddDelegate("Spine", () => Pages.ShowPage("Spin"));
        rate_it_showen = Device.Prefs.GetInt(RatedKey) == 1;
        Pages.SetPanelVisible(LoadingPanel, true, immediate: true);
        Pages.FreezPanel(LoadingPanel, true);
        LoadGifts();
        yield return Wait.Until(() => EpisodeSelection.IsFirstSart);
        Pages.FreezPanel(LoadingPanel, false);

        // The history begins with the root page in it, so another page must come first for it to be shown.
        yield return CPanel.Settled;
        Pages.ShowPage("Dumy");
        yield return CPanel.Settled;
        UIAssistant.onShowPage += LevelMapPopup;
        Pages.ShowPage(UIAssistant.RootPage);

        yield return Wait.Until(() => MyFirebaseRemoteManager.isInitalized);
        rate_min_level = Device.Remote.GetInt(RateMinLevelKey) ?? rate_min_level;
    }

    IEnumerator<Wait> ICheckAdditionaConditionAndWinWindow()
    {
        yield return CPanel.Settled;
        Pages.ShowPage(WinPage);
        yield return Wait.Frame;
        yield return CPanel.Settled;
        if (IsRatePromptDue) yield return Run(IRateRoutine());
        if (!isSuggestBossMode && BossModeAssistant.main.CanPlay)
        {
            yield return CPanel.Settled;
            Pages.ShowPage(SuggestBossModePage);
            isSuggestBossMode = true;
        }
    }

    void LevelMapPopup(string page) => IsMenuPage = page == UIAssistant.RootPage;

    void LoadGifts()
    {
        if (string.IsNullOrEmpty(CurrentUser.main[CanRewardSaveListKey]))
        {
            canRewardList.lRewards =
                [Welcome(ItemID.diamond, 100), Welcome(ItemID.gold, 1000), Welcome(ItemID.modetoken, 1000)];
            StoreGifts();
        }
        else
        {
            var stored = CurrentUser.main.GetDataObject<ListConnectionReward>(CanRewardSaveListKey)?.lRewards;
            canRewardList.lRewards = stored?.FindAll(gift => gift is not null) ?? [];
        }
        MarkGifts();

        static ConnectionReward Welcome(ItemID item, int count) =>
            new() { rewardItem = item, rewardCount = count, msgKey = WelcomeMessage };
    }

    void StoreGifts()
    {
        CurrentUser.main.SaveDataObject(CanRewardSaveListKey, canRewardList);
        ProfileAssistant.main.Save(false);
    }

    void MarkGifts() => markNewRewardItem?.Active = canRewardList.lRewards.Count > 0;
}
