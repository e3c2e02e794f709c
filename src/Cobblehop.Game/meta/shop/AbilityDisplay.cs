/*
 * Keeps a row's phrase key and amount apart from the text made of them, because the text must be
 * written again when the language changes. Both setters hand an icon and a key to Show, which
 * writes at once in the current language; from start to destruction, Write also runs on each
 * change of language.
 */
namespace Cobblehop.Game;

/// <summary>A row that names one of a character's abilities, or one kind of thing on the minimap.</summary>
public sealed class AbilityDisplay : Component
{
    public required Image minimapIcon;
    public required Text minimapAbilityNameLbl;

    string phrase = "", amount = "";

    public void SetCharacterAblility(Sprite icon, CharacterAbilityType type, float value)
    {
        // Set before Show, which writes at once; a rate of 0.15 reads as 15%.
        amount = type == CharacterAbilityType.BonusRewardGold_DiamondRate ? $"{value * 100:0.###}%" : $"{value}";
        Show(icon, PlayerManager.main.characterAbilityInfo2[type].descriptionKey);
    }

    public void SetMapAbility(MinimapIconType type)
    {
        var info = MyGameAssistant.main.minimapIconInfo2[type];
        Show(info.iconSprite, info.localizationKey);
    }

    protected override void OnStart() => LocalizationAssistant.OnChangeLanguage += Write;

    protected override void OnDestroy() => LocalizationAssistant.OnChangeLanguage -= Write;

    void Show(Sprite icon, string key)
    {
        (minimapIcon.Sprite, phrase) = (icon, key);
        Write(LocalizationAssistant.main.current_language);
    }

    void Write(SystemLanguage language)
    {
        minimapAbilityNameLbl.Font = LocalizationAssistant.curFont;
        minimapAbilityNameLbl.Value = DinaLabel.GetUnMaskedText(phrase, amount);
    }
}
