namespace Cobblehop.Game;

public sealed partial class SessionManager
{
    const float MiniGameLeadIn = 1.5f;

    /// <summary>Drawn once for each attempt, so that a pause does not change the tune.</summary>
    string? levelMusic;

    /// <summary>The last level whose camera tour was played.</summary>
    (LevelType Type, int Index) beforeLevel = (default, -1);

    /// <summary>
    /// Starts a level, cancelling whatever ran before. An index outside the catalogue starts nothing.
    /// </summary>
    public void StartSession(LevelType ltype, int levelIndex)
    {
        curLevelType = ltype;
        ResetData();
        if (DailyMissionOf(ltype) is { } mission) DailyMissionManager.main.ReportMission(mission, 1);

        var listed = ltype == LevelType.PuzzleLeague ? LevelType.Episode : ltype;
        if (HasMissionTargets && !LevelManager.main.IsContainLevel(listed, levelIndex)) return;

        curLevelIndex = HasMissionTargets ? levelIndex : 0;
        levelTryNum++;

        // An episode level plays out alike for the same keys, whatever was played before it since the boot.
        if (listed == LevelType.Episode) Rng.Play.Reseed(Runtime.Current.Host.Seed);
        isOnGame = true;
        transition = Run(IsMiniGame ? IMinigameStartSession() : IStartSession());
    }

    static string? DailyMissionOf(LevelType type) => type switch
    {
        LevelType.Episode => DailyMissionManager.PlayEpisodeID,
        LevelType.PuzzleLeague => DailyMissionManager.PlayPuzzleLeagueID,
        LevelType.TheWay or LevelType.Jump => DailyMissionManager.PlayMinigameID,
        LevelType.BossMode => null,
        _ => DailyMissionManager.PlayInfinityID,
    };

    IEnumerator<Wait> IStartSession()
    {
        yield return Run(CommonStartRoutne());
        spawnedLevelRoot = Build(() => LevelManager.main.LoadLevel(curLevelType, curLevelIndex), fieldRoot);
        if (spawnedLevelRoot is null)
        {
            yield return Run(IReturnToMenu());
            yield break;
        }

        var level = CurLevelInfo = spawnedLevelRoot.Require<LevelInfo>();

        // A league attempt runs against the league's clock, not the template's allowance.
        if (curLevelType == LevelType.PuzzleLeague && PuzzleLeagueManager.main.curPLevelInfo is { } league)
            (level.limitationtype, level.limitationCount) = (league.limitationtype, league.limitationCount);
        level.SetUpGroundTile();
        yield return Wait.Frame;

        Hud.CheckLevelBoundary(spawnedLevelRoot.Require<Pattern>());
        var player = pCtrl = characterTemplet.Spawn(spawnedLevelRoot).Require<ZorvPlayerController>();
        var startCell = level.StartTile!.Node.GetBelow<GroundCollider>()!.Node;
        player.SetActive(startCell, checkGround: false);

        // A start on a platform moves away before the character appears.
        player.Node.SetParent(startCell);
        Hud.SetCameraTargetParent(player.Node, Vector3.Zero, isStart: true);
        yield return Wait.Frame;

        curLevelData = LevelManager.main.GetLevelData(curLevelType, curLevelIndex);
        LoadMissions(level.lMissions2.Keys);
        OnLevelLoaded?.Invoke();
        isLevelLoaded = true;
        CountMission(MissionType.MatchKeyHolder, MyKeyHolder.Filled);
        yield return Wait.Frame;

        yield return Run(IUncoverLevel(level));
        yield return Run(IIntroduceLevel(level, player));
        BeginPlay();

        // A tip stops the clock. All that waits for play sees it begin first, so a level runs the same without one.
        yield return Wait.Frame;
        yield return CPanel.Settled;
        if (curLevelType == LevelType.Episode && isPlayGame) TipManager.main.CheckAndShowTip();
    }

    IEnumerator<Wait> IUncoverLevel(LevelInfo level)
    {
        levelMusic = MyGameAssistant.main.GetBGM(level.bgmType);
        ShowKeyButtons();
        yield return CPanel.Settled;
        Pages.ShowPage(FieldPage);
        Hud.JoysticVisible(false);
        Pages.SetPanelVisible(CancelTrackPanel, false, immediate: false);
        PlayLevelMusic();
        yield return CPanel.Settled;
        yield return Project.GetWaitForSecond(0.1f);

        Sky.Current.Tint = fieldCamera.Background = level.bgColor;
        Hud.SetInitalontrol();
        yield return Project.GetWaitForSecond(0.1f);

        SetCover(false);
        yield return Run(IShowPage(FieldPage));
        yield return Project.GetWaitForSecond(0.2f);
    }

