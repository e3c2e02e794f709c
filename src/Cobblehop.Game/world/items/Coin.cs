namespace Cobblehop.Game.MyZorv;

/// <summary>Counts for the Coin mission when its icon reaches the counter.</summary>
public sealed class Coin : PickUp
{
    public int itemCount = 1;

    public override int Offers(MissionType mission) => mission == MissionType.Coin ? itemCount : 0;

    /// <summary>Takes coins that lay at a node.</summary>
    public static void Collect(Node from, int count)
    {
        AudioAssistant.Shot("Coin");
        FlyToCounter(from, MissionType.Coin, count, () => SessionManager.main.SetMissionNum(MissionType.Coin, count));
    }

    protected override void OnTaken() => Collect(Node, itemCount);
}
