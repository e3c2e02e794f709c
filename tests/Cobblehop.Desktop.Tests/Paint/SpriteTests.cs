/*
 * Checks that the sprites in the content folder are accepted and that a broken one is refused with
 * a useful message. The theory writes one faulty file into a temporary content folder, runs the
 * same CheckAll on it and expects a single fault. The last test covers the resolution at which a
 * picture is painted while its scale changes.
 */
namespace Cobblehop.Desktop.Tests;

public sealed class SpriteTests
{
    const string Start = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 8 8'>\n";

    [Fact]
    public void Every_shipped_sprite_is_sound() =>
        Assert.Empty(SpriteDrawing.CheckAll(ContentFolder.Shipped).Select(fault => fault.Message));

    [Theory]
    [InlineData("<!DOCTYPE svg [<!ENTITY e SYSTEM 'secret.txt'>]>" + Start + "&e;</svg>", "without a DTD")]
    [InlineData(Start + "<circle r='4'></svg>", ":2: expected well-formed")]
    [InlineData(Start + "<image href='#a'/></svg>", ":2: expected plain shapes")]
    [InlineData(Start + "<use href='other.svg#a'/></svg>", ":2: expected href to refer")]
    [InlineData(Start + "<circle r='4' style='fill: URL( //host/a.svg#b)'/></svg>", ":2: expected style to refer")]
    [InlineData(Start + "<circle cx='90' r='4'/></svg>", "something visible")]
    [InlineData("<html/>", ":1: expected <svg")]
    public void A_bad_sprite_is_reported_once_by_name(string svg, string expected)
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            File.WriteAllText(Path.Combine(folder.CreateSubdirectory("sprites").FullName, "bad.svg"), svg);

            var fault = Assert.Single(SpriteDrawing.CheckAll(new ContentFolder(folder.FullName)));

            Assert.StartsWith("content/sprites/bad.svg", fault.Message);
            Assert.Contains(expected, fault.Message);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_scale_tween_keeps_its_picture_and_ends_sharp()
    {
        var resolution = new Resolution();
        var unscaled = new Vector2(100, 50);

        // The scale climbs to 30 / 25 = 1.2 by frame 30 and then holds, so a single repaint at 120
        // by 60 is expected, after the growth has stopped.
        var painted = Enumerable.Range(1, 60)
            .Select(frame => resolution.Choose(unscaled * Math.Min(frame, 30) / 25, unscaled, frame * Time.Step));

        Assert.Equal([unscaled, new(120, 60)], painted.Distinct());
    }
}
