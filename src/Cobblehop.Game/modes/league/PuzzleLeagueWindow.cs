/*
 * Shows the league's season as the manager holds it and turns presses into play, a new season or a
 * claimed chest. The window redraws through Set when it is enabled and when the manager reports an
 * expired or reset season. Its button leads to StartGame while the season runs and to ResetLeague
 * once it has expired. Each chest keeps a copy of its own claim state, which it reads again on
 * enabling, on a reset and after a claim.
 */
namespace Cobblehop.Game;

/// <summary>The league's page: the season's five levels, how far the player has come, and the way on.</summary>
public sealed class PuzzleLeagueWindow : Component
{
    public const string Page = "PuzzleLeagueWindow";

    /// <summary>The note that the episodes are not far enough on.</summary>
    public required Node requireLevelGo;

    public required Slider processBar;
    public required Button startBtn;
    public required Text remainTimeLbl, playLbl, requireLevelLbl;

    /// <summary>Marks the next level; it stands on the place of that level's cleared mark.</summary>
    public required Node curLevelMark;

    public required Node[] clearLevelGos;

    /// <summary>The two faces of the start button: the next season, and play.</summary>
    public required Node restartLeagueGo, startGo;

    string refreshTimeTxt = "";

    static PuzzleLeagueManager League => PuzzleLeagueManager.main;
    static bool CanAttempt => CurrentUser.main[ItemID.life] > 0 || Reference.Get("UnlimitedLifesSpan") != 0;

    /// <summary>Shown unless a page is on its way.</summary>
    public static void ShowWindow()
    {
        // A request made while a page is moving is dropped, not queued.
        if (CPanel.uiAnimation == 0) UIAssistant.main.ShowPage(Page);
    }

    public void Set()
    {
        var season = League.leagueInfo;
        requireLevelGo.Active = false;
        // This is the place of the level to play next: 0 with none cleared, 3 with three cleared.
        processBar.Value = season.clearLevelIndex + 1;
        for (int i = 0; i < clearLevelGos.Length; i++) clearLevelGos[i].Active = season.clearLevelIndex >= i;

        (restartLeagueGo.Active, startGo.Active) = (League.isExpired, !League.isExpired);
        // Expiry is tested before completion, so a finished season whose time is up still offers
        // the next one.
        if (League.isExpired)
        {
            curLevelMark.Active = false;
            startBtn.Interactable = true;
        }
        else if (!season.IsComplete)
        {
            startBtn.Interactable = true;
            playLbl.Value = LocalizationAssistant.main["text_Play"];
            curLevelMark.Active = true;
            // An unfinished season has a clear index of 3 at most, so this reaches place 4 and
            // needs five marks. The parent is used because the uncleared mark itself is inactive
            // and would hide its children.
            curLevelMark.SetParent(clearLevelGos[season.clearLevelIndex + 1].Parent, keepWorldPose: false);
            curLevelMark.SiblingIndex = 0;
            if (curLevelMark.Get<UiRect>() is { } place) place.AnchoredPosition = Vector2.Zero;
            else curLevelMark.LocalPosition = Vector3.Zero;
        }
        else
        {
            curLevelMark.Active = false;
            playLbl.Value = LocalizationAssistant.main["text_Complete"];
            startBtn.Interactable = false;
        }
    }

    protected override void OnStart()
    {
        (processBar.Min, processBar.Max) = (0, PuzzleLeagueManager.LEVELCOUNT_PER_SEASON - 1);
        requireLevelLbl.Value = string.Format(
            LocalizationAssistant.main["puzzleLeague_RequireLevel"], League.requireMinimumLevel);
        startBtn.Clicked += CPanel.IfSettled(OnStartButton);
        Set();
    }

    protected override void OnEnable()
    {
        refreshTimeTxt = LocalizationAssistant.main["puzzleLeague_RefreshTime"];
        ItemCounter.refresh += OnItemChanged;
        League.OnExpired += Set;
        League.OnResetLeague += Set;
        // Events raised while the page was disabled were missed, so the state is read afresh.
        Set();
    }

    protected override void OnDisable()
    {
        ItemCounter.refresh -= OnItemChanged;
        League.OnExpired -= Set;
        League.OnResetLeague -= Set;
    }

    /// <summary>
    /// Until a first attempt creates the task, ExpiredTime gives the season's full length.
    /// </summary>
    protected override void OnFrame() => remainTimeLbl.Value = $"{refreshTimeTxt}:{League.ExpiredTime}";

    void OnItemChanged() => startBtn.Interactable = CanAttempt;

    void OnStartButton()
    {
        if (CurrentUser.main.level < League.requireMinimumLevel)
        {
            // The note stays up until Set next runs.
            requireLevelGo.Active = true;
            return;
        }
        if (!League.isExpired)
        {
            League.StartGame();
            return;
        }
        // ResetLeague clears isExpired at once but changes the levels later, in a routine. A
        // second press in between would start a level of the old season. Set enables the button
        // again after the reset.
        startBtn.Interactable = false;
        League.ResetLeague();
    }
}

/// <summary>One of the season's five chests. Chest i opens with the season's level i + 1.</summary>
public sealed class PuzzleLeagueWindowRewardChest : Component
{
    public required int index;
    public required RewardItemChest chest;

    public RewardItem? rewardItem { get; private set; }
    public bool canReward { get; private set; }
    public bool isRewarded { get; private set; }

    static PuzzleLeagueManager League => PuzzleLeagueManager.main;

    protected override void OnStart()
    {
        chest.btn.Clicked += Claim;
        League.OnResetLeague += Refresh;
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    /// <summary>
    /// The manager may already be gone when the chest is destroyed.
    /// </summary>
    protected override void OnDestroy() => League.OrNull()?.OnResetLeague -= Refresh;

    void Refresh()
    {
        rewardItem = League.GetRewardItem(index);
        isRewarded = League.leagueInfo.GetRewardStatus(index);
        canReward = League.leagueInfo.CanReward(index);
        // Without a reward entry the chest is left as it was, and Claim refuses it.
        if (rewardItem is not null) chest.SetUp(rewardItem, canReward, isRewarded);
    }

    void Claim()
    {
        if (!canReward || isRewarded || rewardItem is null || CPanel.uiAnimation > 0) return;
        // Set before paying, so a repeated call is refused by the check above.
        isRewarded = true;
        RewardManager.SetReward(MissionRewardType.Item, rewardItem.itemType, rewardItem.itemCount, isLevelComplete: false);
        // This records the claim in the season and saves the profile, and Refresh then reads it
        // back.
        League.leagueInfo.SetRewardStatus(index);
        Refresh();
    }
}
