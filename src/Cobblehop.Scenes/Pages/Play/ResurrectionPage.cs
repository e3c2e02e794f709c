/*
 * Builds the dialog that offers to go on after a death, for diamonds or for a video; its cross
 * leads to YouLose. The frame, the words and the two bonus rows are built once, and
 * LevelLimitationActive gets one row for each kind of limit. BuildOffer runs again at each showing
 * and makes the two buttons together with the ResurrectionWindow that holds them.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The offer to go on after a death. Its two ways to pay are made afresh for each showing.</summary>
static class ResurrectionPage
{
    const string Name = ResurrectionWindow.Page;
    const float Width = PausePage.ButtonWidth, VideoHeight = 64, Spacing = Gap.Medium + Gap.Tiny;

    /// <summary>
    /// Rises 10 units in 0.9 s and is back at 0 after 1.8 s, so the loop has no jump.
    /// </summary>
    static readonly Track Hover = new("", Channel.Move, new(0, 0), new(0.9f, new Vector3(0, 10, 0)), new(1.8f, 0));

    public static void Build(PageBook book)
    {
        book.Page(Name).Ignores(FieldPage.Name);
        var dialog = book.Dialog(Name, Tone.Purple);
        dialog.Title.Saying("revive_title");
        dialog.AddClose().GoesBack("YouLose");
        dialog.Aside.Purse(ItemID.diamond, "diamond");

        var well = dialog.Content.Well(Width, 170).With(new RectMask());
        well.Rays(300, Rgba.White).At(-124, 0);
        well.Area("Heart").At(-124, -4).Icon("revive", 150).Looping(Hover);
        var words = well.Column(Gap.Tiny).Filling(210, Gap.Medium, Gap.Medium, Gap.Medium);
        words.Label("revive_text", Lettering.Body).Sized(214, 96);
        words.Add(new LevelLimitationActive
        {
            moveLimitationActive = [AddBonus(words, "moves")],
            timeLimitationActive = [AddBonus(words, "time")],
        });

        // One button is anchored to the top and the other to the bottom, so Spacing is what stays
        // free between them.
        dialog.Content.Area("Offer", Width, Buttons.Height + Spacing + VideoHeight).Afresh(BuildOffer);
        PausePage.AddWaysOut(dialog.Content);
    }

    static Node AddBonus(Node column, string sprite)
    {
        var row = column.Row(Gap.Small);
        row.Icon(sprite, 38);
        row.Label("revive_bonus", Lettering.Heading with { Color = Palette.Gold }, "AddLimitation").Wide(84);
        return row;
    }

    static void BuildOffer(Node root)
    {
        // Price has to be called before the lookup below, which finds the label by its name and
        // throws if there is none.
        var buy = root.Button("Revive", Tone.Green, Width).At(Anchor.Top).Caption("revive_buy").Price("diamond").Main();
        root.Add(new ResurrectionWindow
        {
            buyBtn = buy,
            priceLbl = buy.Node.GetAllBelow<Text>().First(text => text.Node.Name == "Price"),
            showAdsBtn = root.Button("Watch video", Tone.Gold, Width, VideoHeight).At(Anchor.Bottom)
                .Icon("icons/video").Caption("revive_video").OnKey(Key.V).Clicking(),
        });
    }
}
