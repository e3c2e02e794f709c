namespace Cobblehop.Game;

/// <summary>An ability that the player buys level by level.</summary>
public sealed class UpgradeAbility
{
    public required UpgradeType utype;
    public required Sprite upgradeIcon;
    public required int MaxlevelIndex;

    /// <summary>Entry L is the price of going from level L to the next.</summary>
    public required int[] levelupcost;

    /// <summary>The ability's value at each level, from 0.</summary>
    public required float[] upgradeValue;

    public required ItemID costType;

    public int curLevel { get; private set; }
    public string saveKey => $"savekey{utype}";

    public static string GetExpression(UpgradeType type, float value) => type switch
    {
        UpgradeType.BonusMove => $"{value:F0}",
        UpgradeType.BonusReward => $"{value * 100:F0}%",
        UpgradeType.MinimapAbility => $"{value * 100:F0}%",
        _ => $"{value}",
    };

    public void Inital() => curLevel = Math.Clamp(CurrentUser.main.GetIntValue(saveKey), 0, MaxlevelIndex);

    public float GetResult() => upgradeValue[curLevel];

    /// <summary>Buys one level if the clicked row is this ability's and the player can pay.</summary>
    public bool OnUpgradeBtnClicked(UpgradeType rowType)
    {
        if (rowType != utype || curLevel >= MaxlevelIndex) return false;
        var user = CurrentUser.main;
        if (!Wallet.Covers(costType, levelupcost[curLevel])) return false;

        user[costType] -= levelupcost[curLevel];
        user.SetIntValue(saveKey, ++curLevel);
        AudioAssistant.Shot("upgrade");
        ProfileAssistant.main.Save(false);
        ItemCounter.RefreshAll();
        return true;
    }
}
