namespace Cobblehop.Game;

/// <summary>
/// The card of one endless mode: the best score, the milestone rows that it pays once each, and the button that
/// starts a run for a life. The run's score comes back to the card that started it.
/// </summary>
public sealed class InfinityMode : Component
{
    const float TokensPerPoint = 0.1f, FlightDelay = 0.1f, FlightSeconds = 0.7f;
    const int FlightIcons = 10;

    /// <summary>The card whose run is going on, or went on last.</summary>
    public static InfinityMode? curMode;

    public LevelType ltype;
    public required Button rewardBtn, startBtn, selectModeBtn;
    public required Text highscoreLbl, myRankLbl;
    public required Image bgImage;

    /// <summary>The milestones, in the order shown; a row's place is its number.</summary>
    public List<InfinityRewardInfo> lRewardInfo = [];

    public int highScore { get; private set; }
    public int lastScore { get; private set; }

    /// <summary>The row that the reward button claims; -1 when none is ready.</summary>
    public int rewardItemIndex { get; private set; } = -1;

    public bool isTransition { get; private set; }

    static CurrentUser Player => CurrentUser.main;

    /// <summary>What every mode pays in.</summary>
    public static ItemID GetTokenID(LevelType type) => ItemID.modetoken;

    public static string RewardedKey(LevelType type, int row) => $"{type}{row}_IsRewarded";

    public void SelectModeBtn() => LevelModeManager.main?.SetCurMode(this);

    public void OnClickStartBtn()
    {
        SelectModeBtn();
        if (CPanel.uiAnimation > 0 || UIAssistant.ProtectPreviousPage || SessionManager.main.IsTransitionSession) return;
        AudioAssistant.Shot("UIButton");

        bool unlimited = Reference.Get("UnlimitedLifesSpan") != 0;
        if (Player[ItemID.life] <= 0 && !unlimited)
        {
            ItemShopWindow.Open(StoreItemName.LifeFull);
            return;
        }
        if (!unlimited) Player[ItemID.life]--;
        ProfileAssistant.main.Save(false);
        ItemCounter.RefreshAll();

        curMode = this;
        SessionManager.main.StartSession(ltype, 0);
    }

    /// <summary>Marks the claimed rows, and readies the first row in order that is reached and not yet claimed.</summary>
    public void CheckRewardState()
    {
        rewardItemIndex = -1;
        rewardBtn.Interactable = false;
        foreach (var (row, info) in lRewardInfo.Index())
        {
            bool claimed = Player.GetIntValue(RewardedKey(ltype, row)) == 1;
            info.rewaredMark?.Active = claimed;
            if (claimed || rewardItemIndex != -1 || highScore < info.score) continue;
            rewardItemIndex = row;
            rewardBtn.Interactable = true;
        }
    }

    public void RewardBtnClick()
    {
        if (isTransition || rewardItemIndex == -1) return;
        isTransition = true;
        var info = lRewardInfo[rewardItemIndex];
        Player[info.rewardID] += info.rewardItemCount;
        Player.SetIntValue(RewardedKey(ltype, rewardItemIndex), 1);
        ProfileAssistant.main.Save(false);
        AudioAssistant.Shot("Coindrop");

        var target = LevelModeManager.main?.GetRewardItemTargetPos(info.rewardID) ?? Vector3.Zero;
        MySpawnPool.main.GetRewardItem().StartTween(
            FlightIcons, MyGameAssistant.main.GetItemSprite(info.rewardID), info.rewardItemImage.Node.Position, target,
            FlightDelay, FlightSeconds, Ease.InBack, Arrived);
    }

    /// <summary>Pays for a finished run: tokens for every ten points, and the best kept and reported.</summary>
    public void SaveScore()
    {
        lastScore = SessionManager.main.GetCurLevelScore();
        AchievementManager.main.CheckCumulativeScore(ltype, lastScore);
        Player[GetTokenID(ltype)] += (int)MathF.Floor(lastScore * TokensPerPoint);
        if (Player.GetLevelScore(ltype) < lastScore)
        {
            Player.SaveCurLevelScore(ltype, lastScore);
            RankingSystem.main.SubmitScore(ltype, lastScore);
        }
        ProfileAssistant.main.Save(false);
    }

    protected override void OnCreate()
    {
        startBtn.Clicked += OnClickStartBtn;
        selectModeBtn.Clicked += SelectModeBtn;
        rewardBtn.Clicked += RewardBtnClick;
    }

    protected override void OnEnable() => Refresh();

    protected override void OnStart()
    {
        lRewardInfo.ForEach(info => info.Inital());
        myRankLbl.Value = "Rank: -";
    }

    protected override void OnDestroy()
    {
        if (curMode == this) curMode = null;
    }

    void Refresh()
    {
        highScore = Player.GetLevelScore(ltype);
        highscoreLbl.Value = $"{highScore}";
        CheckRewardState();
    }

    void Arrived()
    {
        ItemCounter.RefreshAll();
        isTransition = false;
        CheckRewardState();
    }

    /// <summary>One milestone: the best score that reaches it and what it pays.</summary>
    public sealed class InfinityRewardInfo
    {
        public int score;
        public ItemID rewardID;
        public int rewardItemCount;

        /// <summary>Shown once the row is claimed.</summary>
        public Node? rewaredMark;

        public required Image rewardItemImage;
        public required Text scoreLbl, rewardCountLbl;

        public void Inital()
        {
            rewardItemImage.Sprite = MyGameAssistant.main.GetItemSprite(rewardID);
            scoreLbl.Value = $"{score}";
            rewardCountLbl.Value = $"{rewardItemCount}";
        }
    }
}
