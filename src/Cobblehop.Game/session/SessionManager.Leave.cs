namespace Cobblehop.Game;

// Restarting, moving on and quitting.
public sealed partial class SessionManager
{
    /// <summary>How much each break in play counts towards an interstitial.</summary>
    const int WinAdWeight = 2, RestartAdWeight = 2, QuitAdWeight = 1;

    string? pageAfterQuit;

    public void RestartGame()
    {
        if (CPanel.uiAnimation > 0 || IsTransitionSession || !ChecFood()) return;
        MyGoogleMobileAds.main.ShowNonRewardedAds(RestartAdWeight);
        transition = Run(IRestartGame());
    }

    /// <summary>Takes the life that an attempt costs. Episode levels are free.</summary>
    public bool ChecFood()
    {
        if (curLevelType == LevelType.Episode || Reference.Get("UnlimitedLifesSpan") != 0) return true;
        if (!Wallet.Covers(ItemID.life, 1)) return false;
        Wallet.Pay(ItemID.life, 1);
        return true;
    }

    public void NextLevel()
    {
        if (curLevelType != LevelType.Episode || IsTransitionSession) return;
        if (curLevelIndex >= LevelManager.main.EpisodeLevelCount - 1) Pages.ShowPage("MoreLevels");
        else StartSession(LevelType.Episode, curLevelIndex + 1);
    }

    public void BeforeLevel()
    {
        if (curLevelType == LevelType.Episode && !IsTransitionSession && curLevelIndex > 0)
            StartSession(LevelType.Episode, curLevelIndex - 1);
    }

    public void Quit() => Quit(force: false);

    /// <summary>Leaves the level for that page, rather than for the menu that it was started from.</summary>
    public void QuitTo(string page)
    {
        if (IsTransitionSession) return;
        pageAfterQuit = page;
        Quit();
    }

    /// <summary>A level is simply left; a run for a score ends with its result.</summary>
    public void PauseMenuQuit()
    {
        if (HasMissionTargets) Quit();
        else if (!IsTransitionSession) transition = Run(IMiniGameQuit());
    }

    void Quit(bool force)
    {
        if (IsTransitionSession && !force) return;
        levelTryNum = 0;
        ResetData();
        transition = Run(IQuit());
    }

    IEnumerator<Wait> IRestartGame()
    {
        // Play stops at once, so that nothing can win or lose the attempt that the player has given up.
        isPlayGame = isPlaySession = false;
        Pages.SetPanelVisible(ControlPanel, false, immediate: false);
        Pages.SetPanelVisible(CancelTrackPanel, false, immediate: false);
        yield return Run(IShowPage(FieldPage));
        StartSession(curLevelType, curLevelIndex);
    }

    IEnumerator<Wait> IQuit()
    {
        MyGoogleMobileAds.main.ShowNonRewardedAds(QuitAdWeight);
        yield return Wait.Frame;
        yield return Wait.Frame;
        yield return Run(IShowPage(LoadingPanel));
        SetCover(true);
        ClearField();
        yield return Run(IReturnToMenu());
    }

    /// <summary>From under the loading cover to the menu that the level was started from.</summary>
    IEnumerator<Wait> IReturnToMenu()
    {
        levelMusic = null;
        if (curLevelType == LevelType.Episode) EpisodeListBtn.SetCurLevel(curLevelIndex);
        yield return Run(IShowPage(UIAssistant.RootPage));
        if (!HasMissionTargets) yield return Run(IShowPage(LevelModeManager.Page));
        yield return EpisodeSelection.main.CheckBG();
        SetCover(false);
        yield return CPanel.Settled;
        (string? asked, pageAfterQuit) = (pageAfterQuit, null);
        if (asked is { } page) Pages.ShowPage(page);
        else if (curLevelType == LevelType.BossMode) Pages.ShowPage(BossModeAssistant.BossModeMenuPanelName);
        else if (curLevelType == LevelType.PuzzleLeague) PuzzleLeagueWindow.ShowWindow();
        yield return CPanel.Settled;
    }

    IEnumerator<Wait> IMiniGameQuit()
    {
        timeWait = true;
        isPlayGame = isPlaySession = false;
        OweRunScore();
        AudioAssistant.Shot("Start");
        yield return Run(IShowPage(FieldPage));
        PayRunScore();
        Pages.ShowPage("YouWin");
        levelTryNum = 0;
    }
}
