/*
 * Checks how the game picks its language, looks up phrases, and judges a translation against
 * English. The language tests boot a game over the small content folder built here, with
 * preferences that the test can fill beforehand and read afterwards. A stored name is weighed
 * first, then the system's, and the outcome is written back under "Language". The translation test
 * brings its own folder, because its files need deliberate faults. Phrases reads a static
 * instance, so a game must be booted before it is used.
 */
namespace Cobblehop.Game.Tests;

public sealed class LocalizationTests : IDisposable
{
    /// <summary>
    /// The Korean file holds the edge cases. "yes" occurs twice, and the later entry wins even
    /// though it uses the name and value attributes. The note element is not a phrase, so "go"
    /// stays missing. "no" is empty but has an English text to fall back on, while the empty
    /// "blank" has none and stays an empty string.
    /// </summary>
    readonly TestContent content = new(
        ("settings/localization.yaml", "languages: [Korean, English, French, Chinese]"),
        ("languages/Chinese.xml", """<a><phrase k="yes" t="是"/></a>"""),
        ("languages/English.xml", """<a><phrase k="yes" t="Yes"/><phrase k="no" t="No"/><phrase k="go" t="Go"/></a>"""),
        ("languages/French.xml", ""),
        ("languages/Korean.xml", """
            <a>
              <phrase k="yes" t="old"/> <phrase name="yes" value="예"/> <note k="go" t="skipped"/>
              <phrase k="no" t=""/> <phrase k="blank" t=""/>
            </a>
            """));

    readonly MemoryPreferences prefs = new();

    static LocalizationAssistant Phrases => LocalizationAssistant.main;

    public void Dispose() => content.Dispose();

    /// <summary>
    /// Thai is a language name the game recognises but does not offer, so it leads to English even
    /// when the system is Korean. "Elvish" and "14" are not accepted as names, so when stored they
    /// are passed over and the system's language decides.
    /// </summary>
    [Theory]
    [InlineData(null, "Korean", "Korean")]
    [InlineData(null, "Thai", "English")]
    [InlineData(null, "Elvish", "English")]
    [InlineData("French", "Korean", "French")]
    [InlineData("Thai", "Korean", "English")]
    [InlineData("Elvish", "Korean", "Korean")]
    [InlineData("14", "Korean", "Korean")]
    [InlineData(null, "ChineseSimplified", "Chinese")]
    [InlineData(null, "ChineseTraditional", "English")]
    public void A_stored_language_name_wins_over_the_systems(string? stored, string system, string chosen)
    {
        if (stored is not null) prefs.SetString("Language", stored);
        using var game = Boot(system);

        Assert.Equal(chosen, Phrases.current_language.ToString());
        // The outcome is stored even when nothing was stored before, so the next start finds a
        // name.
        Assert.Equal(chosen, prefs.GetString("Language"));
    }

    [Fact]
    public void A_phrase_falls_back_on_english_and_then_on_its_key()
    {
        using var game = Boot("Korean");
        string[] keys = ["yes", "no", "go", "blank", "nowhere"];
        Assert.Equal(["예", "No", "Go", "", "nowhere"], keys.Select(key => Phrases[key]));
    }

    [Fact]
    public void The_dropdown_switches_the_language_once_and_refreshes_the_counters()
    {
        using var game = Boot("English");
        var node = new Node("Settings");
        var (dropdown, label) = (node.Add<Dropdown>(), node.Add<Text>());
        node.Add<UiRect>();
        node.Add<LanguagesDropdownMenu>();
        node.Add(new ItemCounter { itemID = ItemID.gold });
        node.SetParent(null);
        List<SystemLanguage> heard = [];
        LocalizationAssistant.OnChangeLanguage += heard.Add;
        CurrentUser.main[ItemID.gold] = 12;
        // The index is 1 because English is second in the settings' list. The label still says 0
        // after the gold was set to 12: the counter does not follow that change, so the later "12"
        // can only come from the language switch.
        Assert.Equal((1, "0"), (dropdown.Index, label.Value));

        dropdown.Index = 0;

        // A single entry proves that one change of the index raises the event once, not again when
        // the dropdown is refreshed.
        Assert.Equal([SystemLanguage.Korean], heard);
        Assert.Equal(("예", "12"), (Phrases["yes"], label.Value));
    }

