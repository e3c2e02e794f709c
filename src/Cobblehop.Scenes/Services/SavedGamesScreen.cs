/*
 * Builds the picker that ServiceScreens shows for saved games, with a row for each save. Selecting
 * closes the dialog, and a delete button is added only where the screen allows it. MakeDeleter
 * holds that button's state, and after a deletion asks the service for the saved games again
 * instead of taking the row out.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The picker of saved games. Deleting one takes a second press.</summary>
static class SavedGamesScreen
{
    const float RowWidth = 840, RowHeight = 78, TextLeft = 84, TextWidth = 440, ButtonWidth = 140, ButtonHeight = 54;

    public static Dialog Build(Node panel, ServiceScreen.SavedGames screen, Action close)
    {
        var dialog = new Dialog(panel, Tone.Blue, RowWidth + 2 * Gap.Large + Gap.Medium);
        dialog.Title.Value = screen.Title;
        if (screen.Games.Count == 0)
        {
            // The caller adds the buttons that close the dialog, so an empty picker can still be
            // left.
            dialog.Illustrate("cloud", "services_no_saves");
            return dialog;
        }

        var list = dialog.Content.Column(Gap.Small);
        foreach (var (index, game) in screen.Games.Index())
        {
            var row = list.Well(RowWidth, RowHeight);
            row.Icon("cloud", 56).At(Anchor.Left, Gap.Medium);
            Line(row, game.Description, Lettering.Body with { Size = 21 }, Gap.Small);
            var note = Line(row, Played(game.PlayedTime), Lettering.Note, Gap.Huge);

            var buttons = row.Row(Gap.Small).At(Anchor.Right, Gap.Medium);
            buttons.Button($"Select{index + 1}", Tone.Blue, ButtonWidth, ButtonHeight)
                .Caption("services_select").Clicking().Does(close);
            if (!screen.AllowsDeleting) continue;
            var delete = buttons.Button($"Delete{index + 1}", Tone.Red, ButtonWidth, ButtonHeight).Clicking();
            // The count is that of the games listed now, the deleted one included, and deleting is
            // allowed, or the loop would have gone on before this.
            MakeDeleter(delete, game, note, () => Device.Games.ShowSavedGames(screen.Title, screen.Games.Count, true));
        }
        return dialog;
    }

    /// <summary>
    /// Each button remembers by itself that it has asked, so a press on one row never confirms
    /// another. After a failure the next press tries again without asking.
    /// </summary>
    static void MakeDeleter(Button button, SavedGame game, Text note, Action reopen)
    {
        var phrases = LocalizationAssistant.main;
        var caption = button.Content.Text(phrases["services_delete"], Lettering.Plain).Wide(0).Flexible();
        bool hasAsked = false;
        button.Clicked += () =>
        {
            if (hasAsked) Device.Games.Delete(game, Deleted);
            else (hasAsked, caption.Value) = (true, phrases["services_delete_sure"]);
        };

        void Deleted(bool success)
        {
            // The dialog may have been closed while the deletion ran, and must not open again
            // then.
            if (!button.Exists()) return;
            if (success) reopen();
            else (note.Value, note.Color) = (phrases["services_delete_failed"], Palette.Warning);
        }
    }

    /// <summary>
    /// Whole hours, not wrapped into days: 1 day, 2 hours and 5 minutes give 26 and 5.
    /// </summary>
    static string Played(TimeSpan time) => LocalizationAssistant.main["services_played"]
        .Replace("{0}", $"{(long)time.TotalHours}").Replace("{1}", $"{time.Minutes}");

    static Text Line(Node row, string text, Lettering style, float top) =>
        row.Text(text, style, TextAlign.Left).Wide(TextWidth).At(Anchor.TopLeft, TextLeft, top);
}
