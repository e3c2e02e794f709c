using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The texts of content/settings/terms.yaml. Those that are read are cached, so they must not be changed.</summary>
public static class TermsTexts
{
    const string Path = "settings/terms.yaml";

    public static List<DetailInfo> Details => ContentFolder.Current.Cached(Path, () => Each((lang, texts) =>
        new DetailInfo
        {
            lang = lang,
            termsOfServiceTexts = texts["termsOfService"].As<string[]>(),
            privacyTexts = texts["privacy"].As<string[]>(),
        }));

    public static List<LocalizationInfo> Of(string key) => ContentFolder.Current.Cached($"{Path}#{key}", () =>
        Each((lang, texts) => new LocalizationInfo { lang = lang, content = texts[key].Text }));

    /// <exception cref="ContentException">A language of the settings has no terms, or no question whether to update.</exception>
    public static void Check()
    {
        var terms = ContentFolder.Current.ReadYaml(Path);
        var update = ContentFolder.Current.ReadYaml("settings/update.yaml");
        foreach (var language in Translations.Listed().Select(language => language.ToString()))
        {
            if (terms.Find(language) is null) throw terms.Fault($"expected the texts of {language}");
            foreach (var (key, texts) in update.Entries)
                if (texts.Find(language) is null) throw texts.Fault($"expected {language} under {key.Text}");
        }
    }

    static List<T> Each<T>(Func<SystemLanguage, Yaml, T> read) =>
        [.. ContentFolder.Current.ReadYaml(Path).Entries.Select(entry => read(entry.Key.As<SystemLanguage>(), entry.Value))];
}
