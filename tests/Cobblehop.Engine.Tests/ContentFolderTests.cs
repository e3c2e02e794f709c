/*
 * Tests the folder that game content is read from: which paths it accepts, how it lists files, and
 * how it reports missing or refused ones. Each test gets a temporary home that holds the content
 * folder and, beside it, a file that must stay out of reach.
 */
namespace Cobblehop.Engine.Tests;

public sealed class ContentFolderTests : IDisposable
{
    readonly DirectoryInfo home = Directory.CreateTempSubdirectory();
    readonly ContentFolder content;

    public ContentFolderTests()
    {
        content = new ContentFolder(Path.Combine(home.FullName, "content"));
        // The sibling's name begins with "content" too, so comparing paths as plain text, without
        // a separator after the folder's name, would take it for the inside.
        Write("content-private/secret.txt", "secret");
    }

    public void Dispose() => home.Delete(recursive: true);

    [Theory]
    [InlineData("../content-private/secret.txt")]
    [InlineData("levels/../../content-private/secret.txt")]
    [InlineData("HOME/content-private/secret.txt")]
    [InlineData("a\0b")]
    public void No_path_leads_outside(string path)
    {
        var fault = Assert.Throws<ContentException>(() => content.FindText(path.Replace("HOME", home.FullName)));
        Assert.EndsWith("expected a path inside the content folder", fault.Message);
    }

    [Fact]
    public void Files_are_listed_in_a_fixed_order_and_a_missing_one_is_named()
    {
        foreach (string path in new[] { "a/b.yaml", "a/B/c.yaml", "a/d.txt", "e.yaml" }) Write($"content/{path}", "");

        // The order is by character code, where `B` comes before `b`, and so does not depend on
        // the system's language or file order.
        Assert.Equal(["a/B/c.yaml", "a/b.yaml"], content.List("a", ".yaml"));
        Assert.Equal(["a/d.txt"], content.List("", ".txt"));
        Assert.Empty(content.List("nowhere", ".yaml"));
        var fault = Assert.Throws<ContentException>(() => content.ReadYaml("f.yaml"));
        Assert.Equal("content/f.yaml: the file is missing", fault.Message);
    }

    [Theory]
    [InlineData("<a>\n<b></a>", "content/a.xml:2: ")]
    [InlineData("<!DOCTYPE a [<!ENTITY e SYSTEM '../content-private/secret.txt'>]><a>&e;</a>", "content/a.xml")]
    [InlineData("<!DOCTYPE a [<!ENTITY e 'ha'>]><a>&e;</a>", "content/a.xml")]
    public void Xml_that_is_malformed_or_has_a_DTD_is_refused(string xml, string place)
    {
        // The first case breaks on its second line, which the message must name; the others
        // declare an entity, one from a file and one inline.
        Write("content/a.xml", xml);
        Assert.StartsWith(place, Assert.Throws<ContentException>(() => content.ReadXml("a.xml")).Message);
    }

    /// <summary>
    /// Paths start at the home, not at the content folder, so that tests can also write beside it.
    /// </summary>
    void Write(string path, string text)
    {
        var file = new FileInfo(Path.Combine(home.FullName, path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }
}
