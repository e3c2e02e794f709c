/*
 * Builds the dialog of a lost level: a retry, an offer to skip the level for diamonds, and the way
 * to the menu. AddSkip also serves NoMoreMovesPage, so it works on the dialog it is given.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

static class YouLosePage
{
    const float Width = PausePage.ButtonWidth;

    public static void Build(PageBook book)
    {
        book.Page("YouLose").Ignores(FieldPage.Name);
        var dialog = book.Dialog("YouLose", Tone.Red);
        dialog.Title.Saying("label_lose_title");
        dialog.Illustrate("heart-empty", "label_lose_text");

        dialog.Content.Button("Restart", Tone.Green, Width).Icon("icons/restart").Caption("label_retry")
            .Main().Does(SessionBtn.Mode.RestartGame);
        AddSkip(dialog);
        YouWinPage.MenuButton(dialog.Content, Tone.Blue, Width);
    }

    /// <summary>Only Episode levels can be bought: anywhere else the win would be stored as an Episode's.</summary>
    public static void AddSkip(Dialog dialog)
    {
        var skip = dialog.Content.Button("Skip level", Tone.Gold, Width, 64).Icon("icons/skip")
            .Caption("label_skip_level").Price("diamond").OnKey(Key.K);
        // Relies on Price above having made a text of this name; First throws otherwise.
        var price = skip.Node.GetAllBelow<Text>().First(text => text.Node.Name == "Price");
        skip.With(new LevelClearBtn { buyBtn = skip, priceLbl = price });
        var purse = dialog.Aside.Purse(ItemID.diamond, "diamond");
        // The button and its purse stand in one list, so that they come and go together.
        dialog.Panel.Add(new LevelTypMask { levelMaskGos2 = { [LevelType.Episode] = [skip.Node, purse] } });
    }
}
