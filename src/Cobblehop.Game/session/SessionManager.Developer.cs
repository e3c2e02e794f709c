namespace Cobblehop.Game;

public sealed partial class SessionManager
{
    const int ContinuePlayStartIndex = 10;
    static readonly Delay ContinuePlayBreath = new(0.5f, unscaled: true);

    /// <summary>The console's auto-play runs, winning one Episode level after another.</summary>
    public bool isTestContinuePlay { get; private set; }

    /// <summary>Wins the Episode levels from that index on, or that one again and again, until it is stopped.</summary>
    public void TestContinuePlay(int startIndex, bool repeat) =>

        // Each attempt forgets the session's routines, so the loop runs on the catalogue's owner.
        LevelManager.main.Run(ITestContinuePlay(startIndex, repeat));

    public void StopContinuePlay() => isTestContinuePlay = false;

    /// <summary>Starts the Episode level of that name, for no daily mission. Any other name starts nothing.</summary>
    public void TestStartSession(string levelName)
    {
        int index = LevelManager.main.GetEpisodeLevelIndex(levelName);
        if (index >= 0) StartEpisodeLevel(index);
    }

    /// <summary>Wins the level being played. With none, there is nothing to win and no clear to record.</summary>
    public void TestClearLevel()
    {
        if (isPlaySession) On_MissionComplete();
    }

    /// <summary>Plays the running level's camera tour again.</summary>
    public void TestCamTrack()
    {
        if (CurLevelInfo is { lCamtrack.Count: > 0 } level) Hud.RegistCamTrack(level.lCamtrack);
    }

    void RegisterDeveloperButtons()
    {
        DebugPanel.AddDelegate("Clear Level", TestClearLevel);
        DebugPanel.AddDelegate("ContinuePlay", () => TestContinuePlay(ContinuePlayStartIndex, repeat: false));
        DebugPanel.AddDelegate("ContinuePlayReplay", () => TestContinuePlay(curLevelIndex, repeat: true));
        DebugPanel.AddDelegate("StopContinuePlay", StopContinuePlay);
        DebugPanel.AddDelegate("Test Cam Track", TestCamTrack);
        DebugPanel.AddDelegate("Test Limitation Empty", TestLimitationEmpty);
    }

    /// <summary>As a level button's start, but without its report to the daily missions.</summary>
    Routine StartEpisodeLevel(int index)
    {
        ResetData();
        (curLevelType, curLevelIndex, isOnGame) = (LevelType.Episode, index, true);
        levelTryNum++;
        Rng.Play.Reseed(Runtime.Current.Host.Seed);
        return transition = Run(IStartSession());
    }

    IEnumerator<Wait> ITestContinuePlay(int startIndex, bool repeat)
    {
        if (isTestContinuePlay) yield break;
        isTestContinuePlay = true;
        int last = LevelManager.main.EpisodeLevelCount - 1;
        for (int index = Math.Clamp(startIndex, 0, Math.Max(0, last)); isTestContinuePlay && last >= 0;)
        {
            yield return StartEpisodeLevel(index);
            yield return ContinuePlayBreath;
            yield return Wait.While(() => IsTransitionSession);
            yield return CPanel.Settled;
            yield return ContinuePlayBreath;
            if (!isTestContinuePlay || !isPlaySession) break;

            // A tip waits for the player, for whom the auto-play stands in.
            TipManager.main.ConfirmKey();
            ZorvAIController.SetActiveAll(false);
            yield return transition = Run(IComplete());
            yield return ContinuePlayBreath;
            yield return Wait.While(() => levelTryNum != 0);
            yield return ContinuePlayBreath;
            if (index == last) break;
            if (!repeat) (curLevelIndex, index) = (curLevelIndex + 1, index + 1);
            yield return ContinuePlayBreath;
        }
        isTestContinuePlay = false;
    }
}
