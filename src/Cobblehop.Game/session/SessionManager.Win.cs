namespace Cobblehop.Game;

public sealed partial class SessionManager
{
    /// <summary>The clear time of a level that was bought rather than played.</summary>
    const int SkippedSeconds = 999;

    const int RewardExp = 100;

    /// <summary>The share of replayed levels whose win comes with no offer of a video.</summary>
    const float PlainReplayShare = 0.7f;

    /// <summary>Raised when the win begins.</summary>
    public event Action? OnMissionComplete;

    /// <summary>
    /// Raised as the win is recorded, before its celebration. The progress it finds is that from before this clear,
    /// which is seen at the next completion.
    /// </summary>
    public event Action? OnComplete;

    public void On_MissionComplete()
    {
        ZorvAIController.SetActiveAll(false);
        StopRoutines();
        Hud.AbandonTour();
        LeavePause();
        transition = Run(IComplete());
        OnMissionComplete?.Invoke();
    }

    public bool LevelCompleteBtn()
    {
        sessionTime = SkippedSeconds;
        On_MissionComplete();
        return true;
    }

    IEnumerator<Wait> IComplete()
    {
        CustomAnalyticsEvent(WinEvent);
        if (curLevelType == LevelType.BossMode)
            RankingSystem.main.SubmitScore(LevelType.BossMode, BossModeAssistant.main.lastLevelIndex + 1);
        else if (curLevelType != LevelType.PuzzleLeague)
            RankingSystem.main.SubmitScore(LevelType.Episode, CurrentUser.main.level);
        Hud.JoysticVisible(false);
        reachedTheTarget = true;
        isPlayGame = isPlaySession = false;
        gameOverBanner.Node.Active = false;

        // What the win earns is stored before it is celebrated, so that a game closed meanwhile keeps it.
        bool rewarded = RecordClear();
        ProfileAssistant.main.Save(false);
        yield return Run(ICelebrate());

        AudioAssistant.Shot("Fanfare");
        pCtrl?.activate = false;
        levelTryNum = 0;
        MyGoogleMobileAds.main.ShowNonRewardedAds(WinAdWeight);

        if (curLevelType == LevelType.PuzzleLeague) Quit(force: true);
        else if (rewarded) RewardManager.Announce();
        else ServiceAssistant.main.ShowWinWindow();
        ProfileAssistant.main.Save(false);
    }

    IEnumerator<Wait> ICelebrate()
    {
        yield return CPanel.Settled;
        Pages.ShowPage(FieldPage);
        var outro = Run(TargetPanelTweener.main.IStartTween(false, () => { }));
        AudioAssistant.Shot("Win");
        levelCompleteBanner.Play();
        if (pCtrl is not null) MySpawnPool.main.GetMyItem(MyPoolItem.Portal, pCtrl.Node.Position);
        yield return Project.GetWaitForSecond(0.1f);

        pCtrl?.ResetValue();
        pCtrl?.Node.Active = false;
        yield return outro;
        yield return Wait.While(() => levelCompleteBanner.Node.IsLive);
        yield return CPanel.Settled;
    }

    /// <summary>True when the clear pays the level's reward, which is then owed until its page shows it.</summary>
    bool RecordClear()
    {
        OnComplete?.Invoke();
        switch (curLevelType)
        {
            case LevelType.PuzzleLeague:
                isCanReward = RandomRewardedVideo.IsActive = false;
                PuzzleLeagueManager.main.CompleteLevel();
                return false;
            case LevelType.BossMode:
                isCanReward = true;
                RandomRewardedVideo.IsActive = false;
                break;
            default:
                RecordEpisodeClear();
                break;
        }
        if (!isCanReward || curLevelData is not { rewardType: not MissionRewardType.None } level) return false;
        PlayerManager.main.IncreaseExp(RewardExp);
        RewardManager.Owe(level.rewardType, level.rewardID, level.rewardCount, isLevelComplete: true);
        AchievementManager.main.CheckClearMoveCount(achieveMove);
        return true;
    }

    void RecordEpisodeClear()
    {
        sessionTime = Math.Max(sessionTime, 1);
        isCanReward = LevelButton.IsItCurrentLevel(curLevelIndex);
        RandomRewardedVideo.IsActive = isCanReward || Rng.Cosmetic.Value > PlainReplayShare;
        FennicAnalytics.LastLevelIncrementEvent();
        AchievementManager.main.CheckClearTime(curLevelIndex, sessionTime);
        CurrentUser.main.SaveEpisodeScore(curLevelIndex, sessionTime);
        AchievementManager.main.CheckClearLevel(curLevelIndex + 1);
    }
}
