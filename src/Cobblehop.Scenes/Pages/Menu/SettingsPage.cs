/*
 * Builds the settings dialog in two columns, with volumes, mute and language on the left and
 * account, consent, leaderboards and achievements on the right, and below them the outside links
 * and a foot row. Most controls are handed to components that do the work; MuteSwitch and
 * AccountStatus, defined at the end, tie a toggle to the audio and a text to the sign-in state.
 * Line, Link and AddLinks share the sizes that keep the rows aligned.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

static class SettingsPage
{
    const string Name = "Settings";
    const float Side = 440, ButtonHeight = 60, LineHeight = 84, Inset = 20;

    public static void Build(PageBook book)
    {
        book.Page(Name).Ignores(UIAssistant.RootPage);
        // Room for two columns of 440, the gap between them and a margin of Gap.Huge at each side.
        var dialog = book.Dialog(Name, Tone.Blue, 2 * Side + Gap.Large + 2 * Gap.Huge);
        dialog.Title.Saying("settings_title");
        dialog.AddClose().GoesBack();

        var sides = dialog.Content.Row(Gap.Large);
        var (left, right) = (sides.Column(), sides.Column());
        PausePage.AddVolumes(left.Well(Side, 124).Column(Gap.Small));
        // M, C, L, A, T and S are in use as hotkeys across this dialog, so a new control needs
        // another letter.
        Line(left, "settings_mute").Switch("Mute", Key.M).At(Anchor.Right, Inset, Gap.Tiny).With(new MuteSwitch());
        Line(left, "settings_language", 220).Dropdown("Language", 220, ButtonHeight).At(Anchor.Right, Gap.Medium)
            .With(new LanguagesDropdownMenu());

        AddAccount(right.Well(Side, 124));
        AddConsent(right);
        var screens = right.Area("Screens", Side, LineHeight).Row();
        const float half = (Side - Gap.Medium) / 2;
        var boards = Link(screens, "Leaderboards", "trophy", "services_leaderboards", half, 68).OnKey(Key.L);
        var feats = Link(screens, "Awards", "star", "services_achievements", half, 68).OnKey(Key.A);
        boards.With(new ShowLeaderboardBtn { btn = boards });
        feats.With(new ShowAchievementBtn { btn = feats });

        AddLinks(dialog.Content);
        var foot = dialog.Content.Area("Foot", 2 * Side + Gap.Large, ButtonHeight);
        Link(foot, "Privacy", "icons/info", "settings_privacy", 300).At(Anchor.Left).OnKey(Key.T).Clicking()
            .Does(dialog.Panel.PrivacyWindow().OpenPage);
        foot.Text($"Cobblehop {Device.AppVersion}", Lettering.Note).Wide(280);
        foot.Button("OK", Tone.Green, 300, ButtonHeight).At(Anchor.Right).Caption("services_done").Main()
            .With(new ShowPageBtn { isShowPreviousPage = true });
    }

    /// <summary>A well with its name at the left, and room for a control at the right.</summary>
    static Node Line(Node column, string phrase, float room = Choices.SwitchWidth)
    {
        var well = column.Well(Side, LineHeight);
        // The label gives up the control's width and an inset on both sides of it. For the
        // language line that is 220 + 40, which leaves 440 - 20 - 260 = 160 for the name.
        well.Label(phrase, Lettering.Body).Aligned(TextAlign.Left).Filling(Inset, Gap.Small, room + 2 * Inset, Gap.Small);
        return well;
    }

    /// <summary>The consent switch, with a line below its name that says what it is set to.</summary>
    static void AddConsent(Node column)
    {
        const float noteHeight = 26;
        var well = column.Well(Side, LineHeight);
        well.Label("settings_consent", Lettering.Body).Aligned(TextAlign.Left)
            .Filling(Inset, Gap.Small, Choices.SwitchWidth + 2 * Inset, noteHeight + Gap.Small);
        well.ConsentSwitch(Key.C).At(Anchor.Right, Inset, Gap.Tiny);
        var note = Lettering.Note with { Size = 16 };
        // Both notes fill the same strip, 26 high, under the name. ConsentStatusMask gets them in
        // separate lists, one for granted and one for revoked.
        Node Note(string phrase, Tone tone) => well.Label(phrase, note with { Color = tone.Lip }).Aligned(TextAlign.Left)
            .Filling(Inset, LineHeight - noteHeight - Gap.Small, Choices.SwitchWidth + 2 * Inset, Gap.Small).Node;
        well.Add(new ConsentStatusMask
        {
            lConsentGrantedActiveGos = [Note("settings_consent_granted", Tone.Green)],
            lConsentRevokedActiveGos = [Note("settings_consent_revoked", Tone.Red)],
        });
    }

    static Button Link(Node parent, string name, string icon, string phrase, float width, float height = ButtonHeight) =>
        parent.Button(name, Tone.Blue, width, height).Icon(icon, 34).Caption(phrase);

    static void AddAccount(Node well)
    {
        const float buttonWidth = 150, avatarSize = 68;
        var avatar = well.Icon("faces/fox", avatarSize).At(Anchor.Left, Gap.Medium);
        avatar.With(new MyAvataIcon { icon = avatar });
        well.Text("", Lettering.Body with { Size = 20 }, TextAlign.Left)
            .Filling(avatarSize + Gap.Large + Gap.Tiny, Gap.Medium, buttonWidth + Gap.Large, Gap.Medium)
            .With(new AccountStatus());
        var button = well.Button("Sign in", Tone.Blue, buttonWidth, ButtonHeight).At(Anchor.Right, Gap.Medium);
        var label = button.Content.Text("", Lettering.Plain).Wide(0).Flexible();
        button.OnKey(Key.S).Clicking().With(new MyGoogleSignInOutBtn { btn = button, text = label });
    }

    /// <summary>The buttons that lead out of the game: only those that have an address.</summary>
    static void AddLinks(Node column)
    {
        // A quarter of the full width less three gaps, so four links fill the row exactly. With
        // fewer links, each keeps this width.
        const float width = (2 * Side + Gap.Large - 3 * Gap.Medium) / 4;
        var (addresses, row) = (Addresses.main, column.Row());
        if (addresses.store != "")
        {
            var rate = Add("Rate", "star", "rateit_yes");
            rate.With(new RateItButton { button = rate, root = rate.Node });
        }
        if (addresses.publisher != "") Add("Publisher", "icons/store", "promo_all").With(new OpenCompanyBtn());
        if (addresses.channel != "")
        {
            var channel = Add("Channel", "icons/video", "settings_channel");
            channel.With(new OpenUrlBtn { btn = channel, url = addresses.channel });
        }
        if (addresses.policy != "") Add("Terms", "icons/info", "settings_policy").With(new TermsOfUseBtn());
        // Without any address the row has no buttons, and hiding it keeps an empty row from taking
        // up space in the column.
        row.Active = row.Children.Count > 0;

        Button Add(string name, string icon, string phrase) =>
            row.Button(name, Tone.Purple, width, ButtonHeight).Icon(icon).Caption(phrase).Clicking();
    }

    sealed class MuteSwitch : Component
    {
        protected override void OnCreate()
        {
            var toggle = Node.Require<Toggle>();
            // The starting state is copied silently and before the handler is attached, so
            // creating the switch does not itself call MuteButton. The handler passes no value on:
            // the call alone is the change.
            toggle.SetSilently(AudioAssistant.main.mute);
            toggle.Changed += _ => AudioAssistant.main.MuteButton();
        }
    }

    /// <summary>Signing out only takes effect at the next start, so without this line the button would seem dead.</summary>
    sealed class AccountStatus : Component
    {
        string? shown;

        protected override void OnFrame()
        {
            // Signed out wins over everything else. While still signed in, a stored 0 for
            // automatic login means that signing out is pending; a missing entry counts as 1, so
            // it reads as signed in.
            string phrase = !MyPlayGameManager.main.IsAuthenticated ? "settings_signed_out"
                : Device.Prefs.GetInt(MyPlayGameManager.AutoLoginKey, 1) == 0 ? "settings_signing_out"
                : "settings_signed_in";
            Node.Require<Text>().Value = LocalizationAssistant.main[phrase];
            // Counters are refreshed only when the state changes, and once on the first frame,
            // when shown is still null. The text is set on each frame, so it also follows a change
            // of language.
            if (phrase != shown) ItemCounter.RefreshAll();
            shown = phrase;
        }
    }
}
