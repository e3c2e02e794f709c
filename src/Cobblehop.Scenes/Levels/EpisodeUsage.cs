using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>In how many episode levels each kind of tile, enemy, treasure and mission is used. Needs a booted game.</summary>
public static class EpisodeUsage
{
    /// <summary>Kinds that belong to other modes: stars to the arenas, a boss and its weapon to the boss ladder.</summary>
    static readonly string[] Elsewhere = ["star", "boss", "weapon"];

    static readonly MissionType[] NotEpisode = [MissionType.None, MissionType.BossHit];

    public static List<(string Thing, int Levels)> Count() =>
        Count(LevelFile.AllIn(LevelManager.main.levelPaths2[LevelType.Episode]));

    /// <summary>Every line, used or not, in a steady order: tiles, enemies, contents of pots and chests, missions.</summary>
    public static List<(string Thing, int Levels)> Count(IEnumerable<LevelFile> episode)
    {
        var glyphs = ContentFolder.Current.ReadYaml("settings/glyphs.yaml");
        var levels = episode.Select(level => Uses(level, glyphs)).ToList();

        IEnumerable<string> lines = [
            .. TileKinds.Names.Except(Elsewhere).Select(kind => $"tile {kind}"),
            .. EnemyTemplates.Kinds.Select(kind => $"enemy {kind}"),
            .. Enum.GetValues<TreasureItemType>().Select(content => $"holds {content}"),
            .. Enum.GetValues<MissionType>().Except(NotEpisode).Select(mission => $"mission {mission}"),
        ];
        return [.. lines.Select(line => (line, levels.Count(uses => uses.Contains(line))))];
    }

    /// <summary>All that one level's map puts down, and what its missions ask.</summary>
    static HashSet<string> Uses(LevelFile level, Yaml glyphs)
    {
        Dictionary<string, Yaml> legend = [];
        foreach (var (glyph, things) in glyphs.Entries.Concat(level.Yaml.Find("legend")?.Entries ?? []))
            legend[glyph.Text] = things;

        HashSet<string> uses = [.. level.Yaml["missions"].Entries.Select(mission => $"mission {mission.Key.Text}")];
        foreach (char glyph in level.Map.Cells.Select(cell => cell.Glyph).Distinct())
        {
            foreach (var thing in legend.GetValueOrDefault($"{glyph}")?.Items ?? [])
            {
                var (kind, settings) = thing.IsMap ? (thing["is"].Text, thing) : (thing.Text, null);
                uses.Add($"tile {kind}");
                if (kind is "melee" or "thrower") uses.Add($"enemy {kind}");

                var summons = settings?.Find("summons");
                if (kind == "spawner") summons ??= thing.WithText("melee");
                foreach (var enemy in summons?.Items ?? []) uses.Add($"enemy {(enemy.IsMap ? enemy["is"] : enemy).Text}");

                if (kind is "pot" or "chest" && ContentOf(kind, settings) is { } content) uses.Add($"holds {content}");
            }
        }
        return uses;
    }

    /// <summary>As the tiles read it: a pot with neither <c>holds</c> nor <c>count</c> is empty, a chest holds a coin.</summary>
    static string? ContentOf(string kind, Yaml? settings)
    {
        if (settings?.Find("holds") is { } holds) return holds.Text;
        if (settings?.Find("summons") is not null) return $"{TreasureItemType.SummonEnemy}";
        return kind == "pot" && settings?.Find("count") is null ? null : $"{TreasureItemType.Coin}";
    }
}
