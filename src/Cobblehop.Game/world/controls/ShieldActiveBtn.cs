namespace Cobblehop.Game;

/// <summary>The button that sells a shield during play.</summary>
public sealed class ShieldActiveBtn : Component
{
    const float PriceTextSeconds = 2;

    public required Button btn;
    public required CanvasGroup cgroup;

    /// <summary>Where the price floats after a purchase.</summary>
    public required Node hidTarget;

    public void Refresh() => (cgroup.Interactable, cgroup.Alpha) = (true, 1);

    public void OnBtnClicked()
    {
        int cost = Project.main.ShieldCost;
        if (ZorvPlayerController.main is not { invincible: false }) return;
        if (!Wallet.Covers(ItemID.gold, cost) || !SessionManager.main.SetShield()) return;

        Wallet.Pay(ItemID.gold, cost);
        (MyUIItemPoolManager.main.SpawnObject(MyUIItemType.UIHudText) as MyHudTextBase)?.SetInfo(
            hidTarget, Vector3.Zero, MyGameAssistant.main.GetItemSprite(ItemID.gold), $"-{cost}", PriceTextSeconds,
            MissionType.None, UITransformType.ShieldActiveBtn, null);
    }

    protected override void OnStart()
    {
        ItemCounter.refresh += Refresh;
        btn.Clicked += OnBtnClicked;
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy() => ItemCounter.refresh -= Refresh;
}
