namespace Cobblehop.Game;

/// <summary>The count that an item has the first time a profile reads it.</summary>
public sealed class InitialItem
{
    public required ItemID type;
    public required int initialCount;
}

/// <summary>The gifts that wait to be claimed. Saved as JSON, so the fields' names and order stay.</summary>
public sealed class ListConnectionReward
{
    public List<ConnectionReward> lRewards = [];
}

public sealed class ConnectionReward
{
    public ItemID rewardItem;
    public int rewardCount;
    public long rewardTime;

    /// <summary>The localisation key of the gift's message.</summary>
    public string? msgKey;
}
