/*
 * Builds a hidden panel with a dialog, and hands its labels, its two buttons and the texts for
 * each language to the UpdateQestion that it returns.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The question whether to update. It starts hidden, and either answer hides it again.</summary>
static class UpdateWindow
{
    const float ButtonWidth = 212;

    public static UpdateQestion Build(Node canvas)
    {
        var panel = canvas.Area("Update").Filling().Hidden();
        var dialog = new Dialog(panel, Tone.Blue, 520);
        var message = dialog.Illustrate("gift");
        var row = dialog.Content.Row();
        return panel.Add(new UpdateQestion
        {
            titlelbl = dialog.Title,
            msglbl = message,
            title = Texts("title"),
            msg = Texts("msg"),
            cancelBtn = Answer("Cancel", Tone.Red, "icons/close").OnKey(Key.Escape),
            okBtn = Answer("OK", Tone.Green, "icons/check").Main(),
        });

        // This handler only hides the panel and does not tell which answer was given. The row must
        // exist before the first call, and the buttons join it in call order, Cancel first.
        Button Answer(string name, Tone tone, string icon) =>
            row.Button(name, tone, ButtonWidth).Icon(icon).Does(() => panel.Active = false);
    }

    /// <summary>
    /// Each entry under the key becomes one text, its own key read as a SystemLanguage.
    /// </summary>
    static List<LocalizationInfo> Texts(string key) =>
    [
        .. ContentFolder.Current.ReadYaml("settings/update.yaml")[key].Entries
            .Select(entry => new LocalizationInfo { lang = entry.Key.As<SystemLanguage>(), content = entry.Value.Text }),
    ];
}
