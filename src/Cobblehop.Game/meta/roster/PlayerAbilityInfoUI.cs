/*
 * Writes one ability into a row's texts and icon. SetUI does it all for the row it is given,
 * taking the icon and the phrase key from PlayerManager's tables by ability type. The row also
 * carries its marker and isUsedMarker, which PlayerExpDisplay reads and changes while its bar
 * fills.
 */
namespace Cobblehop.Game;

/// <summary>The row that describes one of the abilities that experience unlocks.</summary>
public sealed class PlayerAbilityInfoUI : Component
{
    public required Text indexLbl;
    public required Text requireExpLbl;
    public required Text descriptionLbl;
    public required Image abilityImage, infoBg;

    /// <summary>The experience bar has passed it.</summary>
    public bool isUsedMarker;

    /// <summary>Its pin on the bar. Only the rows of a <see cref="PlayerExpDisplay"/> have one.</summary>
    public BarMarker Marker = null!;

    public sealed record BarMarker(Node barMarker, Image markerBg, Text barkerLbl);

    /// <summary>
    /// The index counts from 0 and is shown from 1. It is the caller's numbering, which need not be
    /// the ability's place in the player's list.
    /// </summary>
    public static void SetUI(PlayerAbilityInfoUI row, PlayerAbility ability, int index)
    {
        row.indexLbl.Font = row.requireExpLbl.Font = row.descriptionLbl.Font = LocalizationAssistant.curFont;
        row.indexLbl.Value = $"{index + 1}";
        row.requireExpLbl.Value = LocalizationAssistant.main["ability_unlocks_at"].FormatText(ability.requireExp);
        row.descriptionLbl.Value = Describe(ability);
        row.abilityImage.Sprite = PlayerManager.main.pAbilityIcon2.GetValueOrDefault(ability.paType);
    }

    static string Describe(PlayerAbility ability)
    {
        var phrases = LocalizationAssistant.main;
        string name = phrases[PlayerManager.main.pAbilityLocalization2.GetValueOrDefault(ability.paType, "")];
        float amount = ability.abilityAmount;
        // The type decides how the amount reads: 0.25 becomes +25% for the minimap, moves and
        // seconds drop any fraction, so 5.9 reads +5, and hearts show the amount as it is.
        return ability.paType switch
        {
            PlayerAbilityType.MinimapAbilityIncrease => $"{name} +{amount * 100}%",
            PlayerAbilityType.LimitationIncreaseMove => $"{name} +{(int)amount}",
            PlayerAbilityType.LimitationIncreaseTime => $"{name} +{(int)amount} {phrases["label_second"]}",
            PlayerAbilityType.IncreaseHeart => $"{name} +{amount}",
            _ => "",
        };
    }
}
