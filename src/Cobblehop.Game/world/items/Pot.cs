namespace Cobblehop.Game.MyZorv;

/// <summary>Shatters on its last hit, and leaves the way free.</summary>
public sealed class Pot : TreasureContainer
{
    public Action? onDestroyEvent;

    public bool isDestroyed { get; private set; }

    protected override bool IsSpent => isDestroyed;

    // It shatters a moment after the blow lands, and a step pressed meanwhile waits for the cell rather than be lost.
    public override bool IsGivingWay => isDestroyed;
    protected override float DamageSeconds => Project.main.delayDamageTime;

    public void DestroyMe()
    {
        AudioAssistant.Shot("PotDestroy");
        MySpawnPool.main.GetMyItem(MyPoolItem.PotDestroyEffect, effectSpawnPos.Position);
        Node.Active = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (initVisuableGage) MakeGage();
    }

    protected override void GiveWay()
    {
        isDestroyed = true;
        onDestroyEvent?.Invoke();
        if (IsDamageItem) Node.Active = false;
    }

    protected override void YieldTreasure(float delay)
    {
        ExtraMiningManager.main.Mining(Node);
        if (_itemNum >= 1) GiveContent();
        CallAfter(delay, DestroyMe);
    }
}
