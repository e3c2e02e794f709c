namespace Cobblehop.Game;

/// <summary>A level's entry in the catalogue: enough to draw its button without loading it.</summary>
public sealed class LevelData
{
    public string levelName = "";
    public int levelIndex;

    /// <summary>What the first clear pays.</summary>
    public MissionRewardType rewardType;

    public ItemID rewardID;
    public int rewardCount;
    public Dictionary<MissionType, float> lMissions2 = [];

    public void SetData(LevelInfo li, string name, int index) =>
        (levelName, levelIndex, lMissions2) = (name, index, new(li.lMissions2));

    /// <summary>The target, or -1 when the level has no such mission.</summary>
    public float GetMissionCount(MissionType mission) => lMissions2.GetValueOrDefault(mission, -1);
}

public sealed class MiniGameInfo
{
    public LevelType lType;
    public BGMType bgm;
    public Rgba bgColor;

    public Template? GetLevelTemplet() => LevelManager.main.LoadResource(lType, 0);
}

/// <summary>On the root of a mini-game.</summary>
public interface IMiniGameManager
{
    void StartMiniGame();
}
