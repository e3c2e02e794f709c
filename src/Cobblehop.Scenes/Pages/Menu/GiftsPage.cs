/*
 * Builds the gifts window, its entry on the root page and the dot on that entry, which it hands to
 * ServiceAssistant. MessageWindow receives a template for the rows and the column to put them in;
 * BuildRow makes one row and wires its controls into a MessageItem. NextInLine watches that column
 * and swaps in the panel from AddAllClaimed when no rows are left.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The gifts that wait for the player.</summary>
static class GiftsPage
{
    const string Name = "Gifts";
    const float RowWidth = 660, RowHeight = 104, ClaimWidth = 160;

    /// <summary>The window keeps its size as it empties, so a second click cannot land on something else.</summary>
    const float ListHeight = 3 * RowHeight + 2 * Gap.Medium;

    public static void Build(PageBook book)
    {
        var entry = book.MenuEntry(MenuSide.Left, Name, "gift", "gifts_title", Key.G).Opens(Name);
        book.Find<ServiceAssistant>().markNewRewardItem = entry.Dot;

        book.Page(Name).Ignores(UIAssistant.RootPage).Plays(nameof(BGMType.SubMenu));
        var dialog = book.Dialog(Name, Tone.Purple, RowWidth + 2 * Gap.Huge);
        dialog.Title.Saying("gifts_title");
        dialog.AddClose().GoesBack();
        dialog.Aside.Purse(ItemID.diamond, "diamond");
        dialog.Aside.Purse(ItemID.gold, "gold");
        dialog.Aside.Purse(ItemID.modetoken, "token");

        var list = dialog.Content.Area("List", RowWidth, ListHeight);
        var rows = list.Column().At(Anchor.Top);
        dialog.Panel.With(new MessageWindow { rowTemplet = new Template("Gift", BuildRow), rewardPageRoot = rows })
            .With(new NextInLine(rows, AddAllClaimed(list)));
    }

    static void BuildRow(Node row)
    {
        row.Add<UiRect>().Sized(RowWidth, RowHeight);
        // The rays are 170 across in a row 104 high, so the mask cuts them off at the well. The
        // claim button hangs on the row instead, outside the mask.
        var well = row.Well(RowWidth, RowHeight).With(new RectMask());
        var prize = well.Area("Prize", RowHeight, RowHeight).At(Anchor.Left, Gap.Tiny);
        prize.Rays(170, Rgba.White);
        var claim = row.Button("Claim", Tone.Green, ClaimWidth, 64).At(Anchor.Right, Gap.Medium);
        row.Add(new MessageItem
        {
            rewardItemImage = prize.Icon(null, 72),
            msg = well.Text("", Lettering.Body with { Size = 22 })
                .Filling(RowHeight + Gap.Small, Gap.Small, ClaimWidth + Gap.Large, Gap.Small),
            rewardBtn = claim.Caption("gifts_claim"),
        });
    }

    static Node AddAllClaimed(Node list)
    {
        var well = list.Well(RowWidth, ListHeight).With(new RectMask()).Hidden();
        well.Rays(420, Rgba.White).At(0, 76);
        well.Icon("gift", 128).At(0, 76);
        well.Label("gifts_none", Lettering.Body).Sized(RowWidth - Gap.Huge, 48).At(0, -30);
        // This button and the topmost gift both answer to Enter. They do not compete, because this
        // panel is active only while there are no rows.
        well.Button("OK", Tone.Green, 240, 64).At(Anchor.Bottom, 0, Gap.Large + Gap.Tiny).Caption("label_ok").Main()
            .With(new ShowPageBtn { isShowPreviousPage = true });
        return well;
    }

    /// <summary>Gives Enter to the topmost gift, and shows what stands in for the list once it is empty.</summary>
    sealed class NextInLine(Node rows, Node allClaimed) : Component
    {
        /// <summary>
        /// Settles the state at once, so the window does not open with what was shown last time.
        /// </summary>
        protected override void OnEnable() => OnFrame();

        protected override void OnFrame()
        {
            allClaimed.Active = rows.Children.Count == 0;
            // When the top gift goes, the next one has no hotkey yet and gets Enter on the
            // following frame. A button that already has one is left alone.
            if (rows.GetBelow<Button>() is { Hotkey: null } first) first.Main();
        }
    }
}
