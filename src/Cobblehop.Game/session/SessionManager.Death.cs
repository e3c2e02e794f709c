/*
 * Ends an attempt when the character dies or a mini-game is over, and revives the character.
 * PlayerDead stops play and starts IPlayerDeath, which waits out the death and then opens the
 * revival window or an end page; Resurrection starts IResurrection, which hands play back through
 * ResumePlay. A run without mission targets owes its score in runScore from the moment it ends,
 * and the routine settles that before it opens the page.
 */
namespace Cobblehop.Game;

public sealed partial class SessionManager
{
    const float MarkDropHeight = 1.5f, MarkDropSeconds = 1.5f;

    /// <summary>Seconds from a death to the page that follows it.</summary>
    public float delayDeathAnim = 4;

    Node? resurrectionMark;

    /// <summary>The score of a run of a score mode or a mini-game that is over, owed until its end page shows it.</summary>
    Payout? runScore;

    /// <summary>
    /// Outside Episode levels the targets alone decide, so a run for a score gets no revival and
    /// ends on YouWin.
    /// </summary>
    bool OffersResurrection => curLevelType == LevelType.Episode
        ? pCtrl?.CanResurrection() == true && !CurLevelInfo!.ProtectResurrectionLevel
        : HasMissionTargets;

    /// <summary>The character has died.</summary>
    public void PlayerDead()
    {
        // A death after play has stopped is dropped here; IIncreaseLimitation calls again if the
        // character is dead once play resumes.
        if (reachedTheTarget || !isPlayGame) return;
        (timeWait, isPlayGame) = (true, false);
        if (!HasMissionTargets) OweRunScore();
        LeavePause();
        transition = Run(IPlayerDeath());
    }

    /// <summary>Makes the character die.</summary>
    public void PlayerDeath() => ZorvPlayerController.main?.CharacterDead();

    /// <summary>Revives the character, once the player has paid for it.</summary>
    public void Resurrection(bool isAds)
    {
        AchievementManager.main.CheckUseResurrectionCount();
        CustomAnalyticsEvent(isAds ? "ResurrectionA" : "ResurrectionD");
        transition = Run(IResurrection());
    }

    public void MiniGameModeGameOver()
    {
        CustomAnalyticsEvent("MiniGameOver");
        if (!isPlayGame) return;
        // PlayerDead leaves isPlaySession set, because ResumePlay restores only isPlayGame; no
        // revival follows here, so both are cleared.
        isPlayGame = isPlaySession = false;
        OweRunScore();
        LeavePause();
        transition = Run(IMiniGameModeGameOver());
    }

    IEnumerator<Wait> IPlayerDeath()
    {
        AudioAssistant.Shot("Start");
        Hud.JoysticVisible(false);
        gameOverBanner.Play();
        if (pCtrl?.previousGround.OrNull()?.Node is { } cell)
        {
            resurrectionMark =
                MySpawnPool.main.GetMyItem(MyPoolItem.ResurrectionMark, cell, Vector3.UnitY * MarkDropHeight);
            resurrectionMark?.MoveLocalTo(Vector3.Zero, MarkDropSeconds);
            Hud.SetCameraTargetParent(null, cell.Position, isStart: false);
        }
        // At the default of 4 seconds, the mark's fall of 1.5 seconds is over before the page
        // opens.
        yield return Project.GetWaitForSecond(delayDeathAnim);
        CustomAnalyticsEvent(DeathEvent);
        yield return CPanel.Settled;
        PayRunScore();
        if (OffersResurrection) ResurrectionWindow.ShowWindow();
        else Pages.ShowPage(HasMissionTargets ? "YouLose" : "YouWin");
        yield return CPanel.Settled;
    }

    IEnumerator<Wait> IResurrection()
    {
        yield return Wait.Frame;
        yield return Run(IShowPage(LoadingPanel));
        RemoveResurrectionMark();
        pCtrl!.Resurrection();
        Hud.SetCameraTargetParent(pCtrl.Node, Vector3.Zero, isStart: false);
        Pages.ShowPage(FieldPage);
        // Comes last because it restarts play: it clears timeWait, which holds TimeLimitation's
        // loop, and adds the revival's seconds and moves.
        ResumePlay(Project.main.ResurrectionIncreaseLimitationTime, Project.main.ResurrectionIncreaseLimitationMove);
    }

    IEnumerator<Wait> IMiniGameModeGameOver()
    {
        AudioAssistant.Shot("Start");
        yield return CPanel.Settled;
        Pages.SetPanelVisible(ControlPanel, false, immediate: false);
        gameOverBanner.Play();
        yield return Project.GetWaitForSecond(delayDeathAnim);
        PayRunScore();
        yield return Run(IShowPage("YouWin"));
    }

    /// <summary>A run's score is the player's from the moment the run ends: a game closed before its page keeps it.</summary>
    void OweRunScore()
    {
        // Settles a score still owed from an earlier run, which the next assignment would
        // otherwise drop.
        PayRunScore();
        runScore = new Payout(() => InfinityMode.curMode?.SaveScore());
    }

    /// <summary>
    /// Does nothing when no score is owed, so IPlayerDeath can call it for levels with targets too.
    /// </summary>
    void PayRunScore()
    {
        runScore?.Pay();
        runScore = null;
    }

    void RemoveResurrectionMark()
    {
        if (resurrectionMark.Exists())
        {
            // The fall is stopped before the pool takes the mark back, so that it cannot go on
            // moving a node in reuse.
            resurrectionMark.KillTweens();
            MySpawnPool.main.RecalMyItem(MyPoolItem.ResurrectionMark, resurrectionMark);
        }
        resurrectionMark = null;
    }
}
