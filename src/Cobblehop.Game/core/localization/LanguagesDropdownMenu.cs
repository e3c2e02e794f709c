/*
 * Option positions match the localization's language list, so the chosen index picks the language
 * directly.
 */
namespace Cobblehop.Game;

/// <summary>Makes its node's dropdown switch the language.</summary>
public sealed class LanguagesDropdownMenu : Component
{
    protected override void OnCreate()
    {
        // LocalizationAssistant's OnCreate must run first: it sets main and drops languages the
        // screen cannot show.
        var localization = LocalizationAssistant.main;
        var dropdown = Node.Require<Dropdown>();
        dropdown.Options = localization.languages.ConvertAll(language => language.ToString());
        dropdown.SetSilently(localization.languages.IndexOf(localization.current_language));
        dropdown.Changed += index =>
        {
            localization.LearnLanguage(localization.languages[index]);
            ItemCounter.RefreshAll();
        };
    }
}
