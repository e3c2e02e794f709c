namespace Cobblehop.Game.MyZorv;

/// <summary>A star of the score modes: it counts for the Coin mission and tells the phase driver it was taken.</summary>
public sealed class ScoreStarItem : PickUp
{
    const float VisibleSeconds = 0.1f, PointsPerStar = 10;

    public int itemCount = 1;

    /// <summary>The piece of the phase group that drops the star in.</summary>
    public PhaseTransition? pTrans;

    public override int Offers(MissionType mission) => mission == MissionType.Coin ? itemCount : 0;

    InfinityModePhaseManager? Owner => pTrans?.pManager ?? InfinityModePhaseManager.main;

    protected override void OnTaken()
    {
        Owner?.ScoreItemTaken();
        AudioAssistant.Shot("Coin");
        var (target, offset) = ZorvPlayerController.NoteOver(Node);
        (MyUIItemPoolManager.main.SpawnObject(MyUIItemType.HudText) as MyHudTextBase)?.SetInfo(
            target, offset, MyGameAssistant.main.GetItemSprite("InfinityScoreItem"), $"{itemCount * PointsPerStar}",
            VisibleSeconds, MissionType.None, UITransformType.LimitationPanel, OnHudTweenFinish);
    }

    void OnHudTweenFinish()
    {
        SessionManager.main.SetMissionNum(MissionType.Coin, itemCount);
        Owner?.CollectScoreItem();
    }
}
