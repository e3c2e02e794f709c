using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>
/// In how many episode levels each kind of tile, enemy, treasure and mission is used, and how many have heights, camera
/// tours and a use for the top view. Needs a booted game.
/// </summary>
public static class EpisodeUsage
{
    /// <summary>Kinds that belong to other modes: stars to the arenas, a boss and its weapon to the boss ladder.</summary>
    static readonly string[] Elsewhere = ["star", "boss", "weapon"];

    static readonly MissionType[] NotEpisode = [MissionType.None, MissionType.BossHit];

    /// <summary>What a level does with the ground and the camera, each counted as a line of its own.</summary>
    public const string Heights = "level heights", Tour = "level tour", TopView = "level top view";

    /// <summary>Fewer levels than this leaves a thing too little used.</summary>
    public const int Enough = 2;

    public static List<(string Thing, int Levels)> Count() =>
        Count(LevelFile.AllIn(LevelManager.main.levelPaths2[LevelType.Episode]));

    /// <summary>
    /// Every line, used or not, in a steady order: tiles, enemies, contents of pots and chests, missions, and then
    /// heights, tours and the top view.
    /// </summary>
    public static List<(string Thing, int Levels)> Count(IEnumerable<LevelFile> episode)
    {
        var glyphs = ContentFolder.Current.ReadYaml("settings/glyphs.yaml");
        var tips = ContentFolder.Current.ReadYaml("settings/level-tips.yaml");
        var levels = episode.Select(level => Uses(level, glyphs, tips)).ToList();

        IEnumerable<string> lines = [
            .. TileKinds.Names.Except(Elsewhere).Select(kind => $"tile {kind}"),
            .. EnemyTemplates.Kinds.Select(kind => $"enemy {kind}"),
            .. Enum.GetValues<TreasureItemType>().Select(content => $"holds {content}"),
            .. Enum.GetValues<MissionType>().Except(NotEpisode).Select(mission => $"mission {mission}"),
            Heights, Tour, TopView,
        ];
        return [.. lines.Select(line => (line, levels.Count(uses => uses.Contains(line))))];
    }

    /// <summary>The lines used in fewer than <see cref="Enough"/> levels.</summary>
    public static IEnumerable<string> Scarce(IEnumerable<(string Thing, int Levels)> counts) =>
        counts.Where(count => count.Levels < Enough).Select(count => count.Thing);

    /// <summary>All that one level's map puts down, what its missions ask, and how it uses the ground and the camera.</summary>
    static HashSet<string> Uses(LevelFile level, Yaml glyphs, Yaml tips)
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
                if (settings?.Find("tour") is { } tour && (tour.IsList ? tour.Items.Count > 0 : tour.Text == "true"))
                    uses.Add(Tour);
            }
        }

        if (level.Yaml.Find("heights") is { } heights && heights.Text.Any(digit => digit is >= '1' and <= '9'))
            uses.Add(Heights);
        if (level.Yaml.Find("tour") is { Items.Count: > 0 }) uses.Add(Tour);
        if (AsksForTheTopView(level, tips)) uses.Add(TopView);
        return uses;
    }

    /// <summary>
    /// A level that starts looking straight down, a hint at the top view's button, or a tip of the level that presses
    /// it.
    /// </summary>
    static bool AsksForTheTopView(LevelFile level, Yaml tips)
    {
        if (level.Yaml.Find("view")?.Get("top", false) == true) return true;

        var hints = level.Yaml.Find("hints")?.Items ?? [];
        var steps = hints.SelectMany(hint => hint.Find("steps")?.Items ?? [hint]);
        if (steps.Any(step => step.Find("hud")?.Text == "top")) return true;

        var pages = tips.Find(level.Template.Name)?.Items ?? [];
        return pages.Any(page => page.Find("button")?.Text == "top");
    }

    /// <summary>As the tiles read it: a pot with neither <c>holds</c> nor <c>count</c> is empty, a chest holds a coin.</summary>
    static string? ContentOf(string kind, Yaml? settings)
    {
        if (settings?.Find("holds") is { } holds) return holds.Text;
        if (settings?.Find("summons") is not null) return $"{TreasureItemType.SummonEnemy}";
        return kind == "pot" && settings?.Find("count") is null ? null : $"{TreasureItemType.Coin}";
    }
}
