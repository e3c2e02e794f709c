/*
 * Copies the shipped content into a new temporary folder, writes the replacements over it and
 * offers the result as a `ContentFolder` until `Dispose` deletes it.
 */
namespace Cobblehop.Game.Tests;

/// <summary>A throw-away copy of the shipped content, with some files replaced.</summary>
sealed class TestContent : IDisposable
{
    readonly DirectoryInfo root = Directory.CreateTempSubdirectory("cobblehop-");

    public TestContent(params (string Path, string Text)[] replaced)
    {
        var shipped = ContentFolder.Shipped;
        foreach (string file in Directory.EnumerateFiles(shipped.Root, "*", SearchOption.AllDirectories))
            File.Copy(file, Place(Path.GetRelativePath(shipped.Root, file)));
        // Must follow the copying: a path that was shipped is overwritten, and any other is added.
        foreach (var (path, text) in replaced) File.WriteAllText(Place(path), text);
        Folder = new ContentFolder(root.FullName);
    }

    public ContentFolder Folder { get; }

    public void Dispose() => root.Delete(recursive: true);

    /// <summary>
    /// Creates the parent folders first, because neither copying nor writing a file does.
    /// </summary>
    string Place(string path)
    {
        var file = new FileInfo(Path.Combine(root.FullName, path));
        file.Directory!.Create();
        return file.FullName;
    }
}
