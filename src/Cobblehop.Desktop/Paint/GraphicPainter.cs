/*
 * Draws a page's images and texts as textured or plain quads. Draw skips what cannot be seen and
 * hands the rest to DrawRectangle, DrawSprite or DrawText. The last two choose a resolution, fetch
 * a picture from a cache over the batch's atlas and place it through AddPicture. All three end in
 * AddQuad, which trims the quad to the current masks and adds it to the batch. BeginFrame must run
 * before the draws of a frame, as it decides whether resolutions may lag behind the size on
 * screen.
 */
using System.Runtime.CompilerServices;

namespace Cobblehop.Desktop;

/// <summary>Turns each image and text into one quad of the batch.</summary>
sealed class GraphicPainter : IDisposable
{
    /// <summary>
    /// A drawing this long after the last is a still, such as a screenshot, and not part of a motion.
    /// </summary>
    const int FramesOfAStill = 2 * FramePacer.MostFrames;

    readonly UiBatch batch;
    readonly MaskStack masks;
    readonly Typefaces typefaces = new();
    /// <summary>
    /// A null value marks a sprite that could not be read.
    /// </summary>
    readonly Dictionary<Sprite, SpriteDrawing?> drawings = [];
    readonly PictureCache<(SpriteDrawing Drawing, Vector2 Pixels)> sprites;
    readonly PictureCache<TextArt> texts;
    /// <summary>
    /// The weak keys let a graphic be collected along with its resolution, so nothing has to be
    /// removed by hand.
    /// </summary>
    readonly ConditionalWeakTable<Graphic, Resolution> resolutions = [];
    long lastFrame;
    bool isStill;

    public GraphicPainter(UiBatch batch, MaskStack masks)
    {
        (this.batch, this.masks) = (batch, masks);
        sprites = new(batch.Atlas, sprite => sprite.Drawing.Paint(sprite.Pixels));
        texts = new(batch.Atlas, text => text.Paint(typefaces));
    }

    /// <summary>The images and texts painted into the atlas, and the sprites read for them.</summary>
    public (int Pictures, int Sprites) Held => (sprites.Count + texts.Count, drawings.Count);

    /// <summary>
    /// The right side is evaluated first, so the gap is measured from the previous frame before
    /// lastFrame is overwritten.
    /// </summary>
    public void BeginFrame() => (isStill, lastFrame) = (Math.Abs(Time.Frame - lastFrame) >= FramesOfAStill, Time.Frame);

    public void Draw(Graphic graphic, Rect rect, in Placement placement, float alpha)
    {
        // Under a hundredth of a pixel in either direction nothing is drawn, which also keeps zero
        // sizes and scales out of the divisions below.
        if (!Vector2.GreaterThanAll(rect.Size * placement.Scale, new(0.01f))) return;
        switch (graphic)
        {
            // The margin of half a font size allows for glyphs that reach outside the text's
            // rectangle.
            case Text { Value: not "", Color.A: > 0 } text when masks.MayShow(rect, text.FontSize / 2, placement):
                DrawText(text, rect, placement, alpha);
                break;
            case Image { Fill: > 0 } image when masks.MayShow(rect, image.Blur, placement):
                if (image.Sprite is null) DrawRectangle(image, rect, placement, alpha);
                else if (Open(image.Sprite) is { } drawing) DrawSprite(image, drawing, rect, placement, alpha);
                break;
        }
    }

    /// <summary>
    /// The painted pictures stay in the batch's atlas, which is not unloaded here.
    /// </summary>
    public void Dispose()
    {
        typefaces.Dispose();
        foreach (var drawing in drawings.Values) drawing?.Dispose();
    }

