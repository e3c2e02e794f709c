namespace Cobblehop.Game.MyZorv;

/// <summary>Counts for the Coin mission when its icon reaches the counter.</summary>
public sealed class Coin : PickUp
{
    public int itemCount = 1;

    public override int Offers(MissionType mission) => mission == MissionType.Coin ? itemCount : 0;

    protected override void OnTaken()
    {
        AudioAssistant.Shot("Coin");
        FlyToCounter(MissionType.Coin, itemCount, OnHudTweenFinish);
    }

    void OnHudTweenFinish() => SessionManager.main.SetMissionNum(MissionType.Coin, itemCount);
}
