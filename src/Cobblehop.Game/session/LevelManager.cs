using System.Globalization;

namespace Cobblehop.Game;

/// <summary>The catalogue: it names and counts the levels of each type, and loads one by its index.</summary>
public sealed class LevelManager : Component
{
    const int GoldReward = 100, DiamondReward = 10, DiamondEvery = 10, AllClearSeconds = 999;

    public static LevelManager main = null!;

    /// <summary>The resource folder of each type.</summary>
    public Dictionary<LevelType, string> levelPaths2 = [];

    public Dictionary<LevelType, MiniGameInfo> miniGames2 = [];

    /// <summary>The entries of each type, in index order.</summary>
    public Dictionary<LevelType, List<LevelData>> levels = [];

    Template? curLevelResourceGo;

    public int EpisodeLevelCount => LevelCount(LevelType.Episode);

    List<LevelData> lEpisodeData => levels.GetValueOrDefault(LevelType.Episode) ?? [];

    public int LevelCount(LevelType type) => levels.GetValueOrDefault(type)?.Count ?? 0;

    public bool IsContainLevel(LevelType type, int index) => index >= 0 && index < LevelCount(type);

    public LevelData GetLevelData(LevelType type, int index) =>
        type is LevelType.PuzzleLeague or LevelType.TheWay or LevelType.Jump
            ? lEpisodeData[index]
            : levels[type][index];

    public LevelData GetEpisodeLevelInfo(int index) => lEpisodeData[index];

    public int GetEpisodeLevelIndex(string name) =>
        lEpisodeData.Find(level => level.levelName == name)?.levelIndex ?? -1;

    /// <summary>A score mode or a mini-game has one template, named "0". A league level is an Episode level.</summary>
    public string PathOf(LevelType type, int index) => type switch
    {
        LevelType.PuzzleLeague => PathOf(LevelType.Episode, index),
        LevelType.Episode or LevelType.BossMode => $"{levelPaths2[type]}/{levels[type][index].levelName}",
        _ => $"{levelPaths2[type]}/0",
    };

    public Template? LoadResource(LevelType type, int index) => Template.Load(PathOf(type, index));

    public Template? LoadLevelIndex(LevelType type, int index) => curLevelResourceGo = LoadResource(type, index);

    /// <summary>Null for an index outside the catalogue and for a missing template.</summary>
    public Template? LoadLevel(LevelType type, int index)
    {
        if (type == LevelType.PuzzleLeague) type = LevelType.Episode;
        return IsContainLevel(type, index) ? LoadLevelIndex(type, index) : null;
    }

    public Template? GetCurLevelGo() => curLevelResourceGo;

    public MiniGameInfo? GetCurMiniGame() => miniGames2.GetValueOrDefault(SessionManager.main.curLevelType);

    public BGMType GetMiniGameBgm() => GetCurMiniGame()?.bgm ?? BGMType.RandomPuzzle;

    public void SetAllClearLevel() =>
        lEpisodeData.ForEach(level => CurrentUser.main.SaveEpisodeScore(level.levelIndex, AllClearSeconds));

    /// <summary>Rebuilds the catalogue from the templates in each type's folder.</summary>
    public void CheckLevelIInfos(Func<string, IEnumerable<Template>> templatesIn)
    {
        levels = [];
        foreach (var (type, folder) in levelPaths2.Where(path => path.Key is not (LevelType.TheWay or LevelType.Jump)))
        {
            var templates = templatesIn(folder).OrderBy(template => LeadingNumber(template.Name))
                .ThenBy(template => template.Name, StringComparer.Ordinal);
            levels[type] = [.. templates.Select((template, index) => Describe(type, template, index))];
        }
    }

    /// <summary>
    /// Levels are played in the order of the numbers that their names start with, so that a tenth boss, "10-", comes
    /// after "9-" as "010-" does after "009-"; a name without one comes last.
    /// </summary>
    static long LeadingNumber(string name) =>
        long.TryParse(name.AsSpan(0, name.TakeWhile(char.IsAsciiDigit).Count()), NumberStyles.None,
            CultureInfo.InvariantCulture, out long number) ? number : long.MaxValue;

    protected override void OnCreate()
    {
        main = this;
        DebugPanel.AddDelegate("All Open Level", SetAllClearLevel);
    }

    static LevelData Describe(LevelType type, Template template, int index)
    {
        var level = new LevelData();
        level.SetData(template.Build().Require<LevelInfo>(), template.Name, index);
        if (type == LevelType.Episode) (level.rewardType, level.rewardID, level.rewardCount) = EpisodeReward(index);
        if (type == LevelType.BossMode)
            (level.rewardType, level.rewardID, level.rewardCount) =
                (MissionRewardType.Diamond, ItemID.diamond, BossModeAssistant.GetReward(index));
        return level;
    }

    static (MissionRewardType, ItemID, int) EpisodeReward(int index)
    {
        var character = PlayerManager.main.lCharacterInfos.Find(info =>
            info.cgCondition == CharacterGetCondition.Mission && info.cgConditionValue == index);
        if (character is not null) return (MissionRewardType.Character, character.itemID, 1);
        return (index + 1) % DiamondEvery == 0
            ? (MissionRewardType.Diamond, ItemID.diamond, DiamondReward)
            : (MissionRewardType.Gold, ItemID.gold, GoldReward);
    }
}
