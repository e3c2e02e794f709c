/*
 * Puts a leave button, also on Escape, on the root page and builds the dialog it opens, where the
 * player quits or goes back. The root page's panel must exist before Build runs.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>Where the back key leads from the root page.</summary>
static class QuitQuestion
{
    const string Name = nameof(QuitQuestion);
    const float ButtonWidth = 212;

    public static void Build(PageBook book)
    {
        book[Sheet.Screens][UIAssistant.RootPage].IconButton("Leave", "icons/power", Tone.Red, 56)
            .At(Anchor.TopRight, 96, Gap.Medium).OnKey(Key.Escape).Opens(Name);

        book.Page(Name).Ignores(UIAssistant.RootPage);
        var dialog = book.Dialog(Name, Tone.Blue);
        dialog.Title.Saying("exit_title");
        dialog.AddClose().GoesBack();
        dialog.Illustrate("faces/fox", "exit_text");
        var row = dialog.Content.Row();
        row.Button("Exit", Tone.Red, ButtonWidth).Icon("icons/power").Caption("exit_yes").OnKey(Key.Q)
            .With(new ApplicationQuitBtn());
        // Enter belongs to staying, so pressing it by habit does not quit.
        row.Button("Stay", Tone.Green, ButtonWidth).Icon("icons/play").Caption("exit_no").Main()
            .With(new ShowPageBtn { isShowPreviousPage = true });
    }
}