    IEnumerator<Wait> IIntroduceLevel(LevelInfo level, ZorvPlayerController player)
    {
        bool zoomed = false;
        Hud.SetInitalFieldofviewTween(() => zoomed = true);
        if (HasMissionTargets) yield return Run(TargetPanelTweener.main.IStartTween(true, () => { }));
        else if (InfinityModePhaseManager.main is { } phases) yield return Run(phases.IFirstStart(() => { }));
        yield return Wait.Until(() => zoomed);

        MySpawnPool.main.GetMyItem(MyPoolItem.Portal, player.Node.Position);
        yield return Project.GetWaitForSecond(0.2f);
        player.SetVisible(true);
        player.CheckGround();

        // A tour is not played again on a restart. One that is skipped still flies the camera back before play.
        if (level.useCamTracking && level.lCamtrack.Count > 0 && beforeLevel != (curLevelType, curLevelIndex))
        {
            beforeLevel = (curLevelType, curLevelIndex);
            Hud.RegistCamTrack(level.lCamtrack);
            yield return Wait.While(() => Hud.HoldsKeys);
        }
        Hud.JoysticVisible(true);

        if (level.isTopViewMode) Hud.ChangeViewMode();
        yield return CPanel.Settled;
    }

    void BeginPlay()
    {
        AudioAssistant.Shot("Start");
        startBanner.Play();
        isPlaySession = isPlayGame = true;
        GrantAllowance();
        Run(CheckSessionTime());
        ZorvAIController.SetActiveAll(true);
        ShowKeyButtons();

        // A level whose keys all start on their holders is won here.
        CallAfter(0, () => SetMissionNum(MissionType.MatchKeyHolder, MyKeyHolder.Filled));
    }

    IEnumerator<Wait> IMinigameStartSession()
    {
        CurLevelInfo = null;
        LoadMissions([MissionType.Coin]);
        levelMusic = MyGameAssistant.main.GetBGM(LevelManager.main.GetMiniGameBgm());
        PlayLevelMusic();
        Pages.SetPanelVisible(ControlPanel, false, immediate: false);
        yield return Run(CommonStartRoutne());

        var info = LevelManager.main.GetCurMiniGame();
        minigame = Build(() => info?.GetLevelTemplet(), miniGameRoot);
        if (minigame is null)
        {
            yield return Run(IReturnToMenu());
            yield break;
        }

        Sky.Current.Tint = info!.bgColor;
        yield return Wait.Frame;
        OnLevelLoaded?.Invoke();
        yield return Wait.Frame;
        yield return Run(IShowPage(FieldPage));
        yield return Project.GetWaitForSecond(0.1f);
        SetCover(false);
        yield return Run(IShowPage(FieldPage));

        AudioAssistant.Shot("Start");
        startBanner.Play();
        yield return Project.GetWaitForSecond(MiniGameLeadIn);
        minigame.Require<IMiniGameManager>().StartMiniGame();
        Pages.SetPanelVisible(ControlPanel, true, immediate: false);
        isPlaySession = isPlayGame = true;
    }

    /// <summary>Covers the screen and clears away what was there.</summary>
    IEnumerator<Wait> CommonStartRoutne()
    {
        SetCover(true);
        Pages.SetPanelVisible(UIAssistant.RootPage, false, immediate: false);
        yield return CPanel.Settled;

        // The page "Loading" hides the HUD, so that its masks choose again when the next level shows it.
        Pages.ShowPage(LoadingPanel);
        yield return CPanel.Settled;
        (modeRoot.Active, miniGameRoot.Active) = (!IsMiniGame, IsMiniGame);
        EpisodeSelection.main.DestroyBG();
        ClearField();
        Project.ClearWaitforSecond();
        yield return Wait.Frame;
    }

    void ClearField()
    {
        Hud.SetCameraTargetParent(null, Vector3.Zero, isStart: false);
        RemoveResurrectionMark();
        MyUIItemPoolManager.main.ReleaseAll();
        MySpawnPool.main.DespawnAll();
        EnemyBase.RemoveAll();
        pCtrl?.Node.Destroy();
        spawnedLevelRoot?.Destroy();
        minigame?.Destroy();
        spawnedLevelRoot = minigame = null;
    }

    /// <summary>Null, with the reason logged and the attempt given up, when the template is missing or bad.</summary>
    Node? Build(Func<Template?> load, Node parent)
    {
        try
        {
            if (load() is { } template) return template.Spawn(parent);
            Log.Error($"The level {curLevelType} {curLevelIndex} has no template.");
        }
        catch (ContentException fault)
        {
            Log.Error(fault);
        }
        (isOnGame, levelTryNum) = (false, 0);
        return null;
    }
}
