namespace Cobblehop.Game;

/// <summary>Swings open on its last hit, and stays in the way.</summary>
public sealed class ChestItem : TreasureContainer
{
    /// <summary>Seconds that the damaging effect lives.</summary>
    public float damageTime = 3;

    public string closeAni = "close";
    public bool isOpend;
    public Action? openEvent;

    int initalhitPoint;

    // Its own event may hit it again before it counts as open.
    protected override bool IsSpent => isOpend || hitPoint <= 0;

    protected override float DamageSeconds => damageTime;

    public void OpenChest() => GiveContent();

    /// <summary>Closes an open chest, which is then as good as new.</summary>
    public void ReUse()
    {
        if (!isOpend) return;
        (isOpend, hitPoint) = (false, initalhitPoint);
        AudioAssistant.Shot("ChestOpen");
        anim.Play(closeAni);
    }

    protected override void OnStart()
    {
        base.OnStart();
        initalhitPoint = hitPoint;
        if (initVisuableGage) MakeGage();
        if (isOpend) anim.Play(openAni);
    }

    protected override void GiveWay()
    {
        openEvent?.Invoke();
        AudioAssistant.Shot("ChestOpen");
        isOpend = true;
    }

    protected override void YieldTreasure(float delay) => CallAfter(delay, OpenChest);
}
