using System.Text.RegularExpressions;
using Cobblehop.Game;
using Cobblehop.Scenes;

namespace Cobblehop.Tools;

/// <summary>A level to be solved or proved.</summary>
/// <param name="Index">Its place in the catalogue; null for a file that is not listed.</param>
public sealed partial record Subject(string File, LevelType Type = LevelType.Episode, int? Index = null)
{
    /// <summary>An arena is the only file of its folder, and is named by that.</summary>
    public string Name => Type is LevelType.Episode or LevelType.BossMode
        ? Path.GetFileNameWithoutExtension(File)
        : $"{Path.GetFileName(Path.GetDirectoryName(File))}/{Path.GetFileNameWithoutExtension(File)}";

    /// <summary>Every level of the catalogue that is won by its missions, and every arena of the score modes.</summary>
    public static List<Subject> Shipped()
    {
        using var game = new GameDriver(Workshop.NewHost());
        game.Menu();
        var levels = LevelManager.main;
        return
        [
            .. from type in new[] { LevelType.Episode, LevelType.BossMode, LevelType.A, LevelType.B, LevelType.C, LevelType.D, LevelType.E }
               from index in Enumerable.Range(0, levels.LevelCount(type))
               let file = Path.GetFullPath(levels.PathOf(type, index) + LevelFile.Extension, Workshop.Content.Root)
               select new Subject(file, type, index),
        ];
    }

    /// <summary>A listed file is played in its own place, so that it runs the same however it is asked for.</summary>
    public static Subject At(string file) => Among(Shipped(), file);

    /// <summary>The given files as <see cref="At"/> finds them; every shipped level when none is given.</summary>
    public static List<Subject> AtEach(IReadOnlyList<string> files)
    {
        var shipped = Shipped();
        return files.Count == 0 ? shipped : [.. files.Select(file => Among(shipped, file))];
    }

    static Subject Among(List<Subject> shipped, string file) =>
        shipped.Find(level => file != "" && level.File == Path.GetFullPath(file)) ?? new Subject(file);

    /// <exception cref="ContentException">The file is missing or malformed.</exception>
    public LevelFile Open() => LevelFile.Open(File);

    /// <summary>The level's file, dressed in another theme than its own.</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="ContentException">It is malformed.</exception>
    public LevelFile OpenIn(string theme)
    {
        string text = ThemeLine().Replace(System.IO.File.ReadAllText(File), "");
        return new LevelFile(Path.GetFileNameWithoutExtension(File), Yaml.Parse($"theme: {theme}\n{text}", File));
    }

    [GeneratedRegex(@"^theme:.*\n?", RegexOptions.Multiline)]
    private static partial Regex ThemeLine();
}
