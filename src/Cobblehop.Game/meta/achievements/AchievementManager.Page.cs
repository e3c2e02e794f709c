namespace Cobblehop.Game;

// What the page shows, and the diamond that flies to the counter when a tier is claimed.
public sealed partial class AchievementManager
{
    public const string Page = "Achievement";

    const float ScrollDelay = 0.1f, FlightSeconds = 1;

    /// <summary>The badge of the menu's entry.</summary>
    public Node? waitRewardedFlag;

    /// <summary>Has an <see cref="AchievementRewardItem"/>.</summary>
    public Template rewardItemTemplet = null!;

    public Node diamondSlot = null!;

    /// <summary>A tier to be claimed, which the page scrolls to when it is next shown.</summary>
    public AAchieveInfo? waitRewardAchieve
    {
        get;
        private set
        {
            field = value;
            waitRewardedFlag?.Active = value is not null;
        }
    }

    public bool isRewardProcess { get; private set; }

    /// <summary>Gives a group its row on a page that has just been made.</summary>
    public static void SetRow(DefaultAchievement[] group, AchieveUIItem row)
    {
        foreach (var tier in group) tier.aUIItem = row;
        row.SetInfo(TierOnShow(group));
    }

    public void SetInfoUI(DefaultAchievement[] group)
    {
        var tier = TierOnShow(group);
        tier.SetAchieveInfoUI();
        if (tier.IsClaimable) waitRewardAchieve = tier;
    }

    /// <summary>False while another claim is on its way.</summary>
    public bool Reward(int diamonds, Node start)
    {
        if (isRewardProcess) return false;
        isRewardProcess = true;
        Run(IReward(diamonds, start));
        return true;
    }

    static DefaultAchievement TierOnShow(DefaultAchievement[] group) =>
        Array.Find(group, tier => !tier.GetAchieveComplete() || tier.IsClaimable) ?? group[^1];

    void OnShowPage(string page)
    {
        if (page == Page && waitRewardAchieve is not null) Run(IPointOutReward());
    }

    IEnumerator<Wait> IPointOutReward()
    {
        yield return Project.GetWaitForSecond(ScrollDelay);
        waitRewardAchieve?.aUIItem.OrNull()?.CenterItem();
        waitRewardAchieve = null;
    }

    IEnumerator<Wait> IReward(int diamonds, Node start)
    {
        var payout = new Payout(() => CurrentUser.main[ItemID.diamond] += diamonds);
        UIAssistant.ProtectPreviousPage = true;
        var icon = rewardItemTemplet.Spawn(MyUIItemPoolManager.main.Node);
        icon.Position = start.Position;
        icon.Require<AchievementRewardItem>().SetInfo($"{diamonds}", MyGameAssistant.main.GetItemSprite("Diamond"));
        yield return icon.MoveTo(diamondSlot.Position, FlightSeconds).Eased(Ease.InOutSine).Unscaled();

        icon.Destroy();
        isRewardProcess = UIAssistant.ProtectPreviousPage = false;
        payout.Pay();
        AudioAssistant.Shot("Coindrop");

        // A tier that came up while the page was open may have been claimed there and then.
        if (waitRewardAchieve is { IsClaimable: false }) waitRewardAchieve = null;
        ItemCounter.RefreshAll();
    }
}
