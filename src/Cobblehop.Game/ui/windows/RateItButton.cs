namespace Cobblehop.Game;

/// <summary>Opens the game's store page. A reward button also pays diamonds, and is offered until the game is rated.</summary>
public sealed class RateItButton : Component
{
    public bool isRewardBtn;
    public required Button button;

    /// <summary>What is shown or hidden: not this component's own node, which could then never show it again.</summary>
    public required Node root;

    protected override void OnStart()
    {
        button.Clicked += Rate;
        if (isRewardBtn) ServiceAssistant.OnRateIt += Hide;
    }

    protected override void OnEnable() => root.Active = !isRewardBtn
        || (!ServiceAssistant.HasRateIt() && SessionManager.main.curLevelIndex >= ServiceAssistant.main.rate_min_level);

    protected override void OnDestroy() => ServiceAssistant.OnRateIt -= Hide;

    void Hide() => root.Active = false;

    void Rate()
    {
        if (CPanel.uiAnimation > 0) return;
        if (isRewardBtn) RateItWindow.PayReward();
        ServiceAssistant.SetRateIt();
        ServiceAssistant.main.OpenAppStore();
    }
}
