namespace Cobblehop.Game;

/// <summary>
/// The button that sells a shield during play. While none can be had (the character is protected already, or out of
/// play, as in a fall) it is greyed and takes no press, and while the protection runs it counts down its seconds.
/// </summary>
public sealed class ShieldActiveBtn : Component
{
    const float PriceTextSeconds = 2, GreyedAlpha = 0.45f;

    public required Button btn;
    public required CanvasGroup cgroup;

    /// <summary>Where the price floats after a purchase.</summary>
    public required Node hidTarget;

    /// <summary>The seconds of protection left, over the greyed button.</summary>
    public Text? waitLbl;

    int shownSeconds = -1;

    static bool IsProtected => ZorvPlayerController.main is { invincible: true };

    static bool IsOffered => !IsProtected && SessionManager.main.CanSetShield;

    public void Refresh()
    {
        bool offered = IsOffered;
        (cgroup.Interactable, cgroup.Alpha) = (offered, offered ? 1 : GreyedAlpha);
        if (waitLbl is null) return;
        waitLbl.Node.Active = IsProtected;
        if (!IsProtected) return;

        // Refreshed every frame: the words change only when the whole second does.
        int seconds = (int)MathF.Ceiling(ZorvPlayerController.main!.curShieldTime);
        if (seconds != shownSeconds) (shownSeconds, waitLbl.Value) = (seconds, $"{seconds}");
    }

    public void OnBtnClicked()
    {
        int cost = Project.main.ShieldCost;
        if (!IsOffered) return;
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

    protected override void OnFrame() => Refresh();

    protected override void OnDestroy() => ItemCounter.refresh -= Refresh;
}