    // The choice is kept for a machine that has the letters.
    [Theory]
    [InlineData(null, "Korean", "English", "Korean")]
    [InlineData("Korean", "French", "English", "Korean")]
    [InlineData(null, "French", "French", "French")]
    [InlineData("Thai", "Korean", "English", "English")]
    public void A_language_that_the_screen_cannot_show_is_neither_offered_nor_chosen_but_stays_stored(
        string? stored, string system, string chosen, string kept)
    {
        if (stored is not null) prefs.SetString("Language", stored);
        // CanShow refuses text with a letter that only the Korean file contains. That takes Korean
        // off the list although its file and its settings entry are present.
        using var game = TestGame.Boot(host => host with
        {
            Content = content.Folder,
            Preferences = prefs,
            SystemLanguage = system,
            CanShow = text => !text.Contains('예'),
        });

        Assert.Equal([SystemLanguage.English, SystemLanguage.French, SystemLanguage.Chinese], Phrases.languages);
        // With a Korean system and nothing stored, the game runs in English but stores Korean. A
        // stored Thai is not kept in that way: it is overwritten with English.
        Assert.Equal((chosen, kept), (Phrases.current_language.ToString(), prefs.GetString("Language")));
    }

    [Fact]
    public void A_translation_is_whole_only_with_the_keys_and_placeholders_of_english()
    {
        // German has one fault of each kind, next to differences that must pass. "won" swaps its
        // placeholders, which is fine because the set is the same. "quit" and "leave" share one
        // short word and are not reported, whereas the two sign sentences that share a text are.
        using var translations = new TestContent(
            ("languages/English.xml", """
                <a><phrase k="won" t="{0} of {1}"/><phrase k="score" t="{CurScore} s"/><phrase k="hi" t="Hi"/>
                <phrase k="bye" t="Bye"/><phrase k="quit" t="Quit"/><phrase k="leave" t="Leave"/>
                <phrase k="sign_ice" t="The ice carries you on until something stops you."/>
                <phrase k="sign_mist" t="Stones rise from the mist as you come near them."/></a>
                """),
            ("languages/German.xml", """
                <a><phrase k="won" t="{1} von {0}"/><phrase k="score" t="{Score} s"/><phrase k="hi" t=""/>
                <phrase k="extra" t="Mehr"/><phrase k="quit" t="Beenden"/><phrase k="leave" t="Beenden"/>
                <phrase k="sign_ice" t="Das Eis trägt dich weiter, bis dich etwas aufhält."/>
                <phrase k="sign_mist" t="Das Eis trägt dich weiter, bis dich etwas aufhält."/></a>
                """),
            ("languages/Russian.xml", ""));
        using var game = TestGame.Boot(host => host with { Content = translations.Folder, Preferences = prefs });

        Assert.Equal(
            [
                "lacks the phrase \"bye\", which English has",
                "has the phrase \"extra\", which English lacks",
                "\"score\" has the placeholders {Score}, but English has {CurScore}",
                "\"hi\" is empty",
                "the phrases \"sign_ice\", \"sign_mist\" say the same, but English tells them apart",
            ],
            Translations.Faults(SystemLanguage.German));
        // An empty file gives one fault, not one for each English phrase it lacks.
        Assert.Equal(["has no phrases"], Translations.Faults(SystemLanguage.Russian));
    }

    TestGame Boot(string system) =>
        TestGame.Boot(host => host with { Content = content.Folder, Preferences = prefs, SystemLanguage = system });
}
