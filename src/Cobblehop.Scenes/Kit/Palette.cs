namespace Cobblehop.Scenes;

/// <summary>Every colour of the pages.</summary>
static class Palette
{
    /// <summary>Outlines, and writing on paper.</summary>
    public static readonly Rgba Ink = Rgba.Hex(0x232C57);

    public static readonly Rgba FadedInk = Rgba.Hex(0x6A7099);
    public static readonly Rgba Paper = Rgba.Hex(0xFFF8E9), PaperShade = Rgba.Hex(0xF0DFBE);
    public static readonly Rgba SkyTop = Rgba.Hex(0x5FA9F5), SkyBottom = Rgba.Hex(0xCDE7FB);
    public static readonly Rgba Gold = Rgba.Hex(0xFFD23E), Warning = Rgba.Hex(0xF2475F);

    /// <summary>Turns a white icon blue, to stand out on a white button.</summary>
    public static readonly Rgba IconTint = Rgba.Hex(0x7DB8FF);

    /// <summary>Behind what floats over the level.</summary>
    public static readonly Rgba Glass = Ink with { A = 0.62f };

    /// <summary>Over what lies beneath a dialog.</summary>
    public static readonly Rgba Dim = Rgba.Hex(0x141A3A, 0.62f);
}

/// <summary>The colours of a raised thing: its face, and the lip beneath.</summary>
sealed record Tone(Rgba Face, Rgba Lip)
{
    /// <summary>Go on: the main button of a page.</summary>
    public static readonly Tone Green = new(Rgba.Hex(0x5FCE4E), Rgba.Hex(0x34993A));

    /// <summary>Any other choice.</summary>
    public static readonly Tone Blue = new(Rgba.Hex(0x4D9BFF), Rgba.Hex(0x2C66D0));

    /// <summary>Costs or gives something.</summary>
    public static readonly Tone Gold = new(Rgba.Hex(0xFFBE33), Rgba.Hex(0xDB831A));

    /// <summary>Closes or gives up.</summary>
    public static readonly Tone Red = new(Rgba.Hex(0xFF6274), Rgba.Hex(0xC9304F));

    public static readonly Tone Purple = new(Rgba.Hex(0xA877FF), Rgba.Hex(0x7444D0));

    /// <summary>Tools that lie over the level.</summary>
    public static readonly Tone White = new(Rgba.White, Rgba.Hex(0xB4C1E6));

    public static readonly Tone Paper = new(Palette.Paper, Rgba.Hex(0xE0C79A));
    public static readonly Tone Disabled = new(Rgba.Hex(0xB5BCD4), Rgba.Hex(0x8A92B2));
}

/// <summary>The spacing scale, in canvas units.</summary>
static class Gap
{
    public const float Tiny = 4, Small = 8, Medium = 16, Large = 24, Huge = 40;
}

/// <summary>How a label is written. Vary one with <c>with</c>.</summary>
sealed record Lettering(float Size, Rgba Color, bool IsOutlined = true, bool Wraps = false)
{
    public static readonly Lettering Title = new(40, Rgba.White), Heading = new(30, Rgba.White);
    public static readonly Lettering Plain = new(24, Rgba.White), Small = new(18, Rgba.White);

    /// <summary>For paper.</summary>
    public static readonly Lettering Body = new(24, Palette.Ink, IsOutlined: false, Wraps: true);

    public static readonly Lettering Note = Body with { Size = 19, Color = Palette.FadedInk };

    public float LineHeight => Size * 1.4f;
}
