namespace Cobblehop.Game;

// The icons that fly into a counter when a reward is paid.
public sealed partial class MySpawnPool
{
    public required Template rewardCoinPref;
    public int preMrewardCoin = 20;

    /// <summary>Where free icons wait.</summary>
    public required Node uiPoolRoot;

    readonly List<RewardCoinTween> lRewardCoinTweens = [];

    /// <summary>The icon is inactive, and stays free, until its flight starts.</summary>
    public RewardCoinTween GetRewardItem(Node? parent = null)
    {
        var icon = lRewardCoinTweens.Find(icon => !icon.IsDestroyed && !icon.Node.Active) ?? MakeIcon();
        if (parent.Exists())
        {
            icon.Node.SetParent(parent);
            icon.Node.LocalScale = Vector3.One;
        }
        return icon;
    }

    public void Despawn(RewardCoinTween icon) => Park(icon.Node, uiPoolRoot);

    void MakeIcons()
    {
        lRewardCoinTweens.Clear();
        for (int i = 0; i < preMrewardCoin; i++) MakeIcon();
    }

    RewardCoinTween MakeIcon()
    {
        var icon = rewardCoinPref.Build().Require<RewardCoinTween>();
        icon.Node.Active = false;
        uiPoolRoot.AddChild(icon.Node);
        lRewardCoinTweens.Add(icon);
        return icon;
    }
}
