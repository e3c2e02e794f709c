namespace Cobblehop.Game;

/// <summary>
/// The day's missions. When the day is over nothing counts any more, until the player opens their page with nothing
/// left to claim or asks there for new ones.
/// </summary>
public sealed partial class DailyMissionManager : TesselAssistant<DailyMissionManager>
{
    public const string Page = "DailyMissionWindow", DataKey = "DailyMissionData";

    public const string MiningID = "Mining", RewardedVideoID = "RewardedVideo", SpinWheelID = "SpinWheel";
    public const string ResurrectionID = "Resurrection", PlayMinigameID = "PlayMinigame";
    public const string PlayPuzzleLeagueID = "PlayPuzzle", PlayEpisodeID = "PlayEpisode";
    public const string PlayInfinityID = "PlayInfinity";

    const string TaskID = "DailyMissionTask";
    const float EnoughForAny = 100;

    public string dailyMissionTitleLocalKey = "dailyMission_Title";

    /// <summary>The length of a cycle, in seconds.</summary>
    public int expiredTime = 86400;

    public List<Mission> lMissions = [];
    public RewardItem allMissionCompleteRewardItem = null!;

    /// <summary>The badge of the menu's entry.</summary>
    public Node? newMark;

    MyScheduledTask? resetTask;

    public event Action? OnExpired;

    public Data data { get; private set; } = new();
    public bool isExpiredTime { get; private set; }

    public string ExpiredTime => resetTask?.GetTime() ?? TimeSpan.FromSeconds(expiredTime).GetTime(isShot: false);

    /// <summary>False when no mission has the id.</summary>
    public bool ReportMission(string id, float incValue)
    {
        if (lMissions.Find(mission => mission.id == id) is not { } found) return false;
        if (resetTask is null) SetTask();
        found.Increase(incValue);
        return true;
    }

    public void OpenWindow()
    {
        if (!data.isStarted)
        {
            data.isStarted = true;
            Save(toDevice: true);
            SetTask();
            newMark?.Active = isExpiredTime;
        }
        else if (isExpiredTime && !AnyRemainRewardItem())
        {
            ResetMission();
        }
        UIAssistant.main.ShowPage(Page);
    }

    /// <summary>Starts a new cycle. The chest for all missions is not part of it: that opens once per profile.</summary>
    public void ResetMission()
    {
        foreach (var mission in lMissions) mission.Reset();
        SetTask();
        ProfileAssistant.main.Save(false);
        newMark?.Active = false;
    }

    /// <summary>Opens the chest for all missions.</summary>
    public void GetReward()
    {
        if (data.isRewarded) return;
        data.isRewarded = true;
        Save(toDevice: false);
        Give(allMissionCompleteRewardItem);
    }

    public bool AnyRemainRewardItem() => lMissions.Exists(mission => mission.IsClaimable)
        || (!data.isRewarded && lMissions.TrueForAll(mission => mission.isComplete));

    /// <summary>What can be claimed first, then the unfinished with the most progress, and the claimed last.</summary>
    public void SortMissions() => lMissions =
    [
        .. lMissions.OrderBy(mission => mission.IsClaimable ? 0 : mission.isComplete ? 2 : 1)
            .ThenByDescending(mission => mission.isComplete ? 0 : mission.data.curValue),
    ];

    public void AllMissionComplete()
    {
        foreach (var mission in lMissions) mission.Increase(EnoughForAny);
    }

    public void Save(bool toDevice) => Store(DataKey, data, toDevice);

    protected override void OnStart()
    {
        DebugPanel.AddDelegate("DailyMission > AllComplete", () =>
        {
            AllMissionComplete();
            Save(true);
        });
        if (CurrentUser.main.GetDataObject<Data>(DataKey) is { } stored) data = stored;
        else Save(toDevice: true);

        newMark?.Active = !data.isStarted;
        if (data.isStarted) (resetTask = NewTask()).Load();
        foreach (var mission in lMissions) mission.Initalize();
    }

    static void Give(RewardItem item) =>
        RewardManager.SetReward(MissionRewardType.Item, item.itemType, item.itemCount, isLevelComplete: false);

    static void Store(string key, object value, bool toDevice)
    {
        CurrentUser.main.SaveDataObject(key, value);
        if (toDevice) ProfileAssistant.main.Save(false);
    }

    MyScheduledTask NewTask() => new(TaskID, expiredTime, OnResetTime);

    /// <summary>A countdown that has to start again begins a new cycle, in which reports count.</summary>
    void SetTask()
    {
        resetTask ??= NewTask();
        if (resetTask.HasNext()) return;
        resetTask.SetNextTime();
        isExpiredTime = false;
    }

    void OnResetTime()
    {
        isExpiredTime = true;
        newMark?.Active = true;
        OnExpired?.Invoke();
    }

    public sealed class Data
    {
        /// <summary>The page has been opened.</summary>
        public bool isStarted;

        /// <summary>The chest for all missions has been claimed.</summary>
        public bool isRewarded;
    }
}
