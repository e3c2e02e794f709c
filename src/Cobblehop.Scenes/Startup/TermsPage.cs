/*
 * Builds the page of terms for the intro and the title, and returns its component so that the
 * caller can wire the confirm button. The labels start empty: Says pairs each with its texts in
 * the listed languages and collects the pairs, which the component receives at the end. A label
 * that skips Says gets no text from that list.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The terms of use, beside the title, with the consent switch.</summary>
static class TermsPage
{
    const float Width = 560, Inner = 490;

    public static MyTermsOfUse Build(Node page, TitleScreen screen, Action quit)
    {
        List<(Text, List<LocalizationInfo>)> labels = [];
        // The title steps aside whenever the page is enabled, not when it is built, so a page
        // built hidden leaves the title in place.
        var dialog = new Dialog(page.With(new WhenShown(screen.StepAside)), Tone.Blue, Width);
        // Hidden so that the title stays in view beside the dialog, whose constructor has just
        // added it.
        page.Find("Backdrop")!.Hidden();
        var column = dialog.Content.At(310, -Gap.Medium);
        column.IconButton("Exit", "icons/close", Tone.Red, 56).Loose().At(Anchor.TopRight, -14, -14)
            .OnKey(Key.Escape).Does(quit);

        Says(dialog.Title, "title");
        Says(column.Text("", Lettering.Body with { Size = 22 }).Sized(Inner, 124), "content");
        var details = column.Button("Details", Tone.Blue, Inner, 56).Icon("icons/info").OnKey(Key.D);
        Says(details.Content.Text("", Lettering.Plain).Wide(0).Flexible(), "detailView");

        var well = column.Well(Inner, 156);
        Says(Line(Lettering.Body, 12, 330, 38), "adsPrivacyTitle");
        var note = Lettering.Note with { Size = 17 };
        Says(Line(note, 52, 350, 62), "adsPrivacy");
        // This line and the next share one place, so only one of them should show at a time.
        var granted = Says(Line(note with { Color = Tone.Green.Lip }, 118, 450, 26), "consent");
        var revoked = Says(Line(note with { Color = Tone.Red.Lip }, 118, 450, 26), "withdrawConsent");
        var toggle = well.ConsentSwitch().At(Anchor.TopRight, 20, 36);

        var confirm = column.Button("Confirm", Tone.Green, Inner).Icon("icons/check").Main();
        Says(confirm.Content.Text("", Lettering.Heading).Wide(0).Flexible(), "agree");
        // The window is added after the dialog, so that it lies over it.
        details.Does(page.PrivacyWindow().OpenPage);
        return page.Add(new MyTermsOfUse
        {
            confirmBtn = confirm,
            adsPrivacyToggle = toggle,
            consentGo = granted.Node,
            withdrawConsentGo = revoked.Node,
            labels = labels,
        });

        Text Line(Lettering style, float top, float width, float height) =>
            well.Text("", style, TextAlign.Left).Sized(width, height).At(Anchor.TopLeft, 20, top);

        Text Says(Text label, string key)
        {
            labels.Add((label, TermsTexts.Of(key)));
            return label;
        }
    }

    sealed class WhenShown(Action action) : Component
    {
        protected override void OnEnable() => action();
    }
}
