namespace Cobblehop.Engine;

public enum TextAlign { Left, Center, Right }

public enum VerticalAlign { Top, Middle, Bottom }

public enum FontWeight { Regular, Bold, Heavy }

public sealed record Font(string Name)
{
    public static readonly Font Default = new("Default");
}

/// <summary>
/// Writing that shrinks to fit its rectangle. Nothing in the scene depends on how large it comes out, so a run with no
/// window is laid out the same. It may hold <c>size=N</c> and <c>color=#rrggbb</c> tags.
/// </summary>
public sealed class Text : Graphic
{
    public string Value { get; set; } = "";
    public float FontSize { get; set; } = 24;
    public Font Font { get; set; } = Font.Default;
    public FontWeight Weight { get; set; } = FontWeight.Bold;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;
    public bool Wrap { get; set; }
    public float Outline { get; set; }
    public Rgba OutlineColor { get; set; } = Rgba.Black;

    /// <summary>How far its shadow drops.</summary>
    public float Shadow { get; set; }
}
