using SkiaSharp;

namespace Cobblehop.Desktop;

/// <summary>Premultiplied pixels to paint on, with a clear border that keeps filtering from a neighbour.</summary>
sealed class Raster : IDisposable
{
    public const int Border = 1;

    /// <summary>Anything larger is painted at a lower resolution and stretched.</summary>
    const float MaxSide = 4000;

    /// <param name="area">What the canvas is to hold, in its own coordinates, which are pixels.</param>
    public Raster(SKRect area)
    {
        var whole = SKRectI.Ceiling(area, outwards: true);
        float scale = MathF.Min(1, MaxSide / Math.Max(1, Math.Max(whole.Width, whole.Height)));
        int width = (int)MathF.Ceiling(whole.Width * scale) + 2 * Border;
        int height = (int)MathF.Ceiling(whole.Height * scale) + 2 * Border;
        var corner = new Vector2(whole.Left, whole.Top) - new Vector2(Border / scale);
        Area = new(corner, new Vector2(width, height) / scale);

        Bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        Canvas = new SKCanvas(Bitmap);
        Canvas.Clear();
        Canvas.ClipRect(new SKRect(Border, Border, width - Border, height - Border));
        Canvas.Scale(scale);
        Canvas.Translate(-Area.Min.X, -Area.Min.Y);
    }

    public SKBitmap Bitmap { get; }
    public SKCanvas Canvas { get; }

    /// <summary>What the whole bitmap covers, border included, in the canvas's coordinates.</summary>
    public Rect Area { get; }

    public void Dispose()
    {
        Canvas.Dispose();
        Bitmap.Dispose();
    }
}
