/*
 * Adds a consent switch or a window with the privacy texts to a node, and TermsPage uses both.
 * Each method builds the visible parts first, then adds a component that receives them and does
 * the rest. Section makes one half of the window, a heading above a text.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The privacy widgets that any page can carry.</summary>
static class PrivacyWidgets
{
    const float TextHeight = 370;

    extension(Node parent)
    {
        /// <summary>Grants and revokes the consent by itself.</summary>
        public EditorConsentDialogToggleSwitch ConsentSwitch(Key key = Key.P)
        {
            var node = parent.Area("Consent", Choices.SwitchWidth, Choices.SwitchHeight);
            // The face is drawn as switched on, with the knob's two ends equally far from the
            // middle.
            var (track, knob) = node.SwitchFace(isOn: true);
            node.SwitchBadge(key);
            return node.Add(new EditorConsentDialogToggleSwitch
            {
                Hotkey = key,
                switchObject = knob,
                background = track,
                isOnPosition = new Vector2(Choices.KnobTravel, 0),
                isOffPosition = new Vector2(-Choices.KnobTravel, 0),
                animationDuration = 0.12f,
                toggleColor = true,
                backgroundOnColor = Tone.Green.Face,
                backgroundOffColor = Tone.Disabled.Face,
            });
        }

        /// <summary>
        /// Adds the closed window over a screen-sized panel, so add it last. <see cref="PrivacyTOSWindow.OpenPage"/>
        /// opens it, and it closes itself.
        /// </summary>
        public PrivacyTOSWindow PrivacyWindow()
        {
            // The holder stays active and carries the component, while only the root inside it is
            // hidden and shown. Closing therefore keeps the window for the next time.
            var holder = parent.Area("Privacy").Filling();
            var root = holder.Area("Detail").Filling().Hidden();
            var dialog = new Dialog(root, Tone.Blue, 1140);
            dialog.Title.Value = "Cobblehop";
            dialog.AddClose().OnKey(Key.Escape).Does(() => root.Active = false);

            var row = dialog.Content.Row();
            // Together 1060 of the dialog's 1140, which leaves 80 for the gap between them and the
            // margins.
            var (terms, privacy) = (Section(row, 360), Section(row, 700));
            dialog.Content.Button("Policy", Tone.Blue, 460, 52).OnKey(Key.O).With(new PrivacyOpenButton())
                .Content.Text(Addresses.main.policy, Lettering.Plain).Wide(0).Flexible();
            // The details are spread into a new collection, because TermsTexts hands out a cached
            // list that must not be changed.
            return holder.Add(new PrivacyTOSWindow
            {
                DetailRootGo = root,
                termsOfServiceLbls = terms,
                privacyLbls = privacy,
                lDetailInfos = [.. TermsTexts.Details],
            });
        }
    }

    /// <summary>A heading and its text.</summary>
    static Text[] Section(Node row, float width)
    {
        // The 84 above the text's own height make room for the heading.
        var well = row.Well(width, TextHeight + 84);
        var heading = well.Text("", Lettering.Heading).Wide(width - Gap.Huge).At(Anchor.Top, 0, Gap.Medium);
        var text = well.Text("", Lettering.Body with { Size = 23 }, TextAlign.Left)
            .Sized(width - 2 * Gap.Large, TextHeight).At(Anchor.Bottom, 0, Gap.Medium);
        (text.VerticalAlign, text.Weight) = (VerticalAlign.Top, FontWeight.Regular);
        // The order matters to whoever fills them: the heading is at 0, the text at 1.
        return [heading, text];
    }
}
