/*
 * Builds a full cover of sky with clouds, a fox hopping on a block, a title and a tip. The tip's
 * label starts empty, and RandomTip gets it together with the phrases to choose from.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The sky that covers the screen while a level is put up or taken down.</summary>
static class LoadingPage
{
    const float HopSeconds = 0.5f;

    static readonly (Anchor Corner, float X, float Y, float Size)[] Clouds =
    [
        (Anchor.TopLeft, 90, 20, 240), (Anchor.TopRight, 170, 70, 170), (Anchor.BottomLeft, 220, 70, 160),
        (Anchor.BottomRight, 60, 10, 290), (Anchor.Left, -50, -30, 150),
    ];

    public static void Build(PageBook book)
    {
        book.Page("Loading");
        var panel = book.Panel("Loading", Sheet.Cover);
        // The plate blocks the pointer, so that presses do not reach the pages under the cover.
        var sky = panel.Plate(Palette.SkyTop);
        (sky.BottomColor, sky.BlocksPointer) = (Palette.SkyBottom, true);
        foreach (var (corner, x, y, size) in Clouds) panel.Icon("cloud", size).At(corner, x, y).Alpha = 0.85f;

        var cobble = panel.Area("Cobble", 150, 64).At(0, -40);
        cobble.Slab(Tone.Green with { Lip = Rgba.Hex(0xB5703C) }, 20, lip: 24, rim: 4);
        // One hop takes 0.5 seconds: up 56 by 0.25, slowing, then down again, gathering speed. It
        // ends at the height where it began, so the loop shows no jump.
        panel.Icon("faces/fox", 116).At(0, 22).Looping(new Track("", Channel.Move,
            new(0, 0), new(HopSeconds / 2, Vector3.UnitY * 56, Ease.OutQuad), new(HopSeconds, 0, Ease.InQuad)));
        panel.Label("label_loading", Lettering.Title).At(0, -120);
        var tip = panel.Text("", Lettering.Body).Sized(600, 72).At(0, -200);
        tip.With(new RandomTip { lbl = tip, tipKeys = [.. Tip.ReadAll().Select(each => each.Phrase)] });
    }
}
