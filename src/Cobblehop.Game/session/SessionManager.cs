namespace Cobblehop.Game;

/// <summary>
/// Runs one attempt at one level at a time: it starts it, holds the flags that everything in the level polls, counts
/// moves, time and missions, and ends it. Starting and ending are transitions, and only one of them runs at a time.
/// </summary>
public sealed partial class SessionManager : TesselAssistant<SessionManager>
{
    const string FieldPage = "Field", LoadingPanel = "Loading", ControlPanel = "Control Panel";
    const string CancelTrackPanel = "cancel track btn", SessionCountKey = "SessionCount";

    /// <summary>This win pays the level's reward.</summary>
    public static bool isCanReward;

    /// <summary>How the player has continued after a death in this attempt.</summary>
    public static bool IsUsedAdsResurrection;

    public static int ContinuPurchaseResurrectionCount;

    public Template characterTemplet = null!;

    /// <summary>The parent of levels; what shows only with a level; and the parent of mini-games.</summary>
    public Node fieldRoot = null!, modeRoot = null!, miniGameRoot = null!;

    public Camera fieldCamera = null!;
    public TextBanner startBanner = null!, levelCompleteBanner = null!, gameOverBanner = null!;

    Routine? transition;
    Node? spawnedLevelRoot, minigame;

    /// <summary>The attempt's counters are filled.</summary>
    public event Action<Dictionary<MissionType, float>>? OnLevelMissionLoaded;

    public event Action? OnLevelLoaded;
    public event Action<bool>? OnChangePlaySession;

    public LevelType curLevelType { get; private set; }
    public int curLevelIndex { get; private set; }
    public LevelData? curLevelData { get; private set; }

    /// <summary>Null during mini-games.</summary>
    public LevelInfo? CurLevelInfo
    {
        get => field.OrNull();
        private set;
    }

    public ZorvPlayerController? pCtrl
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>From a start to a quit.</summary>
    public bool isOnGame { get; private set; }

    public bool isLevelLoaded { get; private set; }

    /// <summary>From the start of play to the win, through any death or offer on the way.</summary>
    public bool isPlaySession
    {
        get;
        private set
        {
            if (field == value) return;
            field = value;
            OnChangePlaySession?.Invoke(value);
        }
    }

    /// <summary>Input, timers, traps and enemies act only while this is set.</summary>
    public bool isPlayGame { get; private set; }

    public bool reachedTheTarget { get; private set; }

    /// <summary>Attempts at this level since the last win or quit.</summary>
    public int levelTryNum { get; private set; }

    /// <summary>How often the main scene has started on this profile.</summary>
    public int sessionCount { get; private set; }

    public bool IsTransitionSession => transition?.IsRunning == true;

    /// <summary>The level is won by its missions; the other types are played for a score.</summary>
    public bool HasMissionTargets => curLevelType is LevelType.Episode or LevelType.BossMode or LevelType.PuzzleLeague;

    public bool IsMiniGame => curLevelType is LevelType.TheWay or LevelType.Jump;

    static UIAssistant Pages => UIAssistant.main;
    static MyUIController Hud => MyUIController.main;

    /// <summary>Forgets the attempt and stops whatever it was doing.</summary>
    public void ResetData()
    {
        StopRoutines();

        // A run whose end page never came is paid before the next attempt counts afresh.
        PayRunScore();
        isLevelLoaded = isMoveLimitation = isHintProcess = isCanReward = isWarning = false;
        isPlayGame = isOnGame = reachedTheTarget = IsUsedAdsResurrection = false;
        isOutOfAllowance = RandomRewardedVideo.IsActive = false;
        achieveMove = sessionTime = ContinuPurchaseResurrectionCount = _movesCount = lateMoves = lateSeconds = 0;
        timeLeft = 0;
        isPlaySession = false;
        LimitationDisplay.ResetLimitationBGColor();
        Hud.AbandonTour();
    }

    protected override void OnStart()
    {
        RegisterDeveloperButtons();
        MyKeyHolder.OnChangeActive += SetKeyHolderHint;
        UIAssistant.onShowPage += OnChangePage;
        sessionCount = CurrentUser.main.GetIntValue(SessionCountKey) + 1;
        CurrentUser.main.SetIntValue(SessionCountKey, sessionCount);
    }

    protected override void OnDestroy()
    {
        MyKeyHolder.OnChangeActive -= SetKeyHolderHint;
        UIAssistant.onShowPage -= OnChangePage;
    }

    void OnChangePage(string page)
    {
        if (page == FieldPage) PlayLevelMusic();
    }

    void PlayLevelMusic()
    {
        if (levelMusic is not null) AudioAssistant.main.PlayMusic(levelMusic);
    }

    /// <summary>
    /// For a page that the player cannot go on without: a plain request is dropped while panels animate.
    /// </summary>
    static IEnumerator<Wait> IShowPage(string page)
    {
        yield return CPanel.Settled;
        Pages.ShowPage(page);
        yield return CPanel.Settled;
    }

    static void SetCover(bool covered)
    {
        Pages.SetPanelVisible(LoadingPanel, covered, immediate: false);
        Pages.FreezPanel(LoadingPanel, covered);
    }
}
