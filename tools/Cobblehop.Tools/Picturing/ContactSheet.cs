using SkiaSharp;

namespace Cobblehop.Tools;

/// <summary>Pictures side by side on one page, each small and under its name, to judge a set of them at a glance.</summary>
public static class ContactSheet
{
    const int Columns = 5, Gap = 12, LabelHeight = 30;
    const float Scale = 0.3f, LabelSize = 19;

    static readonly SKColor Paper = new(36, 38, 48), Ink = new(236, 238, 244);

    /// <param name="pictures">PNG files, each named by what it shows.</param>
    public static void Write(IReadOnlyList<(string Name, string File)> pictures, string path)
    {
        if (pictures.Count == 0) return;
        var images = pictures.Select(picture => SKImage.FromEncodedData(picture.File)
            ?? throw new IOException($"{picture.File} is not a picture")).ToList();
        try
        {
            int width = (int)(images.Max(image => image.Width) * Scale), height = (int)(images.Max(image => image.Height) * Scale);
            int columns = Math.Min(Columns, images.Count), rows = (images.Count + columns - 1) / columns;
            using var sheet = new SKBitmap(
                Gap + columns * (width + Gap), Gap + rows * (height + LabelHeight + Gap), SKColorType.Rgba8888, SKAlphaType.Opaque);
            using var canvas = new SKCanvas(sheet);
            canvas.Clear(Paper);
            using var font = new SKFont(Typeface(), LabelSize);
            using var ink = new SKPaint { Color = Ink, IsAntialias = true };
            var sampling = new SKSamplingOptions(SKCubicResampler.Mitchell);
            for (int i = 0; i < images.Count; i++)
            {
                float x = Gap + i % columns * (width + Gap), y = Gap + i / columns * (height + LabelHeight + Gap);
                canvas.DrawImage(images[i], SKRect.Create(x, y, width, height), sampling);
                canvas.DrawText(Fitted(pictures[i].Name, font, width), x, y + height + LabelHeight - 9, SKTextAlign.Left, font, ink);
            }
            using var file = File.Create(path);
            sheet.Encode(file, SKEncodedImageFormat.Png, 100);
        }
        finally
        {
            foreach (var image in images) image.Dispose();
        }
    }

    static string Fitted(string name, SKFont font, float width)
    {
        string shown = name;
        while (shown.Length > 1 && font.MeasureText(shown) > width) shown = shown[..^2] + "…";
        return shown;
    }

    // The type that the game ships beside the program, so that a sheet looks the same on every machine.
    static SKTypeface Typeface() =>
        SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", "OpenSans-Bold.ttf")) ?? SKTypeface.Default;
}
