using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>A level as its designer wrote it. <c>docs/levels.md</c> describes the format.</summary>
public sealed class LevelFile
{
    public const string Folder = "levels", Extension = ".yaml";

    public LevelFile(string name, Yaml yaml)
    {
        Yaml = yaml.Only(
            "missions", "limit", "hearts", "final", "theme", "music", "view", "map", "heights", "legend", "tour",
            "hints", "phases", "route", "solution");
        Map = new CharGrid(yaml["map"]);
        Template = new Template(name, root => new LevelBuilder(this, root).Build());
    }

    public Yaml Yaml { get; }
    public CharGrid Map { get; }

    /// <summary>Building it throws a <see cref="ContentException"/> for any fault in the file.</summary>
    public Template Template { get; }

    /// <summary>The way through that the designer means, before its waits are known.</summary>
    public Solution? ReadRoute() => Yaml.Find("route") is { } route ? Solution.Read(route) : null;

    public Solution? ReadSolution() => Yaml.Find("solution") is { } solution ? Solution.Read(solution) : null;

    /// <summary>The level at a resource path such as "levels/episode/001-first-steps".</summary>
    public static LevelFile? Find(string path) =>
        path.StartsWith($"{Folder}/", StringComparison.Ordinal) && ContentFolder.Current.Has(path + Extension)
            ? new LevelFile(Path.GetFileName(path), ContentFolder.Current.ReadYaml(path + Extension))
            : null;

    public static IEnumerable<LevelFile> AllIn(string folder) =>
        ContentFolder.Current.List(folder, Extension).Select(path => Find(path[..^Extension.Length])!);

    /// <summary>A file anywhere on the disk.</summary>
    public static LevelFile Open(string file)
    {
        try
        {
            return new LevelFile(Path.GetFileNameWithoutExtension(file), Yaml.Parse(File.ReadAllText(file), file));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new ContentException(file, 0, $"cannot be read: {error.Message}");
        }
    }

    /// <summary>Builds the level without running it, and refuses a mission that its content cannot meet.</summary>
    public void Check()
    {
        ReadRoute();
        ReadSolution();
        var level = Template.Build().Require<LevelInfo>();
        var offered = level.CheckValidate();
        foreach (var (name, target) in Yaml["missions"].Entries)
        {
            var mission = name.As<MissionType>();
            if (mission != MissionType.None && offered[mission] < level.lMissions2[mission])
                throw target.Fault(
                    $"expected a {mission} target of at most {offered[mission]}, all that the level holds");
        }
    }
}
