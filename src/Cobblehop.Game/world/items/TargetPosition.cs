namespace Cobblehop.Game;

/// <summary>The goal's flag. It counts when its icon reaches the counter.</summary>
public sealed class TargetPosition : PickUp
{
    public override int Offers(MissionType mission) => mission == MissionType.TargetPosition ? 1 : 0;

    protected override void OnTaken()
    {
        AudioAssistant.Shot("Coindrop");
        FlyToCounter(MissionType.TargetPosition, 1, OnHudTweenFinish);
    }

    static void OnHudTweenFinish()
    {
        SessionManager.main.SetMissionNum(MissionType.TargetPosition, 1);
        AudioAssistant.Shot("Coindrop");
    }
}
