using Raylib_cs;

namespace Cobblehop.Desktop;

/// <summary>A picture's place in the atlas. It holds until its shelf is given to others.</summary>
/// <param name="Area">What the pixels cover, as <see cref="Raster.Area"/>.</param>
sealed record Picture(Shelf Shelf, Rect Pixels, Rect Area)
{
    readonly int generation = Shelf.Generation;

    public bool IsEvicted => generation != Shelf.Generation;
}

/// <summary>A strip across the atlas, filled from the left with pictures of about one height.</summary>
sealed class Shelf(int top, int height)
{
    public int Top => top;
    public int Height => height;
    public int Filled { get; set; }
    public long LastUsed { get; set; }
    public int Generation { get; private set; }

    public void Empty() => (Filled, Generation) = (0, Generation + 1);
}

/// <summary>
/// The one texture that holds every sprite and text. When it is full, the shelf that has gone unseen the longest
/// makes room; it grows only if it cannot hold what is on screen at once.
/// </summary>
/// <param name="beforeClearing">Draws whatever still refers to the pictures of this frame.</param>
sealed unsafe class Atlas(Action beforeClearing) : IDisposable
{
    const int FirstSide = 2048, MaxSide = 8192, ShelfStep = 8;
    const float MaxShelfSlack = 1.4f;

    /// <summary>Having to start afresh twice within this many frames shows that the atlas is too small.</summary>
    const int CrowdedFrames = 3;

    const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    readonly List<Shelf> shelves = [];
    long frame = CrowdedFrames + 1, clearedAt;

    public uint Texture { get; private set; } = NewTexture(FirstSide);
    public int Side { get; private set; } = FirstSide;

    /// <summary>Raised when pictures have been evicted.</summary>
    public event Action? Evicted;

    public void BeginFrame() => frame++;

    /// <summary>Keeps a picture from being evicted in this frame.</summary>
    public void Touch(Picture picture) => picture.Shelf.LastUsed = frame;

    public Picture Add(Raster raster)
    {
        var (width, height) = (raster.Bitmap.Width, raster.Bitmap.Height);
        Shelf? shelf;
        while ((shelf = FindRoom(width, height)) is null) Clear();

        Rlgl.UpdateTexture(Texture, shelf.Filled, shelf.Top, width, height, Format, (void*)raster.Bitmap.GetPixels());
        var picture = new Picture(shelf, new(new(shelf.Filled, shelf.Top), new(width, height)), raster.Area);
        shelf.Filled += width;
        Touch(picture);
        return picture;
    }

    public void Dispose() => Rlgl.UnloadTexture(Texture);

    Shelf? FindRoom(int width, int height)
    {
        if (width > Side) return null;
        height = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        var suitable = shelves.FindAll(shelf => shelf.Height >= height && shelf.Height <= height * MaxShelfSlack);
        if (suitable.Find(shelf => shelf.Filled + width <= Side) is { } open) return open;

        int top = shelves is [.., var last] ? last.Top + last.Height : 0;
        if (top + height <= Side)
        {
            shelves.Add(new Shelf(top, height));
            return shelves[^1];
        }

        var stale = suitable.Where(shelf => shelf.LastUsed < frame - 1).MinBy(shelf => shelf.LastUsed);
        if (stale is null) return null;
        stale.Empty();
        Evicted?.Invoke();
        return stale;
    }

    void Clear()
    {
        beforeClearing();
        foreach (var shelf in shelves) shelf.Empty();
        shelves.Clear();
        Evicted?.Invoke();

        if (frame - clearedAt <= CrowdedFrames && Side < MaxSide)
        {
            Rlgl.UnloadTexture(Texture);
            Texture = NewTexture(Side *= 2);
            clearedAt = 0;
        }
        else
        {
            clearedAt = frame;
        }
    }

    static uint NewTexture(int side)
    {
        uint texture = Rlgl.LoadTexture(null, side, side, Format, 1);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        return texture;
    }
}
