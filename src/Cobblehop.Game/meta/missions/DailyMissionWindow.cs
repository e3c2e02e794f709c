namespace Cobblehop.Game;

/// <summary>The page of the daily missions. It adds its rows when enabled, so it is made afresh each time.</summary>
public sealed class DailyMissionWindow : Component
{
    public required Slider processBar;
    public required Text processLbl, remainTimeLbl;
    public required Button resetBtn;

    /// <summary>For finishing every mission.</summary>
    public required RewardItemChest chest;

    public required Template rowTemplet;
    public required Node contentRoot;

    readonly List<DailyMissionWindowItem> lSpawnedWindowItem = [];
    string refreshTimeTxt = "";

    static DailyMissionManager Missions => DailyMissionManager.main;

    public void Refresh()
    {
        int all = Missions.lMissions.Count, done = Missions.lMissions.Count(mission => mission.isComplete);
        (processBar.Min, processBar.Max, processBar.Value) = (0, all, done);
        processLbl.Value = $"{done}/{all}";
        resetBtn.Node.Active = Missions.isExpiredTime;
        chest.SetUp(Missions.allMissionCompleteRewardItem, done == all, Missions.data.isRewarded);
    }

    protected override void OnStart()
    {
        chest.btn.Clicked += CPanel.IfSettled(Missions.GetReward);
        resetBtn.Clicked += CPanel.IfSettled(StartOver);
    }

    protected override void OnEnable()
    {
        Missions.OnExpired += OfferReset;
        refreshTimeTxt = LocalizationAssistant.main["puzzleLeague_RefreshTime"];
        Missions.SortMissions();
        foreach (var mission in Missions.lMissions)
        {
            var row = rowTemplet.Spawn(contentRoot).Require<DailyMissionWindowItem>();
            row.SetUp(mission);
            lSpawnedWindowItem.Add(row);
        }
        Refresh();
    }

    protected override void OnDisable() => Missions.OnExpired -= OfferReset;

    protected override void OnFrame() => remainTimeLbl.Value = $"{refreshTimeTxt}:{Missions.ExpiredTime}";

    // As opening the page would: a day with nothing left to claim gives way to the next at once, so that the player
    // does not have to leave the page and come back for the new day to count.
    void OfferReset()
    {
        if (Missions.AnyRemainRewardItem()) resetBtn.Node.Active = true;
        else StartOver();
    }

    void StartOver()
    {
        Missions.ResetMission();
        foreach (var row in lSpawnedWindowItem) row.SetUp(row.mission);
        Refresh();
    }
}

/// <summary>One mission's row.</summary>
public sealed class DailyMissionWindowItem : Quadrel.BaseBehaviour
{
    public required Slider processBar;
    public required Text msgLbl;
    public required Image icon;
    public required RewardItemChest chest;

    public DailyMissionManager.Mission mission { get; private set; } = null!;

    public void SetUp(DailyMissionManager.Mission shown)
    {
        mission = shown;
        icon.Sprite = mission.icon;
        msgLbl.Value = mission.GetExpression();
        (processBar.Min, processBar.Max, processBar.Value) = (0, mission.missionValue, mission.data.curValue);
        chest.btn.Node.Name = $"Claim {mission.id}";
        chest.SetUp(mission.rewardItem, mission.isComplete, mission.data.isRewarded);
    }

    protected override void OnStart() => chest.btn.Clicked += CPanel.IfSettled(() =>
    {
        mission.GetReward();
        SetUp(mission);
    });
}

/// <summary>The menu's way to the daily missions.</summary>
public sealed class OpenDailyMissionWindow : Component
{
    public required Button btn;

    protected override void OnStart() => btn.Clicked += CPanel.IfSettled(DailyMissionManager.main.OpenWindow);
}
