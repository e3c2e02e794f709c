using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Cobblehop.Desktop;

/// <summary>A glyph with its size in canvas units, and its colour if a tag gave it one.</summary>
public readonly record struct Letter(Glyph Glyph, float Size, Rgba? Color)
{
    public Rune Rune => Glyph.Rune;
    public float Width => Glyph.Advance * Size;
}

/// <summary>Reads the size and color tags. They nest, and whatever only looks like one is shown as it is.</summary>
static partial class Markup
{
    public static bool HasColors(string value) => value.Contains("<color=", StringComparison.Ordinal);

    public static List<Letter> Read(in TextBlock text, Typefaces typefaces)
    {
        List<Letter> letters = [];
        Stack<float> sizes = [];
        Stack<Rgba> colors = [];
        string value = text.Value.ReplaceLineEndings("\n").Replace('\t', ' ');
        foreach (string piece in Tag().Split(value))
        {
            if (Tag().IsMatch(piece))
            {
                Obey(piece[1..^1].Split('='), sizes, colors);
                continue;
            }
            float size = sizes.Count > 0 ? sizes.Peek() : text.FontSize;
            Rgba? color = colors.Count > 0 ? colors.Peek() : null;
            foreach (var rune in piece.EnumerateRunes())
                letters.Add(new(typefaces.Find(rune, text.Weight, text.Family), size, color));
        }
        return letters;
    }

    static void Obey(string[] tag, Stack<float> sizes, Stack<Rgba> colors)
    {
        switch (tag[0])
        {
            case "size": sizes.Push(float.Parse(tag[1], CultureInfo.InvariantCulture)); break;
            case "color": colors.Push(Rgba.Parse(tag[1])!.Value); break;
            case "/size": sizes.TryPop(out _); break;
            case "/color": colors.TryPop(out _); break;
        }
    }

    [GeneratedRegex(@"(<(?:size=[0-9]{1,4}(?:\.[0-9]+)?|color=#(?:[0-9a-fA-F]{2}){3,4}|/size|/color)>)")]
    private static partial Regex Tag();
}
