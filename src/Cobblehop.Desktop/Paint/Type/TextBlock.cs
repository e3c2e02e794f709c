/*
 * Carries a text with its style and box as one value, which TextLayout breaks and shrinks to fit
 * and TextArt then paints.
 */
namespace Cobblehop.Desktop;

/// <summary>All that decides the shape of a piece of text. Lengths are in canvas units.</summary>
public readonly record struct TextBlock(string Value, float FontSize, Vector2 Box)
{
    public FontWeight Weight { get; init; }
    /// <summary>
    /// Null for the default font, which leaves the system's matching without a preferred family.
    /// </summary>
    public string? Family { get; init; }
    public TextAlign Align { get; init; }
    public VerticalAlign VerticalAlign { get; init; }
    public bool Wrap { get; init; }
    /// <summary>
    /// Takes up width on both sides of a line, and shrinks with the letters.
    /// </summary>
    public float Outline { get; init; }
    /// <summary>
    /// The sign gives the direction: positive falls below the letters, negative above, and 0 paints
    /// none.
    /// </summary>
    public float Shadow { get; init; }

    public static TextBlock Of(Text text, Vector2 box) => new(text.Value, text.FontSize, box)
    {
        Weight = text.Weight,
        Family = text.Font == Font.Default ? null : text.Font.Name,
        Align = text.Align,
        VerticalAlign = text.VerticalAlign,
        Wrap = text.Wrap,
        Outline = text.Outline,
        Shadow = text.Shadow,
    };
}
