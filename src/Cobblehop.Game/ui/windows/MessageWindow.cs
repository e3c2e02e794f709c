/*
 * Builds one row for each waiting gift whenever the window is enabled, and lets each row settle
 * its own claim. A claim adds the gift to the profile, reports it to ServiceAssistant, refreshes
 * the counters and removes the row, without rebuilding the list.
 */
namespace Cobblehop.Game;

/// <summary>Lists the gifts that wait to be claimed, afresh for each showing.</summary>
public sealed class MessageWindow : Component
{
    /// <summary>Its root carries a <see cref="MessageItem"/>.</summary>
    public required Template rowTemplet;

    public required Node rewardPageRoot;

    protected override void OnEnable()
    {
        // Walks a copy, because destroying a row changes the children being walked.
        foreach (var old in rewardPageRoot.Children.ToArray()) old.DestroyNow();
        foreach (var (index, gift) in ServiceAssistant.main.canRewardList.lRewards.Index())
        {
            var row = rowTemplet.Spawn(rewardPageRoot).Require<MessageItem>();
            row.rewardBtn.Node.Name = $"Claim {index + 1}";
            row.Set(gift, Describe(gift));
        }
    }

    static string Describe(ConnectionReward gift)
    {
        var phrases = LocalizationAssistant.main;
        string item = phrases[$"ItemId_{gift.rewardItem}"];
        // A gift without a msgKey looks up the empty key, not null.
        return $"{phrases[gift.msgKey ?? ""]}\n {phrases["label_reward"]} : {item} X {gift.rewardCount}";
    }
}

/// <summary>One gift, and the button that claims it.</summary>
public sealed class MessageItem : Component
{
    public required Button rewardBtn;
    public required Image rewardItemImage;
    public required Text msg;
    public ConnectionReward cr = new();

    public void Set(ConnectionReward gift, string text)
    {
        (cr, msg.Value) = (gift, text);
        rewardItemImage.Sprite = MyGameAssistant.main.GetItemSprite(gift.rewardItem);
    }

    protected override void OnCreate() => rewardBtn.Clicked += Claim;

    void Claim()
    {
        // A click during a panel animation is dropped, and the row stays to be claimed later.
        if (CPanel.uiAnimation > 0) return;
        AudioAssistant.Shot("Coindrop");
        CurrentUser.main[cr.rewardItem] += cr.rewardCount;
        // Switched off before the row goes, so that another click does not pay twice.
        rewardBtn.Interactable = false;
        ServiceAssistant.main.RewardItemBtn(cr);
        ItemCounter.RefreshAll();
        Node.Destroy();
    }
}
