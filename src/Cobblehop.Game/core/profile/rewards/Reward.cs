namespace Cobblehop.Game;

/// <summary>One reward on its way to the profile.</summary>
sealed class Reward
{
    /// <summary>Rates are tuned to fewer decimals than this; what lies beyond is a float's noise.</summary>
    const int RateDecimals = 5;

    public readonly MissionRewardType mtype;
    public readonly ItemID itemID;
    public readonly int rewardcount;
    public readonly bool isLevelComplete;

    public Reward(MissionRewardType type, ItemID item, int count, bool isLevelComplete)
    {
        (mtype, rewardcount, this.isLevelComplete) = (type, count, isLevelComplete);
        itemID = type switch
        {
            MissionRewardType.Gold => ItemID.gold,
            MissionRewardType.Diamond => ItemID.diamond,
            _ => item,
        };
        Payout = new Payout(Credit);
    }

    public Payout Payout { get; }

    public bool IsCharacter => mtype == MissionRewardType.Character;

    /// <summary>What was credited, with the bonus; 0 until then.</summary>
    public int Credited { get; private set; }

    public int Bonus => Credited - rewardcount;

    /// <summary>How much of the item the player has without this reward, even if it was paid ahead of time.</summary>
    public int CountBefore => CurrentUser.main[itemID] - Credited;

    void Credit()
    {
        if (IsCharacter)
        {
            CurrentUser.main[itemID] = 1;
            return;
        }
        decimal rate = Math.Round((decimal)PlayerManager.main.GetUpgradeStatus(UpgradeType.BonusReward), RateDecimals);
        Credited = (int)Math.Ceiling((1 + rate) * rewardcount);
        CurrentUser.main[itemID] += Credited;
    }
}
