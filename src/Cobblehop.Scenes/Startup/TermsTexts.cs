using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The texts of content/settings/terms.yaml. Those that are read are cached, so they must not be changed.</summary>
static class TermsTexts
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

    static List<T> Each<T>(Func<SystemLanguage, Yaml, T> read) =>
        [.. ContentFolder.Current.ReadYaml(Path).Entries.Select(entry => read(entry.Key.As<SystemLanguage>(), entry.Value))];
}
