/*
 * Builds the dialog that sells more moves or time for gold, followed by the offer to skip the
 * level and the buttons to restart or quit, which YouLosePage and PausePage supply. The offers of
 * moves and of time fill the same well, and LevelLimitationActive receives them in separate lists,
 * by kind of limit.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The offer of more moves or time when the allowance has run out.</summary>
static class NoMoreMovesPage
{
    const float Width = PausePage.ButtonWidth;

    public static void Build(PageBook book)
    {
        book.Page("NoMoreMoves").Ignores(FieldPage.Panels);
        var dialog = book.Dialog("NoMoreMoves", Tone.Red);
        dialog.Title.Showing("No More Limitation Title");
        dialog.Aside.Purse(ItemID.gold, "gold");

        var well = dialog.Content.Well(Width, 170).With(new RectMask());
        well.Rays(300, Rgba.White).At(-110, 0);
        well.Text("", Lettering.Body).At(80, -40).Wide(220).Showing("Cur Limitation Type");
        well.Add(new LevelLimitationActive
        {
            moveLimitationActive = [AddOffer(well, "moves", () => Project.main.IncreaseLimitationMove)],
            timeLimitationActive = [AddOffer(well, "time", () => Project.main.IncreaseLimitationTime)],
        });

        var buy = dialog.Content.Button("Continue", Tone.Green, Width).Caption("label_continue").Main()
            .Price("gold", () => Project.main.Limitation_Cost);
        dialog.Panel.Add(new NoMoreLimitationWindow { purchaseBtn = buy });
        YouLosePage.AddSkip(dialog);
        PausePage.AddWaysOut(dialog.Content);
    }

    /// <summary>
    /// The amount comes as a function, so that Project.main is read when the text is worked out and
    /// not while the page is built.
    /// </summary>
    static Node AddOffer(Node well, string sprite, Func<int> amount)
    {
        var offer = well.Area("Offer").Filling();
        offer.Icon(sprite, 112).At(-110, 0);
        offer.Text("", Lettering.Title with { Size = 64, Color = Palette.Gold }).At(80, 18).Wide(220)
            .Showing(() => $"+{amount()}");
        return offer;
    }
}
