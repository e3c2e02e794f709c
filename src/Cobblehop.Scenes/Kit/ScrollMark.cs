namespace Cobblehop.Scenes;

/// <summary>Shows that a vertical list goes on, and how far down it the view is.</summary>
sealed class ScrollMark(ScrollView view, UiRect thumb) : Component
{
    const float Width = 12;

    /// <summary>Adds a groove for the caller to place: glass with a paper thumb over the level, or as given.</summary>
    public static Node Build(Node parent, ScrollView view, float height, Rgba? groove = null, Rgba? thumb = null)
    {
        var node = parent.Box(groove ?? Palette.Glass, Width, height, Width / 2).Named("Scroll Mark").Node;
        var moving = node.Box(thumb ?? Palette.Paper, Width, 0, Width / 2).At(Anchor.Top).Rect;
        return node.With(new ScrollMark(view, moving));
    }

    protected override void OnFrame()
    {
        float scale = Node.Require<UiRect>().Size.Y / (view.Rect.Size.Y + view.MaxOffset.Y);
        thumb.Tall(view.Rect.Size.Y * scale).At(0, -view.Offset.Y * scale);
    }
}
