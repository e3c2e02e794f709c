/*
 * Charges diamonds for completing the running level, unless an animation or a session transition
 * is under way.
 */
namespace Cobblehop.Game;

/// <summary>Sells the win of the running level.</summary>
public sealed class LevelClearBtn : Component
{
    public required Button buyBtn;
    public required Text priceLbl;

    static int Cost => Project.main.LevelClearCost;

    public void Purchase()
    {
        if (CPanel.uiAnimation > 0 || SessionManager.main.IsTransitionSession) return;
        AudioAssistant.Shot("UIButton");
        // A balance that does not cover the price ends the purchase before the level is completed
        // or anything is paid.
        if (!Wallet.Covers(ItemID.diamond, Cost)) return;
        SessionManager.main.LevelCompleteBtn();
        Wallet.Pay(ItemID.diamond, Cost);
    }

    protected override void OnStart()
    {
        priceLbl.Value = $"{Cost}";
        buyBtn.Clicked += Purchase;
    }
}
