using System.Text.RegularExpressions;

namespace Cobblehop.Game;

/// <summary>
/// What keeps a translation whole: the same keys as English, each written once, and the same placeholders in each
/// phrase.
/// </summary>
public static partial class Translations
{
    /// <summary>The listed languages besides English, whose phrase files must be whole.</summary>
    public static IEnumerable<SystemLanguage> Listed() =>
        ContentFolder.Current.ReadYaml("settings/localization.yaml")["languages"].As<List<SystemLanguage>>()
            .Where(language => language != SystemLanguage.English);

    /// <exception cref="ContentException">The language's phrase file has faults, each named in the message.</exception>
    public static void Check(SystemLanguage language)
    {
        if (Faults(language) is { Count: > 0 } faults)
            throw ContentFolder.Fault($"languages/{language}.xml", 0, string.Join("; ", faults));
    }

    /// <summary>A line for each fault of the language's phrase file; none for a whole translation.</summary>
    public static List<string> Faults(SystemLanguage language)
    {
        var english = LocalizationAssistant.Load(SystemLanguage.English);
        var phrases = LocalizationAssistant.Load(language);
        if (phrases.Count == 0) return ["has no phrases"];

        List<string> faults = [];
        string[] repeated = Repeated(language);
        if (repeated.Length > 0) faults.Add($"writes {Named(repeated)} more than once, and only the last would count");
        string[] missing = [.. english.Keys.Where(key => !phrases.ContainsKey(key))];
        if (missing.Length > 0) faults.Add($"lacks {Named(missing)}, which English has");
        string[] unknown = [.. phrases.Keys.Where(key => !english.ContainsKey(key))];
        if (unknown.Length > 0) faults.Add($"has {Named(unknown)}, which English lacks");

        foreach (var (key, text) in phrases)
        {
            if (!english.TryGetValue(key, out string? original)) continue;
            if (text == "" && original != "") faults.Add($"\"{key}\" is empty");
            else if (!Placeholders(text).SequenceEqual(Placeholders(original)))
                faults.Add($"\"{key}\" has the placeholders {Shown(text)}, but English has {Shown(original)}");
        }

        // Short labels may well coincide in another language, but two sentences that English tells apart never do.
        var sentences = phrases.Where(phrase => english.GetValueOrDefault(phrase.Key)?.Length > SentenceLength);
        foreach (var same in sentences.GroupBy(phrase => phrase.Value).Where(same => same.Key != ""))
        {
            if (same.Select(phrase => english[phrase.Key]).Distinct().Count() > 1)
                faults.Add($"{Named([.. same.Select(phrase => phrase.Key)])} say the same, but English tells them apart");
        }
        return faults;
    }

    const int SentenceLength = 30;

    static string[] Repeated(SystemLanguage language) =>
    [
        .. ContentFolder.Current.ReadXml($"languages/{language}.xml").Elements("phrase")
            .Select(phrase => phrase.FirstAttribute?.Value ?? "")
            .GroupBy(key => key).Where(same => same.Count() > 1).Select(same => same.Key),
    ];

    static string Named(string[] keys) => (keys.Length == 1 ? "the phrase " : "the phrases ")
        + string.Join(", ", keys.Select(key => $"\"{key}\""));

    static string Shown(string text) => Placeholders(text) is { Count: > 0 } found ? string.Join(" ", found) : "none";

    // In any order, since a sentence may put its words round the other way.
    static List<string> Placeholders(string text) => [.. Placeholder().Matches(text).Select(match => match.Value).Order()];

    [GeneratedRegex(@"\{[^{}]*\}")]
    private static partial Regex Placeholder();
}
