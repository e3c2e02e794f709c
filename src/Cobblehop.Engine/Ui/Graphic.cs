namespace Cobblehop.Engine;

/// <summary>Something drawn in its node's <see cref="UiRect"/>, in tree order.</summary>
public abstract class Graphic : Component, IFadeable
{
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Stops the pointer from reaching what lies beneath, however faint it is drawn.</summary>
    public bool BlocksPointer { get; set; }

    public float Alpha { get => Color.A; set => Color = Color with { A = value }; }

    public UiRect Rect => field ??= Node.Require<UiRect>();
}

public enum FillMode { Horizontal, Vertical, Radial }

/// <summary>A sprite or a plain rectangle. It blocks the pointer unless told otherwise.</summary>
public sealed class Image : Graphic
{
    public Image() => BlocksPointer = true;

    /// <summary>Null for a plain rectangle.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Of a plain rectangle's corners.</summary>
    public float Radius { get; set; }

    public float Outline { get; set; }
    public Rgba OutlineColor { get; set; } = Rgba.Black;

    /// <summary>Makes a gradient from <see cref="Graphic.Color"/> at the top.</summary>
    public Rgba? BottomColor { get; set; }

    /// <summary>The width of a soft edge, for shadows and glows.</summary>
    public float Blur { get; set; }

    public bool KeepAspect { get; set; } = true;

    /// <summary>The share that is drawn: from the left, from the bottom, or clockwise from the top.</summary>
    public float Fill { get; set; } = 1;

    public FillMode FillMode { get; set; }
}
