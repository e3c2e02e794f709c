/*
 * Fuzzes the stored data that the game reads at its start. One short real run supplies the
 * preferences and the profile in both its JSON and XML forms. For each seed a fresh host gets a
 * damaged copy of them, and the game is booted on it, left to reach its menu and put into a level.
 * All randomness comes from the seed, so the number in a failure message is enough to repeat that
 * case. An exception anywhere in the run fails the test.
 */
using System.Text.RegularExpressions;
using Cobblehop.Tools;

namespace Cobblehop.Game.Tests;

/// <summary>Whatever is stored, the game gets to its menu and into a level, with no error.</summary>
public sealed partial class MutatedSaveTests
{
    const int Seeds = 250;

    /// <summary>
    /// Includes the limits of int and long, and the last tick count that a DateTime accepts
    /// together with the one just past it.
    /// </summary>
    static readonly string[] Numbers =
    [
        "0", "-1", "7", "1000", "1e99", "0.5", "", $"{int.MaxValue}", $"{int.MinValue}", $"{int.MaxValue - 1}",
        $"{long.MaxValue}", $"{long.MinValue}", $"{DateTime.MaxValue.Ticks}", $"{DateTime.MaxValue.Ticks + 1}",
    ];

    /// <summary>
    /// Pieces that break JSON or XML syntax, an escape for half of a surrogate pair, and 9000 open
    /// brackets to strain a parser's nesting.
    /// </summary>
    static readonly string[] Scraps = ["\"", "\\", "{", "}", "<", "&", "null", "[]", "\0", "\\uD800", new('[', 9000)];

    /// <summary>
    /// Matches digits wherever they stand, so numeric keys such as item ids are changed as well as
    /// values.
    /// </summary>
    [GeneratedRegex(@"-?\d+")]
    private static partial Regex Number { get; }

    [Fact]
    public void No_mutation_of_a_stored_profile_or_preference_stops_the_start()
    {
        var (played, xml) = PlayALittle();
        for (int seed = 0; seed < Seeds; seed++)
        {
            var host = Mutated(played, xml, new Random(seed));
            if (Record.Exception(() => StartAndPlay(host)) is { } fault) Assert.Fail($"seed {seed}: {fault}");
        }
    }

    /// <summary>What a real run leaves behind, so that whatever the game learns to store is mutated too.</summary>
    static (Dictionary<string, object> Prefs, string Xml) PlayALittle()
    {
        var prefs = new OpenPreferences();
        using var game = TestGame.Boot(host => host with { Preferences = prefs });
        game.Play("@$.", "missions: { MatchKeyHolder: 1 }");
        game.Steps("r");
        game.Wait(10);

        // Moments that are null are left out of the stored text, so all three are set here to give
        // the mutations tick counts to work on.
        var user = CurrentUser.main;
        (user.lastSave, user.next_life_time, user.unlimited_lifes) = (Device.UtcNow, Device.UtcNow, Device.UtcNow);
        user[ItemID.life] = 2;
        ProfileAssistant.main.Save(false);
        foreach (string key in (string[])[AudioAssistant.MusicKey, AudioAssistant.SFXKey, "Mute"])
            prefs.SetInt(key, 1);
        // The XML is taken from the live profile, since a save writes the JSON form. It must be
        // read before the game is disposed at the end of this method.
        return (prefs.All, user.Serialize().ToString());
    }

    static Host Mutated(Dictionary<string, object> played, string xml, Random random)
    {
        var prefs = new OpenPreferences();
        var host = Workshop.NewHost() with { Preferences = prefs };
        foreach (var (key, value) in played)
        {
            object[] odd = [int.MinValue, int.MaxValue, -1, long.MaxValue, float.NaN, float.MaxValue, -1e30f, "", "x"];
            // About one value in six is replaced, often by one of another type, such as a string
            // where an int was stored.
            prefs.All[key] = random.Next(6) == 0 ? Pick(odd, random) : value;
        }

        string json = (string)played[UserUtils.userJSONSaveKey];
        // This overwrites whatever the loop put under the key, so the JSON profile is always a
        // mutated text. The legacy XML and the cookie join in for about a third of the seeds each,
        // which makes the copies compete.
        prefs.SetString(UserUtils.userJSONSaveKey, Mutated(json, random));
        if (random.Next(3) == 0) prefs.SetString(UserUtils.userXMLSaveKey, Mutated(xml, random));
        if (random.Next(3) == 0) host.Cookie.Set(Mutated(json, random));
        return host;
    }

    // Mostly numbers, and mostly such as still parse: a text that does not is only the easy case.
    static string Mutated(string text, Random random)
    {
        // The text must not be empty, or Remove would throw in the second case.
        int at = random.Next(text.Length);
        // Out of eight draws, one cuts the text short, one swaps a character for a scrap, and one
        // replaces a twentieth of the numbers with possibly unparsable ones. The other five
        // replace a quarter of the numbers with extremes.
        return random.Next(8) switch
        {
            0 => text[..at],
            1 => text.Remove(at, 1).Insert(at, Pick(Scraps, random)),
            2 => Number.Replace(text, number => random.Next(20) == 0 ? Pick(Numbers, random) : number.Value),
            _ => Number.Replace(text, number => random.Next(4) == 0 ? Extreme(number.Value, random) : number.Value),
        };
    }

    /// <summary>
    /// Length tells the kinds apart: a present-day tick count has 18 digits, while int.MaxValue has
    /// 10. A long number gets a value valid as ticks and a shorter one a value valid as an int, so
    /// the text still parses and the game has to cope with the value itself.
    /// </summary>
    static string Extreme(string number, Random random) => number.Length > 10
        ? $"{Pick([0, 1, DateTime.MaxValue.Ticks], random)}"
        : $"{Pick([int.MinValue, -1, 0, 1000, int.MaxValue - 1, int.MaxValue], random)}";

    static T Pick<T>(T[] choices, Random random) => choices[random.Next(choices.Length)];

    static void StartAndPlay(Host host)
    {
        using var game = TestGame.Boot(_ => host);
        game.Wait(1.1);
        game.Play("@-");
    }

    sealed class OpenPreferences : MemoryPreferences
    {
        public Dictionary<string, object> All => Values;
    }
}
