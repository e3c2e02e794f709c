/*
 * Runs whole games from a cold start and checks what a first run asks, what a later run remembers
 * and how the start depends on the outside world. Each test swaps parts of the host, such as
 * preferences, network, remote configuration or analytics, and then reads the state the game ends
 * up in. `Start` stops while the first window is still open, whereas `TestGame.Boot` goes on to
 * the menu. The tests at the end call the locale and address rules directly, with no game running.
 */
using System.Text.Json.Nodes;
using Cobblehop.Platform;
using Cobblehop.Tools;

namespace Cobblehop.Game.Tests;

public class StartupTests
{
    /// <summary>
    /// xUnit builds a new instance for each case, so this store begins empty and carries over only
    /// between the games booted within one case.
    /// </summary>
    readonly MemoryPreferences prefs = new();

    [Theory]
    [InlineData("Ukrainian", "Welcome!")]
    [InlineData("ChineseTraditional", "欢迎！")]
    [InlineData("Korean", "환영합니다!")]
    public void The_terms_are_asked_once_and_a_refused_consent_stays_refused(string language, string title)
    {
        // The first game is disposed at the end of this block, so the second one knows only what
        // the preferences kept.
        using (var first = Start(language))
        {
            Assert.Contains(SceneList.Current.Active.GetAllBelow<Text>(), text => text.Value == title);
            // The key already holds 1 before anything is tapped, so the Revoked status at the end
            // must come from the tap on "Consent".
            Assert.Equal(1, prefs.GetInt(MyConsentManager.mDataPrivacyConsentKey));
            first.Tap("Consent");
            first.Press(Key.Enter);
            first.UntilPage(UIAssistant.RootPage);
            Assert.Empty(first.Runtime.Errors);
        }
        using var second = Start(language);
        // No key or tap is given in this run, so reaching the root page shows that the terms were
        // not asked again.
        second.UntilPage(UIAssistant.RootPage);
        Assert.Equal(ConsentStatus.Revoked, MyConsentManager.DataPrivacyConsent);
    }

    [Fact]
    public void Escape_closes_the_privacy_window_and_only_then_the_game()
    {
        using var game = Start("English");
        game.Tap("Details");
        Assert.Equal(["Close"], game.Controls.Select(control => control.Node.Name));
        game.Press(Key.Escape);
        Assert.False(game.Runtime.WantsToQuit);
        game.Press(Key.Escape);
        Assert.True(game.Runtime.WantsToQuit);
        // Closing the window is not an acceptance, so the next run would still find no answer
        // here.
        Assert.False(prefs.Has("TermsOfUse"));
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(double.PositiveInfinity, 5)]
    public void The_title_waits_a_bounded_time_for_the_remote_configuration(double latency, double seconds)
    {
        var remote = new LocalRemoteConfig(() => null) { Link = { Latency = latency } };
        using var game = TestGame.Boot(host => host with { RemoteConfig = remote });
        // At 60 frames a second, an answer after 2 s must bring the menu between 2 and 3 s, and
        // one that never comes between 5 and 6 s.
        Assert.InRange(Time.Frame / 60.0, seconds, seconds + 1);
    }

    /// <summary>
    /// A successful fetch replaces everything: "many" is no number and a null document has no
    /// Count, so both give null rather than the old 3. Being offline, or getting broken JSON, a
    /// nested value or a bare 7, counts as a failure and keeps the 3.
    /// </summary>
    [Theory]
    [InlineData("""{"Count": 5}""", true, true, 5)]
    [InlineData("""{"Count": "many"}""", true, true, null)]
    [InlineData(null, true, true, null)]
    [InlineData("""{"Count": 5}""", false, false, 3)]
    [InlineData("""{"Count": """, true, false, 3)]
    [InlineData("""{"Count": [5]}""", true, false, 3)]
    [InlineData("7", true, false, 3)]
    public void Only_a_fetch_that_succeeds_replaces_the_last_runs_values(string? text, bool online, bool ok, int? count)
    {
        Boot("""{"Count": "3"}""", true).Dispose();
        using var game = Boot(text, online);
        Assert.Equal((ok, count), (MyFirebaseRemoteManager.IsFetchSuccess, Device.Remote.GetInt("Count")));
        Assert.Equal(Device.AppVersion, Device.Remote.GetString("MapVersion"));

        TestGame Boot(string? document, bool isOnline) => TestGame.Boot(host =>
            host with { Preferences = prefs, IsOnline = isOnline, RemoteConfig = new LocalRemoteConfig(() => document) });
    }

    [Theory]
    [InlineData("true", 1)]
    [InlineData("false", 0)]
    public void A_win_is_recorded_and_counted_unless_the_counter_is_switched_off(string record, int reported)
    {
        List<string> lines = [];
        using var game = TestGame.Boot(host => host with
        {
            Analytics = new LocalAnalytics(lines.Add),
            RemoteConfig = new LocalRemoteConfig(() => $$"""{"RecordLastLevel": {{record}}}"""),
        });
        game.Play("@$.", "missions: { MatchKeyHolder: 1 }");
        game.Steps("r");
        game.Until(() => game.Page != "Field", "the clear");

        // `Assert.Single` also proves that the win is recorded exactly once, whichever way the
        // switch is set; only the counter below differs.
        var entry = JsonNode.Parse(Assert.Single(lines))!;
        Assert.Equal("Complete", $"{entry["event"]}");
        Assert.Matches(@"^ST:\d+ N:1 SC:1 PT:\d+ V:1\.0$", $"{entry["parameters"]!["Ep_0"]}");
        Assert.Equal(reported, CurrentUser.main.GetIntValue("lastReportedLevel"));
    }

    /// <summary>
    /// Encoding and region do not matter, a script such as Hant does, and the first entry of a list
    /// like "de:en" decides.
    /// </summary>
    [Theory]
    [InlineData("pt_BR.UTF-8", "Portuguese")]
    [InlineData("zh-Hant-TW", "ChineseTraditional")]
    [InlineData("de:en", "German")]
    [InlineData("", "Unknown")]
    public void A_locale_names_its_language(string locale, string language) =>
        Assert.Equal(language, SystemLocale.LanguageOf(locale));

    [Theory]
    [InlineData("https://example.org/a b;c", true)]
    [InlineData("market://details?id=a", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("--help", false)]
    public void Only_web_and_store_addresses_are_opened(string address, bool opens) =>
        Assert.Equal(opens, Browser.LauncherFor(address) is not null);

    /// <summary>
    /// This is a plain `GameDriver`, without the check for logged errors that `TestGame` makes on
    /// disposal, so a test that cares must look at `Runtime.Errors` itself.
    /// </summary>
    GameDriver Start(string language)
    {
        var game = new GameDriver(Workshop.NewHost() with { Preferences = prefs, SystemLanguage = language });
        game.Wait(0.5);
        return game;
    }
}
