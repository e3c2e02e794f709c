namespace Cobblehop.Game;

/// <summary>What an item dropper throws in a boss level: stepped on, it flies at the boss and counts a hit.</summary>
public sealed class BossKillWeapon : DropItem, IMissionSource
{
    const int PathSteps = 10;

    /// <summary>Turned to face where it strikes.</summary>
    public required Node rootTrans;

    /// <summary>Squared, it is the speed of a flight in units a second.</summary>
    public float tweenSpeed = 10;

    /// <summary>Shown while it waits on its tile.</summary>
    public Node? spawnEffect;

    /// <summary>The trail of a flight, which lingers after the hit.</summary>
    public ParticleEmitter? tailEffect;

    /// <summary>It lies in the level from the start, and belongs to <see cref="DropItem.manager"/>.</summary>
    public bool isPreSpawnedItem;

    /// <summary>How long the trail stays after the hit; at least as long as the trail lives.</summary>
    public float duration;

    public Vector3[] pathPos { get; } = new Vector3[3];

    Node? tailEffectGo;

    /// <summary>The flight of a weapon at this distance from its mark.</summary>
    public float FlightSeconds(float distance) => distance / (tweenSpeed * tweenSpeed);

    public override void SetTargetGround(LevelTiles tile, DropManager dropper)
    {
        itemBody.Active = true;
        spawnEffect?.Active = false;
        base.SetTargetGround(tile, dropper);
    }

    /// <summary>Its glow says that it lies ready, so it shows only once it is down.</summary>
    protected override void Landed()
    {
        base.Landed();
        spawnEffect?.Active = true;
    }

    /// <summary>One that lies ready from the start is a hit that its dropper does not count among its throws.</summary>
    public int Offers(MissionType mission) => isPreSpawnedItem && mission == MissionType.BossHit ? itemCount : 0;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (isPreSpawnedItem && manager is not null)
        {
            manager.SetPreSpawnedItem(this);
            (col.Enabled, isReady) = (true, false);
        }
        if (tailEffect is not null) duration = Math.Max(duration, tailEffect.Duration + tailEffect.Lifetime);
        tailEffectGo = tailEffect?.Node;
        tailEffectGo?.Active = false;
    }

    protected override void OnTriggerEnter(BoxCollider other) => Take(other);

    /// <summary>A weapon that lands under the character is taken as well.</summary>
    protected override void OnTriggerStay(BoxCollider other) => Take(other);

    void Take(BoxCollider other)
    {
        if (!col.Enabled || other.Node.Tag != Tags.Player || BossMonster.main is not { } boss) return;
        col.Enabled = false;
        AudioAssistant.Shot("Sword");
        Fly(boss.GetHitPoint().Position);
    }

    protected override void OnDestroy() => KillFlight();

    void Fly(Vector3 target)
    {
        var start = Node.Position;
        var way = target - start;
        float side = Rng.Cosmetic.Value > 0.5f ? 1 : -1;
        pathPos[0] = start;
        pathPos[1] = start + new Vector3(
            Rng.Cosmetic.Range(0.5f, 1.5f) * way.X * 0.5f * side,
            way.Y * 0.5f * Rng.Cosmetic.Range(0.5f, 1.5f),
            way.Z * 0.5f * Rng.Cosmetic.Range(0.5f, 1.5f));
        pathPos[2] = target;

        float seconds = FlightSeconds(way.Length());
        var path = Smooth(pathPos);
        Tween.Value(Node, () => 0, along => Node.Position = At(path, along), 1, seconds).Eased(Ease.Linear)
            .OnComplete(OnTweenFinish);
        if (way.LengthSquared() > 0) rootTrans.Rotation = Turn.LookingAlong(way);
        Spin(itemBody, ThreeTurns, seconds);
        spawnEffect?.Active = false;
        tailEffectGo?.Active = true;
        tailEffect?.Play();
    }

    void OnTweenFinish()
    {
        MySpawnPool.main.GetMyItem(MyPoolItem.BossKillWeaponHit, rootTrans.Position);
        BossMonster.main?.Hit();
        SessionManager.main.SetMissionNum(MissionType.BossHit, itemCount);
        AudioAssistant.Shot("BossHit");
        KillFlight();
        itemBody.Active = false;
        itemBody.LocalRotation = Quaternion.Identity;
        manager?.CollectItem();
        CallAfter(duration, () =>
        {
            isReady = true;
            Node.Active = false;
            tailEffectGo?.Active = false;
        });
    }

    void KillFlight()
    {
        itemBody.KillTweens();
        rootTrans.KillTweens();
        Node.KillTweens();
    }

    /// <summary>The way through the three points, as a chain of short straight legs.</summary>
    static Vector3[] Smooth(Vector3[] points)
    {
        var legs = new Vector3[PathSteps + 1];
        for (int i = 0; i <= PathSteps; i++)
        {
            float t = (float)i / PathSteps, u = 1 - t;
            legs[i] = u * u * points[0] + 2 * u * t * (2 * points[1] - (points[0] + points[2]) / 2) + t * t * points[2];
        }
        return legs;
    }

    static Vector3 At(Vector3[] legs, float along)
    {
        float place = Math.Clamp(along, 0, 1) * (legs.Length - 1);
        int leg = Math.Min((int)place, legs.Length - 2);
        return Vector3.Lerp(legs[leg], legs[leg + 1], place - leg);
    }
}
