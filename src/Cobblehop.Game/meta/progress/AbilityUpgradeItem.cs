/*
 * Ties one card to one upgrade of the player. OnCreate sets the icons once, each OnEnable
 * subscribes the button and writes the texts, and a click writes them again only if the ability's
 * own handler returns true. Levels count from 0 in the data, where they index upgradeValue and
 * levelupcost, and from 1 on the card.
 */
namespace Cobblehop.Game;

/// <summary>The card on which the player buys the levels of one upgrade.</summary>
public sealed class AbilityUpgradeItem : Component
{
    public required UpgradeType utype;
    public required Text titleLbl, curLevelLbl, upgradeLbl, costLbl;
    public required Image abilityIcon, costTypeIcon;
    public required Button upgradeBtn;

    /// <summary>
    /// The first lookup is kept, so a later change of utype would alter the title and the value's
    /// wording but not the ability behind them.
    /// </summary>
    public UpgradeAbility uAbility => field ??= PlayerManager.main.GetUAbility(utype)!;

    public static string GetExpression(UpgradeType type, float value) => UpgradeAbility.GetExpression(type, value);

    public string Expression(int level) => GetExpression(utype, uAbility.upgradeValue[level]);

    public void OnUpgradeBtnClicked()
    {
        if (uAbility.OnUpgradeBtnClicked(utype)) SetInfo();
    }

    public void SetInfo()
    {
        var phrases = LocalizationAssistant.main;
        int level = uAbility.curLevel;
        // Tested before level + 1 is read: with a MaxlevelIndex of 4, level 3 shows value 3 =>
        // value 4, while level 4 shows the maximum phrase and locks the button.
        bool isMax = level >= uAbility.MaxlevelIndex;
        string next = isMax ? phrases["label_max"] : $"{Expression(level)} => {Expression(level + 1)}";

        titleLbl.Font = curLevelLbl.Font = upgradeLbl.Font = LocalizationAssistant.curFont;
        titleLbl.Value = phrases[$"Upgrade_title_{utype}"];
        curLevelLbl.Value = $"{phrases["label_level"]} {level + 1}\n+{Expression(level)}";
        upgradeLbl.Value = $"{phrases["label_upgrade"]}\n{next}";
        costLbl.Value = isMax ? "Max" : $"{uAbility.levelupcost[level]}";
        upgradeBtn.Interactable = !isMax;
    }

    protected override void OnCreate()
    {
        abilityIcon.Sprite = uAbility.upgradeIcon;
        costTypeIcon.Sprite = MyGameAssistant.main.GetItemSprite(uAbility.costType);
    }

    protected override void OnEnable()
    {
        upgradeBtn.Clicked += OnUpgradeBtnClicked;
        SetInfo();
    }

    /// <summary>
    /// Pairs with OnEnable; otherwise a card shown twice would handle each click twice.
    /// </summary>
    protected override void OnDisable() => upgradeBtn.Clicked -= OnUpgradeBtnClicked;
}
