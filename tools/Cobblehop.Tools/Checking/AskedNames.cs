using System.Text.RegularExpressions;

namespace Cobblehop.Tools;

/// <summary>What the game's code can ask content for by name.</summary>
public enum NameKind { Sound, Track, Sprite, ItemSprite, Phrase, Model }

/// <summary>A name that the code spells out, and where.</summary>
public sealed record AskedName(NameKind Kind, string Name, string Place);

/// <summary>
/// The names that the code of the game spells out where it asks for a sound, a track, a sprite, a phrase or a model.
/// Names that content gives are checked where that content is read.
/// </summary>
public static partial class AskedNames
{
    const string Literal = "\"(?<name>[^\"\\\\{}]+)\"";

    /// <summary>
    /// The call shapes of each kind. A model's or a sprite's name in a folder needs no call: it is any literal
    /// "folder/name" of one of their folders.
    /// </summary>
    static readonly (NameKind Kind, Regex Shape)[] Shapes =
    [
        (NameKind.Sound, new($@"\b(?:Shot|SoundPlay)\(\s*{Literal}")),
        (NameKind.Sound, new($@"\b(?:sound|\w*SoundClip)\s*[=:]\s*{Literal}")),
        (NameKind.Track, new($@"\b(?:PlayMusic|Plays)\(\s*{Literal}")),
        (NameKind.Track, new(@"\b(?:PlayMusic|Plays)\(\s*nameof\(BGMType\.(?<name>\w+)\)")),
        (NameKind.Sprite, new($@"\bnew Sprite\(\s*{Literal}")),
        (NameKind.Sprite, new($@"\b(?:sprite|icon|iconSprite|spriteIcon)\s*[=:]\s*{Literal}")),
        (NameKind.Sprite, new($@"(?:\.|\b)(?:Icon|Pill|Illustrate)\(\s*{Literal}")),
        (NameKind.ItemSprite, new($@"\bGetItemSprite\(\s*{Literal}")),
        (NameKind.Phrase, new($@"\bLocalizationAssistant\.main\[\s*{Literal}\s*\]")),
        (NameKind.Phrase, new($@"\.(?:Label|Saying)\(\s*{Literal}")),
        (NameKind.Phrase,
            new($@"(?<!\bstring\s+)\b(?:key|phrase|lblmessageKey|itemNameKey|localizationKey)\s*[=:]\s*{Literal}")),
    ];

    /// <summary>The sources under <paramref name="root"/>/src, in a fixed order.</summary>
    public static List<AskedName> In(string root, ContentFolder content)
    {
        (NameKind, Regex)[] shapes =
        [
            .. Shapes,
            (NameKind.Model, InFolders(content, "models")),
            (NameKind.Sprite, InFolders(content, "sprites")),
        ];
        List<AskedName> found = [];
        var files = Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Order(StringComparer.Ordinal)
            .Select(file => (Name: Path.GetRelativePath(root, file).Replace('\\', '/'), Lines: WithoutComments(file)))
            .ToList();
        var declarations = Declarations(files.Select(file => (file.Name, string.Join('\n', file.Lines))));
        foreach (var (name, lines) in files)
        {
            for (int i = 0; i < lines.Length; i++)
            {
                foreach (var (kind, shape) in shapes)
                {
                    foreach (Match match in shape.Matches(lines[i]))
                        found.Add(new(kind, match.Groups["name"].Value, $"{name}:{i + 1}"));
                }
            }
            string text = string.Join('\n', lines);
            foreach (var (kind, asked, at) in Arguments(name, text, declarations))
                found.Add(new(kind, asked, $"{name}:{text.AsSpan(0, at).Count('\n') + 1}"));
        }
        return found;
    }

    static string[] WithoutComments(string file) =>
    [
        .. File.ReadAllLines(file)
            .Select(line => line.TrimStart().StartsWith("//", StringComparison.Ordinal) ? "" : line),
    ];

    // Names are lower case with dashes, which keeps out the names of pages that share a folder's name.
    static Regex InFolders(ContentFolder content, string folder)
    {
        var names = Directory.EnumerateDirectories(Path.Combine(content.Root, folder)).Select(Path.GetFileName);
        string folders = string.Join('|', names.Select(name => Regex.Escape(name!)));
        return new($"\"(?<name>(?:{folders})/[a-z0-9][a-z0-9-]*)\"");
    }
}
