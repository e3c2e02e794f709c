using System.Collections.Concurrent;
using System.Xml;
using System.Xml.Linq;

namespace Cobblehop.Engine;

/// <summary>The game's text files, named by paths with forward slashes that cannot lead outside the folder.</summary>
public sealed class ContentFolder(string root)
{
    readonly ConcurrentDictionary<(string Path, Type Type), object> loaded = new();

    /// <summary>The content of the running game.</summary>
    public static ContentFolder Current => Runtime.Current.Host.Content;

    /// <summary>The folder that ships beside the executable.</summary>
    public static ContentFolder Shipped { get; } = new(Path.Combine(AppContext.BaseDirectory, "content"));

    public string Root { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));

    public bool Has(string path) => File.Exists(Resolve(path));

    /// <summary>Null when there is no such file.</summary>
    public string? FindText(string path)
    {
        try
        {
            return Has(path) ? File.ReadAllText(Resolve(path)) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw Fault(path, 0, $"cannot be read: {error.Message}");
        }
    }

    public string ReadText(string path) => FindText(path) ?? throw Fault(path, 0, "the file is missing");

    /// <summary>The paths of the files with that extension in a folder and below it, in ordinal order.</summary>
    public List<string> List(string folder, string extension) => !Directory.Exists(Resolve(folder))
        ? []
        : [.. Directory.EnumerateFiles(Resolve(folder), $"*{extension}", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Root, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)];

    /// <summary>
    /// A YAML file, parsed once. Reading settings from it with <see cref="Yaml.As{T}"/> makes fresh objects.
    /// </summary>
    public Yaml ReadYaml(string path) => Cached(path, () => Yaml.Parse(ReadText(path), NameOf(path)));

    /// <summary>An XML file's root, with line numbers. A DTD is refused.</summary>
    public XElement ReadXml(string path)
    {
        try
        {
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
            using var reader = XmlReader.Create(new StringReader(ReadText(path)), settings);
            return XDocument.Load(reader, LoadOptions.SetLineInfo).Root!;
        }
        catch (XmlException error)
        {
            throw Fault(path, error.LineNumber, $"expected well-formed XML without a DTD: {error.Message}");
        }
    }

    /// <summary>What is made from a file once and then shared by every run, so it must never change.</summary>
    public T Cached<T>(string path, Func<T> make) where T : class =>
        (T)loaded.GetOrAdd((path, typeof(T)), static (_, make) => make(), make);

    public static ContentException Fault(string path, int line, string problem) => new(NameOf(path), line, problem);

    static string NameOf(string path) => $"content/{path}";

    string Resolve(string path)
    {
        string full = path.Contains('\0') ? "" : Path.GetFullPath(path, Root);
        return full == Root || full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? full
            : throw new ContentException(path, 0, "expected a path inside the content folder");
    }
}
