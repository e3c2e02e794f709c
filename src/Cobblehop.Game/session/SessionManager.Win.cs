namespace Cobblehop.Game;

public sealed partial class SessionManager
{
    /// <summary>The clear time of a level that was bought rather than played.</summary>
    const int SkippedSeconds = 999;

    const int RewardExp = 100;

    /// <summary>The share of replayed levels whose win comes with no offer of a video.</summary>
    const float PlainReplayShare = 0.7f;

    /// <summary>Raised when the win begins, and when its animations are over.</summary>
    public event Action? OnMissionComplete, OnComplete;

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
        yield return Run(ICelebrate());

        AudioAssistant.Shot("Fanfare");
        OnComplete?.Invoke();
        pCtrl?.activate = false;
        levelTryNum = 0;
        RecordClear();
        MyGoogleMobileAds.main.ShowNonRewardedAds(WinAdWeight);

        if (curLevelType == LevelType.PuzzleLeague)
        {
            PuzzleLeagueManager.main.CompleteLevel();
            Quit(force: true);
        }
        else ShowRewardOrWinWindow();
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

    void ShowRewardOrWinWindow()
    {
        if (isCanReward && curLevelData is { rewardType: not MissionRewardType.None } level)
        {
            PlayerManager.main.IncreaseExp(RewardExp);
            RewardManager.SetReward(level.rewardType, level.rewardID, level.rewardCount, isLevelComplete: true);
            AchievementManager.main.CheckClearMoveCount(achieveMove);
        }
        else ServiceAssistant.main.ShowWinWindow();
    }

    void RecordClear()
    {
        if (curLevelType is LevelType.BossMode or LevelType.PuzzleLeague)
        {
            isCanReward = curLevelType == LevelType.BossMode;
            RandomRewardedVideo.IsActive = false;
            return;
        }
        sessionTime = Math.Max(sessionTime, 1);
        isCanReward = LevelButton.IsItCurrentLevel(curLevelIndex);
        RandomRewardedVideo.IsActive = isCanReward || Rng.Cosmetic.Value > PlainReplayShare;
        FennicAnalytics.LastLevelIncrementEvent();
        AchievementManager.main.CheckClearTime(curLevelIndex, sessionTime);
        CurrentUser.main.SaveEpisodeScore(curLevelIndex, sessionTime);
        AchievementManager.main.CheckClearLevel(curLevelIndex + 1);
    }
}
