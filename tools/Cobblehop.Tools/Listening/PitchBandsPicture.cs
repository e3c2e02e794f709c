using SkiaSharp;

namespace Cobblehop.Tools;

/// <summary>Pitch bands as a PNG: time across, pitch upwards, loudness as colour from dark to bright.</summary>
static class PitchBandsPicture
{
    const float Quietest = -90, Loudest = -10;

    /// <summary>The colours of loudness, from silence through blue, red and orange to pale yellow.</summary>
    static readonly SKColor[] Shades =
        [new(8, 8, 16), new(30, 30, 110), new(140, 30, 130), new(225, 80, 40), new(250, 190, 60), new(255, 250, 210)];

    /// <param name="secondsPerMark">Where a faint line marks the time; none for 0.</param>
    public static void Write(PitchBands pitch, string path, double secondsPerColumn, double secondsPerMark)
    {
        using var bitmap = new SKBitmap(pitch.Columns, pitch.Bands, SKColorType.Rgba8888, SKAlphaType.Opaque);
        for (int column = 0; column < pitch.Columns; column++)
        {
            for (int band = 0; band < pitch.Bands; band++)
                bitmap.SetPixel(column, pitch.Bands - 1 - band, Colour(pitch.Decibels[column, band]));
        }

        using var canvas = new SKCanvas(bitmap);
        using var mark = new SKPaint { Color = new SKColor(255, 255, 255, 70), StrokeWidth = 1 };
        if (secondsPerMark > 0)
        {
            for (double at = secondsPerMark; at < pitch.Columns * secondsPerColumn; at += secondsPerMark)
            {
                float x = (float)(at / secondsPerColumn) + 0.5f;
                canvas.DrawLine(x, 0, x, 6, mark);
                canvas.DrawLine(x, pitch.Bands - 6, x, pitch.Bands, mark);
            }
        }

        // A mark at every octave from 55 Hz up.
        for (float hertz = 55; hertz < PitchBands.HighestHertz; hertz *= 2)
        {
            float y = pitch.Bands - 1 - pitch.Bands * MathF.Log(hertz / PitchBands.LowestHertz)
                / MathF.Log(PitchBands.HighestHertz / PitchBands.LowestHertz);
            canvas.DrawLine(0, y, 4, y, mark);
        }

        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    static SKColor Colour(float decibels)
    {
        float share = Math.Clamp((decibels - Quietest) / (Loudest - Quietest), 0, 1) * (Shades.Length - 1);
        int low = Math.Min((int)share, Shades.Length - 2);
        float t = share - low;
        var (a, b) = (Shades[low], Shades[low + 1]);
        return new((byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
            (byte)(a.Blue + (b.Blue - a.Blue) * t));
    }
}
