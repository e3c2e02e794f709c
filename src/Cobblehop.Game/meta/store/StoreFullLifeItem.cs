/*
 * Tops lives up to the slot count for a flat cost, using the purchase steps of StoreItem, and
 * cannot be bought while no slot is empty.
 */
namespace Cobblehop.Game;

/// <summary>Fills every empty life slot for one price.</summary>
public sealed class StoreFullLifeItem : StoreItem
{
    public Text? costLbl;
    public required int cost;
    public ItemID goodId = ItemID.life;

    protected override int Cost => cost;
    protected override bool CanBuy => base.CanBuy && MissingLives > 0;

    static int MissingLives => CurrentUser.main[ItemID.lifeslot] - CurrentUser.main[ItemID.life];

    public override void Refresh()
    {
        base.Refresh();
        costLbl?.Value = $"{cost:0,0}";
    }

    public override void Purchase()
    {
        AudioAssistant.Shot("UIButton");
        base.Purchase();
    }

    /// <summary>
    /// With 5 slots and 2 lives it adds 3; a single missing life costs the same.
    /// </summary>
    protected override void Deliver() => CurrentUser.main[goodId] += MissingLives;
}
