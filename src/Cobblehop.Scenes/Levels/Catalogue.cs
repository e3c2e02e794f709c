using System.Text;
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The file that lists the levels, so that the menus need not load them.</summary>
public static class Catalogue
{
    public const string Path = "settings/catalogue.yaml";

    /// <summary>Rebuilds the running game's catalogue from the level files, and gives the text to store.</summary>
    public static string Build()
    {
        var manager = LevelManager.main;
        manager.CheckLevelIInfos(folder => LevelFile.AllIn(folder).Select(level => level.Template));

        var text = new StringBuilder("# Written by the tool \"catalogue\" from the level files.\n");
        foreach (var (type, levels) in manager.levels)
        {
            text.Append($"{type}:{(levels.Count == 0 ? " []" : "")}\n");
            foreach (var level in levels)
            {
                string missions =
                    string.Join(", ", level.lMissions2.Select(mission => $"{mission.Key}: {mission.Value}"));
                string name = level.levelName.Replace("'", "''");
                text.Append($"  - {{ levelName: '{name}', levelIndex: {level.levelIndex}, ")
                    .Append($"rewardType: {level.rewardType}, rewardID: {level.rewardID}, ")
                    .Append($"rewardCount: {level.rewardCount}, lMissions2: {{ {missions} }} }}\n");
            }
        }
        return text.ToString();
    }
}
