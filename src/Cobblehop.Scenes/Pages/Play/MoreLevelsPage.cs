/*
 * Builds the MoreLevels dialog, whose cross goes back and whose main button sends
 * SessionBtn.Mode.Quit; that button takes its width from PausePage and changes with it.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>What follows the last level.</summary>
static class MoreLevelsPage
{
    public static void Build(PageBook book)
    {
        book.Page("MoreLevels");
        var dialog = book.Dialog("MoreLevels", Tone.Purple);
        dialog.Title.Saying("label_more_title");
        dialog.AddClose().GoesBack();
        dialog.Illustrate("trophy", "label_more_text");
        dialog.Content.Button("Menu", Tone.Green, PausePage.ButtonWidth).Icon("icons/home").Caption("label_menu").Main()
            .Does(SessionBtn.Mode.Quit);
    }
}
