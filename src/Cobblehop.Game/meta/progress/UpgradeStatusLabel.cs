namespace Cobblehop.Game;

/// <summary>Shows in its node's text what an upgrade, the selected character and experience give together.</summary>
public sealed class UpgradeStatusLabel : Component
{
    public required UpgradeType utype;

    public void OnRefresh() =>
        Node.Require<Text>().Value = UpgradeAbility.GetExpression(utype, PlayerManager.main.GetUpgradeStatus(utype));

    protected override void OnEnable()
    {
        ItemCounter.refresh += OnRefresh;
        OnRefresh();
    }

    protected override void OnDisable() => ItemCounter.refresh -= OnRefresh;
}
