/*
 * Shows a chest in one of three states, which SetStatusUp turns into the button, the two nodes and
 * the clip. SetUp also fills in the prize, and nothing here handles the click.
 */
namespace Cobblehop.Game;

/// <summary>What a chest holds.</summary>
public sealed class RewardItem
{
    public required ItemID itemType;
    public required int itemCount;
}

/// <summary>A small chest that other windows offer. Once claimed, it shows what it held.</summary>
public sealed class RewardItemChest : Component
{
    public enum Status { CanReward, CanNotReady, Rewarded }

    public required Button btn;

    /// <summary>Has the clips "Ready" and "Inital".</summary>
    public required ClipPlayer getReadyAni;

    public required Node chestGo, rewardDetailGo;
    public required Image rewardItemIcon;
    public required Text countLbl;

    public void SetUp(RewardItem item, Status status)
    {
        SetStatusUp(status);
        rewardItemIcon.Sprite = MyGameAssistant.main.GetItemSprite(item.itemType);
        countLbl.Value = $"X{item.itemCount}";
    }

    /// <summary>
    /// Not being earned outweighs being claimed: false with true still gives CanNotReady.
    /// </summary>
    public void SetUp(RewardItem item, bool isEarned, bool isClaimed) =>
        SetUp(item, !isEarned ? Status.CanNotReady : isClaimed ? Status.Rewarded : Status.CanReward);

    /// <summary>
    /// Can be called alone once SetUp has filled in the prize. Only CanReward plays "Ready", so a
    /// claimed chest plays "Inital" too.
    /// </summary>
    public void SetStatusUp(Status status)
    {
        btn.Node.Reset();
        btn.Interactable = status == Status.CanReward;
        chestGo.Active = status != Status.Rewarded;
        rewardDetailGo.Active = status == Status.Rewarded;
        getReadyAni.Play(btn.Interactable ? "Ready" : "Inital");
    }
}
