namespace Cobblehop.Game;

/// <summary>Something sold at a price, whose button works only while the player can buy it.</summary>
public abstract class StoreItem : Component
{
    public required Button buyBtn;
    public ItemID costId = ItemID.gold;

    protected abstract int Cost { get; }

    protected virtual bool CanBuy => CurrentUser.main[costId] >= Cost;

    public virtual void Refresh() => buyBtn.Interactable = CanBuy;

    public virtual void Purchase()
    {
        if (!CanBuy) return;
        Deliver();
        Wallet.Pay(costId, Cost);
        AudioAssistant.Shot("Win");
    }

    /// <summary>Goods go straight to the profile: with a reward's bonus, trading back and forth would pay.</summary>
    protected abstract void Deliver();

    protected override void OnCreate()
    {
        buyBtn.Clicked += Purchase;
        ItemCounter.refresh += Refresh;
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy() => ItemCounter.refresh -= Refresh;
}
