/*
 * Holds a colour as four floats and converts it from packed or written hex digits. Parse hands the
 * digits to Hex and answers null for malformed text, leaving the caller to report it. Arithmetic
 * works part by part, and only Lerp clamps, through its fraction.
 */
using System.Globalization;

namespace Cobblehop.Engine;

/// <summary>An sRGB colour with straight alpha, each part from 0 to 1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1)
{
    public static readonly Rgba White = new(1, 1, 1), Black = new(0, 0, 0), Clear = new(0, 0, 0, 0);
    public static readonly Rgba Grey = new(0.5f, 0.5f, 0.5f), Red = new(1, 0, 0), Green = new(0, 1, 0);

    /// <summary>From 0xRRGGBB.</summary>
    public static Rgba Hex(uint rgb, float alpha = 1) =>
        new((byte)(rgb >> 16) / 255f, (byte)(rgb >> 8) / 255f, (byte)rgb / 255f, alpha);

    /// <summary>From "rrggbb" or "rrggbbaa", with or without a leading "#".</summary>
    public static Rgba? Parse(string text)
    {
        string digits = text.TrimStart('#');
        if (digits.Length is not (6 or 8)) return null;
        // This style admits hex digits alone, so signs and spaces give null.
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out uint bits)) return null;
        // For "ff880080" the shift leaves ff8800, and the low byte 80 gives an alpha of 128 / 255,
        // about 0.5.
        return digits.Length == 6 ? Hex(bits) : Hex(bits >> 8, (byte)bits / 255f);
    }

    public static Rgba Lerp(Rgba from, Rgba to, float t) =>
        new(Blend.Lerp(from.R, to.R, t), Blend.Lerp(from.G, to.G, t), Blend.Lerp(from.B, to.B, t),
            Blend.Lerp(from.A, to.A, t));

    /// <summary>Darker below 1, lighter above.</summary>
    public Rgba Shaded(float brightness) => new(R * brightness, G * brightness, B * brightness, A);

    /// <summary>
    /// Multiplying by White changes nothing.
    /// </summary>
    public static Rgba operator *(Rgba a, Rgba b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
