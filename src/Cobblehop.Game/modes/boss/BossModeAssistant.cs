/*
 * Tracks how far the player is up the boss levels and decides when the next can be played. Three
 * conditions gate it: the wait has ended, the episode level is high enough, and a boss level is
 * left. BossModePlay takes a life, unless lives are unlimited, and starts the session;
 * SessionManager's OnComplete then leads to CompleteMission, which moves the ladder on, stores the
 * index and restarts the wait. OnChangeCondition tells the menu to read the conditions again.
 */
namespace Cobblehop.Game;

/// <summary>
/// The ladder of boss levels. Each opens once the episodes are far enough on, and after each clear the next one waits
/// half a day.
/// </summary>
public sealed class BossModeAssistant : TesselAssistant<BossModeAssistant>
{
    public const string BossModeMenuPanelName = "BossModeMenu";
    public const int FirstReward = 5, IncRewardPerLevel = 5, MaxReward = 20;

    public int intervalMinutes = 720;
    public string lastLevelIndexSaveKey = "BossModelastLevelIndex";
    public int firstEpisodeLevel = 9, requireEpisodeLevelInterval = 20;

    /// <summary>Which boss the menu shows, by the first boss level that it stands for.</summary>
    public List<BossBodyInfo> lBodyInfos = [];

    /// <summary>Opens the menu.</summary>
    public Button? openMenuButton;

    public event Action OnChangeCondition = () => { };

    /// <summary>
    /// Null until OnStart creates it, and so still null when OnStart first raises
    /// OnChangeCondition.
    /// </summary>
    public BossModeTask taskTime { get; private set; } = null!;

    /// <summary>The next boss level to play, which is also how many have been cleared.</summary>
    public int lastLevelIndex { get; private set; }

    public int requireEpisodeLevel { get; private set; }
    public bool levelReady { get; private set; }
    public bool hasLevel { get; private set; }
    public bool onMissionTime { get; private set; }

    public bool CanPlay => onMissionTime && levelReady && hasLevel;

    public int CurReward => GetReward(lastLevelIndex);

    static UIAssistant Pages => UIAssistant.main;

    /// <summary>
    /// Index 0 gives 5, 1 gives 10, 2 gives 15, and from 3 on it stays at 20.
    /// </summary>
    public static int GetReward(int index) => Math.Min(MaxReward, FirstReward + index * IncRewardPerLevel);

    public void OpenMenu()
    {
        if (!Device.IsOnline)
        {
            Pages.ShowPage("Check Internet");
            return;
        }
        if (!MyPlayGameManager.main.IsAuthenticated) MyPlayGameManager.main.ManagedInit();
        if (CPanel.uiAnimation > 0 || !EpisodeSelection.curEpisodeRoot.Exists()) return;
        if (Pages.FindPanel("Loading")?.Node.IsLive == true) return;
        Pages.ShowPage(BossModeMenuPanelName);
    }

    public void TestOpenMenu() => Pages.ShowPage(BossModeMenuPanelName);

    public void BossModePlay()
    {
        if (Device.IsOnline && !MyPlayGameManager.main.IsAuthenticated) MyPlayGameManager.main.ManagedInit();
        // Checked before the wait and the episode level, so that a player who has cleared
        // everything gets a page rather than a dead press.
        if (!hasLevel)
        {
            Pages.ShowPage("MoreLevels");
            return;
        }
        if (!onMissionTime || !levelReady) return;
        AudioAssistant.Shot("UIButton");
        bool unlimited = Reference.Get("UnlimitedLifesSpan") != 0;
        if (!unlimited && !Wallet.Covers(ItemID.life, 1, StoreItemName.LifeFull)) return;
        if (!unlimited) CurrentUser.main[ItemID.life] -= 1;
        // Saved with the life already taken, before the session starts.
        ProfileAssistant.main.Save(false);
        ItemCounter.RefreshAll();
        SessionManager.main.StartSession(LevelType.BossMode, lastLevelIndex);
    }

    /// <summary>The body of the boss that waits next; past the last entry, the last.</summary>
    public Template? GetCurMonsterBody() =>
        (lBodyInfos.Find(info => info.levelIndex >= lastLevelIndex) ?? lBodyInfos.LastOrDefault())?.bodyTemplet;

    public void CompleteMission()
    {
        // Sessions of other types come here too. They leave the ladder alone, but the episode
        // level may have risen, so the conditions are checked either way.
        if (SessionManager.main.curLevelType == LevelType.BossMode)
        {
            lastLevelIndex++;
            CurrentUser.main.SetIntValue(lastLevelIndexSaveKey, lastLevelIndex);
            onMissionTime = false;
            requireEpisodeLevel = RequiredFor(lastLevelIndex);
            taskTime.SetNextTime();
        }
        CheckMissionCondition();
    }

    protected override void OnStart()
    {
        lastLevelIndex = CurrentUser.main.GetIntValue(lastLevelIndexSaveKey);
        requireEpisodeLevel = RequiredFor(lastLevelIndex);
        SessionManager.main.OnComplete += CompleteMission;
        CheckMissionCondition();

        taskTime = new BossModeTask(TimeSpan.FromMinutes(intervalMinutes), OnMissionTime);
        taskTime.Load();
        TrueTime.Schedule(taskTime);
        openMenuButton?.Clicked += OpenMenu;
        DebugPanel.AddDelegate("Boss Mode Menu", TestOpenMenu);
    }

    protected override void OnDestroy() => SessionManager.main.OrNull()?.OnComplete -= CompleteMission;

    int RequiredFor(int index) => firstEpisodeLevel + index * requireEpisodeLevelInterval;

    void OnMissionTime()
    {
        onMissionTime = true;
        CheckMissionCondition();
    }

    void CheckMissionCondition()
    {
        // Strictly above: with 9 and 20, the first boss needs episode level 10 and the second 30.
        levelReady = requireEpisodeLevel < CurrentUser.main.level;
        // Indexes count from 0, so with 10 boss levels an index of 10 means that none is left.
        hasLevel = lastLevelIndex < LevelManager.main.LevelCount(LevelType.BossMode);
        OnChangeCondition();
    }

    public sealed class BossBodyInfo
    {
        /// <summary>
        /// The last index that shows this body. With entries 2 and 5, indexes 0 to 2 show the first
        /// and 3 to 5 the second, so the list must be in rising order.
        /// </summary>
        public int levelIndex;
        public required Template bodyTemplet;
    }

    /// <summary>The wait after a clear. An end that is not a number reads as no wait at all.</summary>
    public sealed class BossModeTask(TimeSpan delay, Action OnMissionTime)
        : Cooldown("BossModeTime", delay, OnMissionTime, idleText: "Ready")
    {
        public DateTime? nextMissionTime => nextTime;
    }
}
