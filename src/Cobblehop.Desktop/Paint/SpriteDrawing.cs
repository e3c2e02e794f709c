/*
 * Reads an SVG file into a picture that Paint can draw at any pixel size. The constructor checks
 * every element for references before the SVG library sees the text, and turns each problem it
 * finds into a ContentException with a line number. CheckAll puts every sprite through the same
 * constructor and a small trial painting, and collects the faults instead of stopping at the
 * first.
 */
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Cobblehop.Desktop;

/// <summary>A sprite's SVG file, ready to be painted at any size. It can refer to nothing outside itself.</summary>
public sealed partial class SpriteDrawing : IDisposable
{
    const int CheckedSize = 64;

    static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    static readonly string[] RefusedElements = ["image", "feImage", "script", "style", "foreignObject"];

    readonly SKSvg svg = new();
    readonly SKPicture picture;

    /// <exception cref="ContentException">The file is missing, malformed or refers to another.</exception>
    public SpriteDrawing(ContentFolder content, string path)
    {
        var root = content.ReadXml(path);
        if (root.Name != Svg + "svg") throw Fault(path, root, $"expected <svg xmlns=\"{Svg}\">");
        foreach (var element in root.DescendantsAndSelf()) RefuseOutsideReferences(path, element);
        // The check above visits elements only, so processing instructions inside the root are
        // dropped instead.
        root.DescendantNodes().OfType<XProcessingInstruction>().Remove();

        SKPicture? read;
        try
        {
            // Formatting is off because added indentation could change the white space inside
            // text.
            read = svg.FromSvg(root.ToString(SaveOptions.DisableFormatting));
        }
        catch (Exception error)
        {
            throw Fault(path, root, $"expected valid SVG: {error.Message}");
        }
        // Paint divides by this size, so an empty picture must be refused here.
        picture = read is { CullRect: { Width: > 0, Height: > 0 } }
            ? read
            : throw Fault(path, root, "expected a viewBox that is not empty, and something to draw");
    }

    public Vector2 Size => new(picture.CullRect.Width, picture.CullRect.Height);

    /// <summary>The faults of all sprites, one a file at most. Needs no window.</summary>
    public static List<ContentException> CheckAll(ContentFolder content)
    {
        List<ContentException> faults = [];
        foreach (string path in content.List("sprites", ".svg"))
        {
            try
            {
                using var drawing = new SpriteDrawing(content, path);
                using var raster = drawing.Paint(new(CheckedSize));
                // The raster starts out clear, so bytes that are all zero mean that nothing
                // visible was drawn.
                if (!raster.Bitmap.GetPixelSpan().ContainsAnyExcept((byte)0))
                    faults.Add(ContentFolder.Fault(path, 0, "expected something visible inside the viewBox"));
            }
            catch (ContentException fault)
            {
                faults.Add(fault);
            }
        }
        return faults;
    }

    public void Dispose() => svg.Dispose();

    internal Raster Paint(Vector2 pixels)
    {
        var raster = new Raster(new SKRect(0, 0, pixels.X, pixels.Y));
        // The later call applies first to a point: it is shifted, then scaled. With a left edge of
        // 10 and a width of 50, painted 100 pixels wide, x 10 lands on 0 and x 60 on 100.
        raster.Canvas.Scale(pixels.X / Size.X, pixels.Y / Size.Y);
        raster.Canvas.Translate(-picture.CullRect.Left, -picture.CullRect.Top);
        raster.Canvas.DrawPicture(picture);
        return raster;
    }

    static void RefuseOutsideReferences(string path, XElement element)
    {
        // Only the local name is compared, so a namespace prefix makes no difference.
        if (RefusedElements.Contains(element.Name.LocalName, StringComparer.OrdinalIgnoreCase))
            throw Fault(path, element, $"expected plain shapes, not <{element.Name.LocalName}>");

        foreach (var attribute in element.Attributes())
        {
            bool isLink = attribute.Name.LocalName is "href" or "base";
            // A link must begin with #, so an empty one is refused too. In other attributes
            // url(#a) passes, while url(b.svg#a) does not.
            if (isLink ? !attribute.Value.StartsWith('#') : OutsideUrl().IsMatch(attribute.Value))
                throw Fault(path, element, $"expected {attribute.Name.LocalName} to refer to an #id in this file");
        }
    }

    static ContentException Fault(string path, IXmlLineInfo place, string problem) =>
        ContentFolder.Fault(path, place.LineNumber, problem);

    // A backslash is how a style attribute could spell "url" in disguise.
    [GeneratedRegex("""url\s*\((?!\s*['"]?#)|\\""", RegexOptions.IgnoreCase)]
    private static partial Regex OutsideUrl();
}
