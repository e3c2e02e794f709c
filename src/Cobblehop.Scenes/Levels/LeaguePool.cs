using System.Text;
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The league's pool: the episodes' key puzzles, written down so that the game need not load them.</summary>
public static class LeaguePool
{
    public const string Path = "settings/league-pool.yaml", Settings = "settings/league.yaml";

    /// <summary>Builds the pool from the episode files, and gives the text to store.</summary>
    public static string Build()
    {
        var pool = PuzzleLeagueManager.SetlLevelInfos(Candidates());

        var text = new StringBuilder("# Written by the tool \"catalogue\" from the episodes' key puzzles.\n");
        if (pool.Count == 0) text.Append("[]\n");
        foreach (var level in pool)
        {
            text.Append($"- {{ orderIndex: {level.orderIndex}, levelName: '{level.levelName.Replace("'", "''")}', ")
                .Append($"moveCount: {level.moveCount}, levelIndex: {level.levelIndex}, ")
                .Append($"limitationtype: {level.limitationtype}, limitationCount: {level.limitationCount} }}\n");
        }
        return text.ToString();
    }

    /// <summary>The episode levels that the pool may take, in the catalogue's order.</summary>
    public static List<PuzzleLeagueManager.PuzzleLevelInfo> Candidates()
    {
        string folder = LevelManager.main.levelPaths2[LevelType.Episode];
        var episode = LevelFile.AllIn(folder).Select(level => level.Template)
            .OrderBy(template => template.Name, StringComparer.Ordinal)
            .Select(template => (template.Name, template.Build().Require<LevelInfo>()));
        return PuzzleLeagueManager.CheckPuzzleLevel(episode);
    }

    public static List<PuzzleLeagueManager.PLevelInfo> Read() =>
        ContentFolder.Current.ReadYaml(Path).As<List<PuzzleLeagueManager.PLevelInfo>>();

    /// <summary>
    /// The seasons go round again from the repeat start once the pool's end is reached, so the pool must reach past it.
    /// </summary>
    /// <exception cref="ContentException">The pool is too short, or out of date.</exception>
    public static void Check()
    {
        if (Build() != ContentFolder.Current.ReadText(Path))
            throw ContentFolder.Fault(Path, 0, "is out of date; run the tool \"catalogue\"");
        var repeat = ContentFolder.Current.ReadYaml(Settings)["repeatPuzzleLevelInfoStartIndex"];
        int count = Read().Count;
        if (count <= repeat.As<int>())
        {
            throw repeat.Fault($"expected fewer than the pool's {count} levels, since the seasons go round again from "
                + "this entry of the pool; author more key puzzles, or lower it");
        }
    }
}