    void DrawRectangle(Image image, Rect rect, in Placement placement, float alpha)
    {
        var (top, bottom) = ColorsOf(image, alpha);
        var edge = image.Outline > 0 ? Premultiply(image.OutlineColor, alpha) : default;
        if (top.W + bottom.W + edge.W <= 0) return;

        var scale = placement.Scale;
        if (placement.IsPlain)
        {
            var min = placement.Snap(rect.Min);
            rect = new(min, Vector2.Max(placement.Snap(rect.Max) - min, Vector2.One / scale));
        }
        // The cut must be taken from the full rectangle, before a bar is shortened below. With
        // width 100, height 20 and radius 10, a fill of 0.5 gives a bar 50 wide that ends at the
        // cut. A fill of 0.1 keeps the bar 20 wide, and the cut at 10 trims it.
        var cut = new FillCut(image, rect, scale);
        if (image is { Fill: < 1, FillMode: FillMode.Horizontal, Radius: > 0 })
        {
            // A bar keeps its round end as it empties, until there is no room left for one.
            float shortest = MathF.Min(2 * image.Radius, MathF.Min(rect.Size.X, rect.Size.Y));
            rect = rect with { Size = rect.Size with { X = MathF.Max(rect.Size.X * image.Fill, shortest) } };
        }

        float unit = MathF.Min(scale.X, scale.Y), blur = image.Blur * unit / 2;
        var half = rect.Size * scale / 2;
        // A radius beyond half the shorter side is reduced to it: 50 on a box of 200 by 40 pixels
        // becomes 20.
        float radius = MathF.Min(image.Radius * unit, MathF.Min(half.X, half.Y));
        var look = new UiVertex { Shape = new(half, radius, image.Outline * unit), Fill = top, Edge = edge };
        look.Cut.W = blur;

        // The quad needs room outside the shape for the blur and one more pixel for the soft edge.
        // The source is in pixels from the centre and the area in units, so the same margin is
        // divided by the scale for the area only.
        var margin = new Vector2(blur + 1);
        var source = new Rect(-half, 2 * half).Inset(-margin);
        AddQuad(rect.Inset(-margin / scale), source, placement, look, bottom, cut);
    }

    void DrawSprite(Image image, SpriteDrawing drawing, Rect rect, in Placement placement, float alpha)
    {
        var (top, bottom) = ColorsOf(image, alpha);
        if (top.W + bottom.W <= 0) return;

        // The smaller ratio makes the whole drawing fit: 100 by 50 in a room of 200 by 200 gives
        // ratios 2 and 4, so it is shown at 200 by 100.
        var room = rect.Size / drawing.Size;
        var size = image.KeepAspect ? drawing.Size * MathF.Min(room.X, room.Y) : rect.Size;
        var pixels = WholePixels(ResolutionOf(image, size * placement.Scale, size * placement.Density));
        // A whole number of pixels on screen lets a settled picture map to them one to one.
        if (placement.IsPlain) size = WholePixels(size * placement.Density) / placement.Density;
        rect = new(placement.Snap(rect.Center - size / 2), size);

        var look = new UiVertex { Fill = top, Edge = Vector4.UnitW };
        var cut = new FillCut(image, rect, placement.Scale);
        AddPicture(sprites.Get((drawing, pixels)), rect.TopLeft, pixels / size, placement, look, bottom, cut);
    }

    void DrawText(Text text, Rect rect, in Placement placement, float alpha)
    {
        // Text is painted at a single density, so the larger scale serves both axes. A plain node
        // uses the exact density, so that rounding noise in its scale does not ask for another
        // picture.
        var onScreen = new Vector2(MathF.Max(placement.Scale.X, placement.Scale.Y));
        var density = ResolutionOf(text, placement.IsPlain ? new(placement.Density) : onScreen, new(placement.Density));
        // The text's own alpha goes into the vertex colour below, so a fade does not change the
        // key of the painted art. Colours are baked into the art only when the markup has its own.
        var (fill, edge) = (text.Color with { A = 1 }, text.OutlineColor);
        var art = new TextArt(TextBlock.Of(text, rect.Size), density.X, null);
        if (Markup.HasColors(text.Value))
            (art, fill, edge) = (art with { Baked = (fill, edge) }, Rgba.White, Rgba.Black);

        var look = new UiVertex { Fill = Premultiply(fill, alpha * text.Color.A), Edge = Premultiply(edge, 1) };
        AddPicture(texts.Get(art), placement.Snap(rect.TopLeft), density, placement, look, look.Fill, default);
    }

