namespace Cobblehop.Game;

/// <summary>
/// Shortcuts for trying the game by hand: progress, purse, pages and steps, as console buttons, and a few values
/// that the console shows while the game runs.
/// </summary>
public sealed class MyTestScript : Component
{
    const int SomeGold = 1000, SomeDiamonds = 100, ScoredLevels = 10, ClearSeconds = 1;
    static readonly Delay ShowInterval = new(1, unscaled: true);

    public int TestSetItemValue = 100;
    public ItemID TestSetItemID = ItemID.gold, TestCheckItemId = ItemID.gold;

    /// <summary>The tier of each score mode's achievement that <see cref="TestCompleteModeScore"/> reaches.</summary>
    public int completIndex;

    /// <summary>The Episode level that the console starts; with none, the first that is not yet cleared.</summary>
    public string? TestStartLevelName;

    static CurrentUser Player => CurrentUser.main;
    static LevelManager Levels => LevelManager.main;

    public int LastLevelIndex => Player.level;
    public string CurPage => UIAssistant.main.GetCurrentPage();
    public string ActiveSceneName => SceneList.Current.Active.Name;
    public DateTime TimeNow => Device.UtcNow;
    public int TestCheckItemValue => Player[TestCheckItemId];
    public string UiHistory => UIAssistant.main.GetHistory();

    /// <summary>Clears the levels below <paramref name="endLevel"/> in that many seconds.</summary>
    public static void TestSetLevelScore(int endLevel, int score)
    {
        for (int index = 0; index < endLevel; index++) Player.SaveEpisodeScore(index, score);
    }

    /// <summary>Once the frontier is past the last level, clears every level below it.</summary>
    public void TestIncLevelIndex()
    {
        if (LastLevelIndex > Levels.EpisodeLevelCount) TestSetLevelScore(LastLevelIndex - 1, ClearSeconds);
    }

    /// <summary>Clears every level but the last, so that the last is the one to play.</summary>
    public static void TestSetLastLevelClear() => TestSetLevelScore(Levels.EpisodeLevelCount - 1, ClearSeconds);

    public static void TestAddGold(int count) => Add(ItemID.gold, count);

    public static void TestAddDiamond(int count) => Add(ItemID.diamond, count);

    public void TestSetValue()
    {
        Player[TestSetItemID] = TestSetItemValue;
        ItemCounter.RefreshAll();
    }

    public static void ClearPlayerPrefs()
    {
        Device.Prefs.DeleteAll();
        Device.Prefs.Save();
    }

    public static void TestLevelComplete() => SessionManager.main.TestClearLevel();

    /// <summary>In a score mode, takes the stars of the phase as found and moves on to the next phase.</summary>
    public static void TestNextPhase()
    {
        var phases = InfinityModePhaseManager.main;
        if (phases.Exists() && SessionManager.main.isPlayGame && !phases.IsChanging) phases.TestNextPhase();
    }

    public static void TestShowPage(string page) => UIAssistant.main.ShowPage(page);

    public static void TestRewardManager(MissionRewardType type, ItemID item, int count) =>
        RewardManager.SetReward(type, item, count, isLevelComplete: false);

    /// <summary>Reports to the achievements, for each of the score modes, the score of its chosen tier.</summary>
    public void TestCompleteModeScore()
    {
        var achievements = AchievementManager.main;
        foreach (var ltype in (LevelType[])[LevelType.A, LevelType.B, LevelType.C, LevelType.D, LevelType.E])
        {
            if (achievements.ScoreGroup(ltype).ElementAtOrDefault(completIndex) is { } tier)
                achievements.CheckCumulativeScore(ltype, tier.targetNum);
        }
    }

    /// <summary>Leaves on each character's minimap list only what is not shown for every character anyway.</summary>
    public static void CheckPlayerMapAbility()
    {
        foreach (var character in PlayerManager.main.lCharacterInfos)
            character.minimapAbilitys.RemoveAll(PlayerManager.CheckCommonType);
    }

    /// <param name="direction">0 left, 1 forward, 2 right, 3 back.</param>
    public static void TestControl(int direction)
    {
        var session = SessionManager.main;
        Action step = direction switch
        {
            0 => session.LeftStep,
            1 => session.ForwardStep,
            2 => session.RightStep,
            3 => session.BackStep,
            _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, "expected 0 to 3"),
        };
        step();
    }

    protected override void OnStart()
    {
        DebugPanel.AddDelegate($"Test Set Level Score {ScoredLevels}", () => TestSetLevelScore(ScoredLevels, 10));
        DebugPanel.AddDelegate("Test Inc Level Index", TestIncLevelIndex);
        DebugPanel.AddDelegate("Test Set Last Level Clear", TestSetLastLevelClear);
        DebugPanel.AddDelegate($"Test Add Gold {SomeGold}", () => TestAddGold(SomeGold));
        DebugPanel.AddDelegate($"Test Add Diamond {SomeDiamonds}", () => TestAddDiamond(SomeDiamonds));
        DebugPanel.AddDelegate($"Test Set Value {TestSetItemID} = {TestSetItemValue}", TestSetValue);
        DebugPanel.AddDelegate("Test Start Session", () => SessionManager.main.TestStartSession(StartLevelName()));
        DebugPanel.AddDelegate("Test Level Complete", TestLevelComplete);
        DebugPanel.AddDelegate("Test Next Phase", TestNextPhase);
        DebugPanel.AddDelegate("Test Show Page Store", () => TestShowPage(ItemShopWindow.Page));
        DebugPanel.AddDelegate($"Test Reward {SomeGold} Gold",
            () => TestRewardManager(MissionRewardType.Gold, ItemID.gold, SomeGold));
        string[] steps = ["Left", "Forward", "Right", "Back"];
        for (int direction = 0; direction < steps.Length; direction++)
        {
            int chosen = direction;
            DebugPanel.AddDelegate($"Test Control {steps[chosen]}", () => TestControl(chosen));
        }
        DebugPanel.AddDelegate("Test Complete Mode Score", TestCompleteModeScore);
        DebugPanel.AddDelegate("Check Player Map Ability", CheckPlayerMapAbility);
        DebugPanel.AddDelegate("Clear Player Prefs", ClearPlayerPrefs);
        if (DebugPanel.Instance is not null) Run(IShowValues());
    }

    string StartLevelName()
    {
        int count = Levels.EpisodeLevelCount;
        int current = Enumerable.Range(0, count).FirstOrDefault(LevelButton.IsItCurrentLevel, count - 1);
        return TestStartLevelName ?? (count > 0 ? Levels.GetEpisodeLevelInfo(current).levelName : "");
    }

    static void Add(ItemID item, int count)
    {
        Player[item] += count;
        ItemCounter.RefreshAll();
        ProfileAssistant.main.Save(false);
    }

    IEnumerator<Wait> IShowValues()
    {
        while (true)
        {
            Show(nameof(LastLevelIndex), LastLevelIndex);
            Show(nameof(CurPage), CurPage);
            Show("ProtectChangePage", UIAssistant.ProtectPreviousPage);
            Show(nameof(ActiveSceneName), ActiveSceneName);
            Show(nameof(TimeNow), TimeNow);
            Show($"{nameof(TestCheckItemValue)} ({TestCheckItemId})", TestCheckItemValue);
            Show("UiAnimationCount", CPanel.uiAnimation);
            Show(nameof(UiHistory), UiHistory);
            yield return ShowInterval;
        }
    }

    static void Show(string name, object value) => DebugPanel.Log(name, "Test", value);
}
