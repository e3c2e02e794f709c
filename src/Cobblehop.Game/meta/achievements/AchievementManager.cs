namespace Cobblehop.Game;

/// <summary>The game's own achievements. A group is a row of rising targets on one count.</summary>
public sealed partial class AchievementManager : Component
{
    public static AchievementManager main = null!;

    public required DefaultAchievement[] clearLevels, resurrection, rCleartime, rMove;
    public required DefaultAchievement[] collectGold, collectCharacter, killenemy;
    public required DefaultAchievement[] AModeCumulative_score, BModeCumulative_score, CModeCumulative_score;
    public required DefaultAchievement[] DModeCumulative_score, EModeCumulative_score, TheWay_Score, Jump_Score;

    /// <summary>The most seconds of a fast clear.</summary>
    public int ClearTime = 60;

    /// <summary>The level that the console reports next, fifty on each time.</summary>
    public int testLevel;

    /// <summary>The most moves of a thrifty clear.</summary>
    public int FirstTimeClearMove = 100;

    /// <summary>The profile that the tiers were read from.</summary>
    CurrentUser? readFrom;

    public DefaultAchievement[][] Groups =>
    [
        clearLevels, resurrection, rCleartime, rMove, collectGold, collectCharacter, killenemy,
        AModeCumulative_score, BModeCumulative_score, CModeCumulative_score, DModeCumulative_score,
        EModeCumulative_score, TheWay_Score, Jump_Score,
    ];

    /// <param name="number">Counted from 1. Replaying an earlier level takes nothing away.</param>
    public void CheckClearLevel(int number)
    {
        SetAchivement(clearLevels, Math.Max(number, clearLevels[^1].GetCurAchieveNumber()));
        GoogleAchievement.main.EpisodelLevel(number, number);
    }

    public void CheckUseResurrectionCount() => Add(resurrection, 1, GoogleAchievement.main.Resurrection);

    public void CheckCharacterCollect() => Add(collectCharacter, 1, GoogleAchievement.main.CollectCharacter);

    public void CheckKillEnemy() => Add(killenemy, 1, GoogleAchievement.main.KillEnemy);

    /// <summary>A level counts once. Call this before the time is stored as the level's best.</summary>
    public void CheckClearTime(int levelIndex, int seconds)
    {
        int best = CurrentUser.main.GetEpisodeScore(levelIndex);
        if (seconds <= ClearTime && (best == 0 || best > ClearTime)) Add(rCleartime, 1);
    }

    public void CheckClearMoveCount(int moves)
    {
        if (moves <= FirstTimeClearMove) Add(rMove, 1);
    }

    public void CheckCollectGold()
    {
        FollowProfile();
        if (!collectGold[^1].GetAchieveComplete()) SetAchivement(collectGold, CurrentUser.main[ItemID.gold]);
    }

    public void CheckCumulativeScore(LevelType type, int score)
    {
        if (type != LevelType.Episode) Add(ScoreGroup(type), score);
    }

    public DefaultAchievement[] ScoreGroup(LevelType type) => type switch
    {
        LevelType.B => BModeCumulative_score,
        LevelType.C => CModeCumulative_score,
        LevelType.D => DModeCumulative_score,
        LevelType.E => EModeCumulative_score,
        LevelType.TheWay => TheWay_Score,
        LevelType.Jump => Jump_Score,
        _ => AModeCumulative_score,
    };

    public void SetAchivement(DefaultAchievement[] group, int count)
    {
        foreach (var tier in group) tier.SetCurAchieveNumber(count);
        SetInfoUI(group);
    }

    public void SetInital(DefaultAchievement[] group)
    {
        for (int i = 0; i < group.Length; i++) group[i].Inital(group, i);
        SetInfoUI(group);
    }

    protected override void OnCreate() => main = this;

    protected override void OnStart()
    {
        DebugPanel.AddDelegate("Achievement CollectCharacter", CheckCharacterCollect);
        DebugPanel.AddDelegate("Achievement EpisodelLevel", () => CheckClearLevel(testLevel += 50));
        DebugPanel.AddDelegate("Achievement Kill Enemy", CheckKillEnemy);
        DebugPanel.AddDelegate("Achievement Resurrection", CheckUseResurrectionCount);
        FollowProfile();
        UIAssistant.onShowPage += OnShowPage;
        ItemCounter.refresh += CheckCollectGold;
    }

    protected override void OnDestroy()
    {
        UIAssistant.onShowPage -= OnShowPage;
        ItemCounter.refresh -= CheckCollectGold;
    }

    // The console can put a new profile in place of the old, and the counters are refreshed after it does.
    void FollowProfile()
    {
        if (readFrom == CurrentUser.main) return;
        readFrom = CurrentUser.main;
        foreach (var group in Groups) SetInital(group);
    }

    // The last tier is the last to stop counting, so it holds the group's count.
    void Add(DefaultAchievement[] group, int amount, Action<int>? mirror = null)
    {
        if (group[^1].GetAchieveComplete()) return;
        int count = int.CreateSaturating((long)group[^1].GetCurAchieveNumber() + amount);
        SetAchivement(group, count);
        mirror?.Invoke(count);
    }

    public sealed class DefaultAchievement : AAchieveInfo;
}
