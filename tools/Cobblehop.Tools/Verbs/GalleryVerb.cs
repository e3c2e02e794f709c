/*
 * Declares the gallery command, which opens a game window and has a Gallery take pictures into a
 * folder. Option values are checked by validators while the arguments are parsed, and the action
 * relies on that: it unwraps the language without a check of its own. Validator and action resolve
 * the language through the same lookup, so they agree on what counts as one. The result of taking
 * the pictures decides the exit code.
 */
using System.CommandLine;
using Cobblehop.Desktop;
using Cobblehop.Game;

namespace Cobblehop.Tools;

static class GalleryVerb
{
    /// <summary>The short names that a system gives the languages of the game.</summary>
    static readonly Dictionary<string, SystemLanguage> Codes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en"] = SystemLanguage.English,
        ["zh"] = SystemLanguage.Chinese,
        ["fr"] = SystemLanguage.French,
        ["de"] = SystemLanguage.German,
        ["it"] = SystemLanguage.Italian,
        ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean,
        ["pt"] = SystemLanguage.Portuguese,
        ["ru"] = SystemLanguage.Russian,
        ["es"] = SystemLanguage.Spanish,
        ["tr"] = SystemLanguage.Turkish,
    };

    public static Command Command()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go" };
        var only = new Option<string[]>("--only")
        {
            Description = "Only the pictures whose names hold one of these, such as \"level-00\" or \"page-\"",
            AllowMultipleArgumentsPerToken = true,
            DefaultValueFactory = _ => [""],
        };
        var language = new Option<string>("--language")
        {
            Description = "The language of the pages, by its code or name, such as \"de\" or \"German\"",
            DefaultValueFactory = _ => "en",
        };
        language.Validators.Add(result =>
        {
            // The default "en" passes through the same lookup. A refused value is answered with
            // the codes in the table, though full names such as "German" are accepted too.
            if (LanguageOf(result.GetValueOrDefault<string>()) is null)
                result.AddError($"expected one of {string.Join(", ", Codes.Keys)}, or a language's name");
        });
        var theme = new Option<string?>("--theme")
        {
            Description = "Dresses every level in this theme of content/themes instead of its own, such as \"lagoon\"",
        };
        theme.Validators.Add(result =>
        {
            // A theme exists if its file does: "lagoon" needs lagoon.yaml in the theme folder of
            // the workshop's content. Checking during parsing refuses a misspelt name before a
            // window opens.
            string name = result.GetValueOrDefault<string?>() ?? "";
            if (!Workshop.Content.Has($"{Scenes.Theme.Folder}/{name}.yaml")) result.AddError($"there is no theme \"{name}\"");
        });
        var sheet = new Option<bool>("--sheet")
        {
            Description = $"Also puts the pictures of the levels side by side in one, {Gallery.SheetName}, under their names",
        };
        var command = new Command("gallery", "Takes a picture of every page, level and character")
        {
            folder, only, language, theme, sheet,
        };
        command.SetAction(arguments =>
        {
            using var window = GameWindow.Open();
            // The gallery gets the enum's own name, so "de" and "german" both arrive as "German".
            var chosen = LanguageOf(arguments.GetValue(language)!)!.Value;
            var gallery = new Gallery(
                window, arguments.GetValue(folder)!, arguments.GetValue(only)!, $"{chosen}", arguments.GetValue(theme));
            return gallery.TakeAll(arguments.GetValue(sheet)) ? 0 : CommandLine.Failed;
        });
        return command;
    }

    /// <summary>
    /// Codes are tried first, then the names of the languages in the table, both ignoring case; a
    /// SystemLanguage missing from the table is not found. The cast to a nullable type matters:
    /// without it, FirstOrDefault would answer an unknown name with the enum's zero value instead
    /// of null, and the validator would let it through.
    /// </summary>
    static SystemLanguage? LanguageOf(string name) =>
        Codes.TryGetValue(name, out var language) ? language
        : Codes.Values.Cast<SystemLanguage?>().FirstOrDefault(known => $"{known}".Equals(name, StringComparison.OrdinalIgnoreCase));
}
