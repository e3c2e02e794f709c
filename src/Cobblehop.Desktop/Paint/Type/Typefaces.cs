using System.Text;
using SkiaSharp;

namespace Cobblehop.Desktop;

/// <summary>A character in the font that can show it. Its advance is that of a font of size 1.</summary>
public sealed record Glyph(Rune Rune, SKFont Font, float Advance);

/// <summary>The game's own type in three weights, with the system's fonts behind it for the scripts it lacks.</summary>
public sealed class Typefaces : IDisposable
{
    const float MeasuringSize = 256;

    readonly Dictionary<(FontWeight Weight, string? Family, Rune Rune), Glyph> glyphs = [];
    readonly Dictionary<(string Family, int Weight, FontWeight Wanted), SKFont> borrowed = [];

    // Regular is a semi-bold: thinner strokes get lost on coloured panels.
    readonly Dictionary<FontWeight, SKFont> own = new()
    {
        [FontWeight.Regular] = Load("OpenSans-SemiBold"),
        [FontWeight.Bold] = Load("OpenSans-Bold"),
        [FontWeight.Heavy] = Load("OpenSans-ExtraBold"),
    };

    /// <param name="family">The system family to try first for a character that the game's own type lacks.</param>
    public Glyph Find(Rune rune, FontWeight weight, string? family)
    {
        if (glyphs.TryGetValue((weight, family, rune), out var known)) return known;

        var font = own[weight];
        if (!font.ContainsGlyph(rune.Value)) font = Borrow(rune, weight, family) ?? font;
        font.Size = MeasuringSize;
        return glyphs[(weight, family, rune)] = new(rune, font, font.MeasureText(rune.ToString()) / MeasuringSize);
    }

    /// <summary>Whether the game's own type or a system font has every character of the text, so none shows as a box.</summary>
    public static bool CanShow(string text)
    {
        lock (Coverage)
        {
            foreach (var rune in text.EnumerateRunes())
            {
                if (!Coverage.TryGetValue(rune, out bool shown)) Coverage[rune] = shown = Covers(rune);
                if (!shown) return false;
            }
            return true;
        }
    }

    public void Dispose()
    {
        foreach (var font in own.Values.Concat(borrowed.Values)) font.Dispose();
    }

    SKFont? Borrow(Rune rune, FontWeight weight, string? family)
    {
        using var style = new SKFontStyle(own[weight].Typeface.FontWeight, 5, SKFontStyleSlant.Upright);
        if (SKFontManager.Default.MatchCharacter(family, style, null, rune.Value) is not { } face) return null;

        var key = (face.FamilyName, face.FontWeight, weight);
        if (borrowed.TryGetValue(key, out var font)) return font;
        font = Unhinted(face);
        font.Embolden = weight != FontWeight.Regular && !face.IsBold;
        return borrowed[key] = font;
    }

    static readonly Dictionary<Rune, bool> Coverage = [];

    // The fonts found so far answer most characters of a script, which saves asking the system for each one.
    static readonly List<SKFont> Covering = [];

    static bool Covers(Rune rune)
    {
        if (Rune.IsWhiteSpace(rune) || Rune.IsControl(rune)) return true;
        if (Covering.Count == 0) Covering.Add(new(SKTypeface.FromFile(PathOf("OpenSans-SemiBold")) ?? SKTypeface.Default));
        if (Covering.Any(font => font.ContainsGlyph(rune.Value))) return true;
        if (SKFontManager.Default.MatchCharacter(rune.Value) is not { } face) return false;
        var found = new SKFont(face);
        if (!found.ContainsGlyph(rune.Value)) return false;
        Covering.Add(found);
        return true;
    }

    static string PathOf(string name) => Path.Combine(AppContext.BaseDirectory, "fonts", $"{name}.ttf");

    static SKFont Load(string name)
    {
        string path = PathOf(name);
        return Unhinted(SKTypeface.FromFile(path) ?? throw new ContentException(path, 0, "expected a font"));
    }

    // Without hinting, widths grow in step with the size, so lines break alike in every window.
    static SKFont Unhinted(SKTypeface face) => new(face)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        LinearMetrics = true,
        Subpixel = true,
    };
}
