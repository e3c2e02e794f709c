namespace Cobblehop.Game;

/// <summary>A row that says how likely the minimap is to show one kind of thing.</summary>
public sealed class MinimapAbilityDisplay : Component
{
    /// <summary>The node's own text unless it is set.</summary>
    public Text? lbl;

    public MinimapIconType mIconType;

    // What every character sees needs no row.
    protected override void OnCreate() => Node.Active = !PlayerManager.CheckCommonType(mIconType);

    protected override void OnEnable()
    {
        ItemCounter.refresh += Refresh;
        Refresh();
    }

    protected override void OnDisable() => ItemCounter.refresh -= Refresh;

    void Refresh()
    {
        bool isCertain = PlayerManager.CheckCommonType(mIconType)
                         || PlayerManager.SelectedCharacterInfo.minimapAbilitys.Contains(mIconType);
        float percent = isCertain ? 100 : PlayerManager.main.GetUpgradeStatus(UpgradeType.MinimapAbility) * 100;
        (lbl ??= Node.Require<Text>()).Value = $"{MathF.Min(percent, 100):0.###}%";
    }
}