    // A picture's y runs down from its top left, the page's runs up.
    void AddPicture(Picture picture, Vector2 topLeft, Vector2 density, in Placement placement, in UiVertex look,
        Vector4 bottom, in FillCut cut)
    {
        var flip = new Vector2(1, -1);
        // The area starts at the bottom left. A picture area from (-1, -1) of size 102 by 52 at
        // density 2 starts 0.5 left of and 25.5 below topLeft, and measures 51 by 26 units.
        var area = new Rect(topLeft + picture.Area.At(Vector2.UnitY) / density * flip, picture.Area.Size / density);
        var source = new Rect(picture.Pixels.At(Vector2.UnitY), picture.Pixels.Size * flip);

        // The quad ends in the middle of the clear border, where filtering cannot reach the neighbours.
        var inset = new Vector2(Raster.Border / 2f);
        // The ratio turns half a pixel into units, 0.25 in a picture of 102 pixels over 51 units.
        // The source is inset by the same half pixel, with y negated because its height is
        // negative.
        area = area.Inset(inset * area.Size / picture.Pixels.Size);
        AddQuad(area, source.Inset(inset * flip), placement, look, bottom, cut);
    }

    void AddQuad(Rect area, Rect source, in Placement placement, in UiVertex look, Vector4 bottom, in FillCut cut)
    {
        Span<UiVertex> quad = [look, look, look, look];
        // Corners 0 and 1 are the bottom ones, so interpolation between the vertices makes the
        // gradient.
        quad[0].Fill = quad[1].Fill = bottom;
        for (int i = 0; i < quad.Length; i++)
        {
            var (local, from) = (Placement.Corner(area, i), Placement.Corner(source, i));
            quad[i].Place = new(placement.ToScreen(local), from.X, from.Y);
            quad[i].Cut = new(cut.At(local), look.Cut.W);
        }
        // Trimming can leave more than four vertices, or none. The span is reused by the next
        // Trim, so it must be consumed at once.
        batch.Add(masks.Trim(quad));
    }

    /// <summary>
    /// A still is painted at exactly the size it covers, since no later frame may come to sharpen
    /// it. Otherwise a graphic in motion may get a stretched picture until its size has held for
    /// 0.1 seconds.
    /// </summary>
    Vector2 ResolutionOf(Graphic graphic, Vector2 onScreen, Vector2 unscaled) =>
        isStill ? onScreen : resolutions.GetOrCreateValue(graphic).Choose(onScreen, unscaled, Time.UnscaledNow);

    SpriteDrawing? Open(Sprite sprite)
    {
        if (drawings.TryGetValue(sprite, out var drawing)) return drawing;
        try
        {
            drawing = new SpriteDrawing(ContentFolder.Current, sprite.Path);
        }
        catch (ContentException fault)
        {
            Log.Error(fault);
        }
        // A failure is stored too, so a broken sprite is logged once and not on every frame.
        return drawings[sprite] = drawing;
    }

    /// <summary>
    /// At least one pixel each way, so that a tiny sprite still has something to paint on.
    /// </summary>
    static Vector2 WholePixels(Vector2 size) => Vector2.Max(Vector2.Round(size), Vector2.One);

    static (Vector4 Top, Vector4 Bottom) ColorsOf(Image image, float alpha) =>
        (Premultiply(image.Color, alpha), Premultiply(image.BottomColor ?? image.Color, alpha));

    /// <summary>
    /// Matches the premultiplied pixels of the atlas. Red 1 with A 0.5 and alpha 0.5 becomes red
    /// 0.25 with alpha 0.25.
    /// </summary>
    static Vector4 Premultiply(Rgba color, float alpha) =>
        new Vector4(color.R, color.G, color.B, 1) * (color.A * alpha);
}
