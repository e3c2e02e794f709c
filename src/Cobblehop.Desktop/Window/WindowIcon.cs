using Raylib_cs;
using SkiaSharp;

namespace Cobblehop.Desktop;

/// <summary>The picture that the system shows for the window, in its title bar and among the running programs.</summary>
static class WindowIcon
{
    const string Sprite = "sprites/icon.svg";
    const int Side = 128;

    /// <summary>A fault in the picture leaves the system's own icon and is logged.</summary>
    public static void Show(ContentFolder content)
    {
        try
        {
            using var drawing = new SpriteDrawing(content, Sprite);
            using var raster = drawing.Paint(new Vector2(Side));
            using var png = raster.Bitmap.Encode(SKEncodedImageFormat.Png, 100);
            var image = Raylib.LoadImageFromMemory(".png", png.ToArray());
            Raylib.SetWindowIcon(image);
            Raylib.UnloadImage(image);
        }
        catch (ContentException fault)
        {
            Log.Error(fault);
        }
    }
}
