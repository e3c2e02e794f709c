using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The frame of the pages about the player: a wall, a title, the purses and a cross.</summary>
static class Hall
{
    /// <summary>Such a page's content is this large, so that it fits the smallest canvas.</summary>
    public const float Width = 1232, Height = 604;

    /// <param name="fill">Makes the content each time the page is shown.</param>
    public static void Build(PageBook book, string name, string title, Tone tone, Action<Node> fill)
    {
        book.Page(name).Plays(nameof(BGMType.SubMenu));
        book.Panel(name, Sheet.Screens).Afresh(window =>
        {
            var wall = window.Plate(Rgba.Lerp(tone.Lip, Palette.Ink, 0.55f));
            (wall.BottomColor, wall.BlocksPointer) = (tone.Lip, true);
            window.Label(title, Lettering.Title with { Size = 36 }).Aligned(TextAlign.Left).Wide(208)
                .At(Anchor.TopLeft, Gap.Large, Gap.Medium);
            TopBar.Purses(window);
            window.IconButton("Close", "icons/close", Tone.Red, 56).At(Anchor.TopRight, Gap.Large, Gap.Medium)
                .GoesBack();
            fill(window.Area("Content", Width, Height).At(0, -Gap.Huge));
        });
    }
}
