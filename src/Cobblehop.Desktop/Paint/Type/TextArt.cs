using SkiaSharp;

namespace Cobblehop.Desktop;

/// <summary>
/// A text at a number of pixels per unit. It is painted white on a black outline and coloured as it is drawn, so a
/// colour tween costs nothing; only a text with color tags has its <see cref="Baked"/> colours painted in.
/// </summary>
readonly record struct TextArt(TextBlock Text, float Density, (Rgba Fill, Rgba Outline)? Baked)
{
    /// <summary>How far ink can stray from the line's start, end and baseline, in font sizes.</summary>
    const float Overhang = 0.1f, Ascent = 1.05f, Descent = 0.3f;

    public Raster Paint(Typefaces typefaces)
    {
        var layout = new TextLayout(Text, typefaces);
        float scale = layout.Shrink * Density, outline = Text.Outline * scale;
        float drop = Text.Shadow == 0 ? 0 : MathF.CopySign(MathF.Ceiling(MathF.Abs(Text.Shadow) * scale), Text.Shadow);

        // Baselines lie on whole pixels, which keeps the feet of small type crisp.
        float density = Density;
        var lines = layout.Place()
            .Select(placed => (placed.Line, X: placed.Start.X * density, Y: MathF.Round(placed.Start.Y * density)))
            .ToList();
        var bounds = lines
            .Select(placed => new SKRect(
                placed.X - placed.Line.Size * Overhang * scale,
                placed.Y - placed.Line.Size * Ascent * scale + MathF.Min(drop, 0),
                placed.X + (placed.Line.Width + placed.Line.Size * Overhang) * scale,
                placed.Y + placed.Line.Size * Descent * scale + MathF.Max(drop, 0)))
            .Aggregate(SKRect.Union);

        var raster = new Raster(SKRect.Inflate(bounds, outline, outline));
        var (fill, edge) = Baked ?? (Rgba.White, Rgba.Black);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = ToSkia(edge),
            Style = outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = 2 * outline,
            StrokeJoin = SKStrokeJoin.Round,
        };

        // The shadow is the outline dragged down, in steps short enough to leave no gap.
        int steps = outline > 0 ? (int)MathF.Ceiling(MathF.Abs(drop) / MathF.Max(outline, 1)) : 1;
        for (int step = steps; step > 0 && drop != 0; step--) Write(MathF.Round(drop * step / steps), isFill: false);
        if (outline > 0) Write(0, isFill: false);
        paint.Style = SKPaintStyle.Fill;
        Write(0, isFill: true);
        return raster;

        void Write(float down, bool isFill)
        {
            foreach (var (line, start, baseline) in lines)
            {
                float x = start;
                foreach (var letter in line.Letters)
                {
                    if (isFill) paint.Color = ToSkia(letter.Color ?? fill);
                    var font = letter.Glyph.Font;
                    font.Size = letter.Size * scale;
                    raster.Canvas.DrawText(letter.Rune.ToString(), x, baseline + down, SKTextAlign.Left, font, paint);
                    x += letter.Width * scale;
                }
            }
        }
    }

    static SKColor ToSkia(Rgba color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A).Clamp();
}
