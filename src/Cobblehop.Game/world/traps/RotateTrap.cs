namespace Cobblehop.Game;

/// <summary>Blades that turn about a post in steps, with a rest after each.</summary>
public sealed class RotateTrap : CyclingTrap, ISwitchable
{
    public const int RotateAngle = 45;

    public InitalRotate iR;

    /// <summary>The part that turns. It lies on its side, rolled by a quarter turn.</summary>
    public required Node trap;

    public float interval = 2;
    public float ratateSpeedTime = 0.7f;
    public int rotateAngleStep = 1;
    public float startDelayTime;
    public bool isAutoStart;

    bool isStarted;

    public enum InitalRotate { Up, UpRight, Right, RightDown, Down, DownLeft, Left, LeftUp }

    public void SwitchOn()
    {
        if (isStarted) ResumeAction();
        else Start();
    }

    public override void InspectorUpdate()
    {
        if (!Node.IsLive && Enum.IsDefined(iR)) trap.LocalAngles = new(0, RotateAngle * (int)iR, 90);
    }

    public void ChangeLayerBarrierInTrapTrans()
    {
        foreach (var collider in trap.GetAllBelow<BoxCollider>())
        {
            if (collider.Node.Layer == Layers.Barrier) collider.Node.Layer = Layers.EnemyProtect;
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (isAutoStart && !isStarted) Start();
    }

    /// <summary>A turn cut short by hiding the blades is finished at once.</summary>
    protected override void PutBack()
    {
        base.PutBack();
        trap.KillTweens(complete: true);
    }

    void Start()
    {
        isStarted = true;
        StartCycle(IRotateCycle);
    }

    IEnumerator<Wait> IRotateCycle()
    {
        yield return PlayBegun();
        yield return Rest(startDelayTime, thenStrikes: true);
        while (true)
        {
            yield return Armed;
            ShotInPlay("Spikeup");
            Show(strikes: true);
            var turned = trap.LocalAngles + Vector3.UnitY * (rotateAngleStep * RotateAngle);
            yield return trap.TurnLocalTo(turned, ratateSpeedTime);
            yield return Rest(interval, thenStrikes: true);
        }
    }
}
