namespace Cobblehop.Game;

public sealed partial class PuzzleLeagueManager
{
    const int TestMaxSeconds = 60;

    /// <summary>The pool entry that the console plays next.</summary>
    public int testStartIndex;

    /// <summary>The episode levels that the pool may take; reading them builds every episode level.</summary>
    public Func<List<PuzzleLevelInfo>>? findCandidates;

    /// <summary>Caps every pool entry's clock.</summary>
    public void SetlPuzzleLevelTimes(int maxTime)
    {
        foreach (var level in lPuzzleLevelInfos) level.limitationCount = Math.Min(level.limitationCount, maxTime);
    }

    /// <summary>Numbers the pool from one and names its entries after the candidates, as far as both reach.</summary>
    public void TestSet(List<PuzzleLevelInfo> candidates)
    {
        for (int i = 0; i < lPuzzleLevelInfos.Count; i++)
        {
            lPuzzleLevelInfos[i].orderIndex = i + 1;
            if (i < candidates.Count) lPuzzleLevelInfos[i].levelName = candidates[i].name;
        }
    }

    /// <summary>Plays the next pool entry as a league level, and moves on, round to the first after the last.</summary>
    public void TestNextLevel()
    {
        if (PoolSize == 0) return;
        testStartIndex = Math.Clamp(testStartIndex, 0, PoolSize - 1);
        curPLevelInfo = lPuzzleLevelInfos[testStartIndex];
        testStartIndex = (testStartIndex + 1) % PoolSize;
        SessionManager.main.StartSession(LevelType.PuzzleLeague, curPLevelInfo.levelIndex);
    }

    /// <summary>Ends the season now.</summary>
    public void TestExpired()
    {
        resetTask?.Drop();
        OnExpireTime();
    }

    void RegisterDeveloperButtons()
    {
        DebugPanel.AddDelegate("League TestExpired", TestExpired);
        DebugPanel.AddDelegate("League TestNextLevel", TestNextLevel);
        DebugPanel.AddDelegate("League TestSet", () => TestSet(findCandidates?.Invoke() ?? []));
        DebugPanel.AddDelegate($"League SetlPuzzleLevelTimes {TestMaxSeconds}",
            () => SetlPuzzleLevelTimes(TestMaxSeconds));
    }
}
