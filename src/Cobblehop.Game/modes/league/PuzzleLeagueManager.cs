namespace Cobblehop.Game;

/// <summary>
/// The league: a season of five key puzzles from the pool, played in order against the clock for a life each. A
/// season's day starts with its first attempt; once it is over, the next season goes on in the pool after the last clear.
/// </summary>
public sealed partial class PuzzleLeagueManager : TesselAssistant<PuzzleLeagueManager>
{
    public const int LEVELCOUNT_PER_SEASON = 5;
    public const string leagueInfoKey = "PuzzleLeagueInfo";

    const string TaskID = "PuzzleLeagueResetTime", LoadingPanel = "Loading";

    public int requireMinimumLevel = 10;

    /// <summary>Where the rotation starts over once the pool's end is reached. The pool must hold it.</summary>
    public int repeatPuzzleLevelInfoStartIndex = 10;

    public int expiredTimeSecond = 86400;

    /// <summary>The pool, in order.</summary>
    public List<PLevelInfo> lPuzzleLevelInfos = [];

    /// <summary>Chest i pays entry i.</summary>
    public List<RewardItem> leagueSuccessRewardItem = [];

    /// <summary>The mark on the menu's entry that a season has run out.</summary>
    public Node? newLeagueMark;

    public event Action OnExpired = () => { }, OnResetLeague = () => { };

    public LeagueInfo leagueInfo { get; private set; } = new();
    public bool isExpired { get; private set; }

    /// <summary>The pool entry being played, whose clock an attempt runs against.</summary>
    public PLevelInfo? curPLevelInfo { get; private set; }

    public MyScheduledTask? resetTask { get; private set; }

    TimeSpan defaultExpireTime => TimeSpan.FromSeconds(expiredTimeSecond);

    public string ExpiredTime => resetTask?.GetTime() ?? defaultExpireTime.GetTime(isShot: false);

    static CurrentUser Player => CurrentUser.main;

    public RewardItem? GetRewardItem(int index) => leagueSuccessRewardItem.ElementAtOrDefault(index);

    public void StartGame()
    {
        if ((curPLevelInfo = leagueInfo.CurPLevelInfo) is null) return;
        bool unlimited = Reference.Get("UnlimitedLifesSpan") != 0;
        if (!unlimited && !Wallet.Covers(ItemID.life, 1, StoreItemName.LifeFull)) return;

        // An attempt costs a life even while lives are unlimited, but the count never goes below nothing.
        Player[ItemID.life] = Math.Max(0, Player[ItemID.life] - 1);
        ItemCounter.RefreshAll();
        newLeagueMark?.Active = false;

        resetTask ??= NewTask();
        if (!resetTask.HasNext()) resetTask.SetNextTime();
        leagueInfo.isStarted = true;
        Save(toDevice: true);
        SessionManager.main.StartSession(LevelType.PuzzleLeague, curPLevelInfo.levelIndex);
    }

    public void CompleteLevel()
    {
        leagueInfo.SetLevelComplete();
        Save(toDevice: true);
    }

    public void ResetLeague()
    {
        if (!isExpired) return;
        isExpired = false;
        Run(IResetLeague());
    }

    public void Save(bool toDevice)
    {
        Player.SaveDataObject(leagueInfoKey, leagueInfo);
        if (toDevice) ProfileAssistant.main.Save(false);
    }

    protected override void OnStart()
    {
        RegisterDeveloperButtons();
        newLeagueMark?.Active = false;
        if (Player.GetDataObject<LeagueInfo>(leagueInfoKey) is { } stored) leagueInfo = stored;
        else
        {
            leagueInfo = new LeagueInfo { lPLevelInfoIndex = LeagueInfo.Rotation(-1, PoolSize, RepeatStart) };
            leagueInfo.Initalize();
        }
        if (leagueInfo.isStarted) (resetTask = NewTask()).Load();
    }

    int PoolSize => lPuzzleLevelInfos.Count;

    int RepeatStart => Math.Min(repeatPuzzleLevelInfoStartIndex, Math.Max(0, PoolSize - 1));

    MyScheduledTask NewTask() => new(TaskID, expiredTimeSecond, OnExpireTime);

    void OnExpireTime()
    {
        isExpired = true;
        newLeagueMark?.Active = true;
        OnExpired();
    }

    IEnumerator<Wait> IResetLeague()
    {
        var pages = UIAssistant.main;
        pages.SetPanelVisible(LoadingPanel, true);
        pages.FreezPanel(LoadingPanel, true);
        yield return CPanel.Settled;
        if (leagueInfo.isStarted)
        {
            leagueInfo.SetNextLeague(PoolSize, RepeatStart);
            Save(toDevice: true);
        }
        yield return Wait.Frame;
        resetTask?.ResetStart();
        OnResetLeague();
        pages.FreezPanel(LoadingPanel, false);
        pages.SetPanelVisible(LoadingPanel, false);
    }
}
