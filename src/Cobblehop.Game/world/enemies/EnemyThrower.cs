namespace Cobblehop.Game;

/// <summary>Throws at a player in its row or column. It sees through walls, though it cannot throw through.</summary>
public sealed class EnemyThrower : EnemyBase
{
    /// <summary>How many tiles far it sees.</summary>
    public float _attackTileRange = 10;

    /// <summary>In tiles.</summary>
    public int bulletRange = 3;

    public float bulletSpeed = 10;
    public required Node barrel;
    public required Template bullet;
    public string fireAni = "Attack";

    float attackRange => _attackTileRange * Project.main.tiledSize;
    Vector3 barrierOffset => Vector3.UnitY * barrel.LocalPosition.Y;

    protected override bool CanAttackRange(Vector3 pos) => characterController.target is { } target
        && Vector3.DistanceSquared(pos, target.Position) <= attackRange * attackRange;

    protected override bool CanAttackAngle(Vector3 pos) =>
        Sees(pos, Node.Forward) || Sees(pos, Node.Right) || Sees(pos, -Node.Forward) || Sees(pos, -Node.Right);

    protected override bool IsInReach() => CanAttackAngle(Node.Position);

    // Its own collider is off throughout, so that what it throws cannot hit it.
    protected override IEnumerator<Wait> Strike()
    {
        var body = Node.Require<BoxCollider>();
        body.Enabled = false;
        characterController.myAnimator?.SetTrigger(fireAni);
        yield return Project.GetWaitForSecond(attackAniSynckDelay);
        Throw();
        yield return Project.GetWaitForSecond(RecoverySeconds);
        body.Enabled = true;
    }

    void Throw()
    {
        MySpawnPool.main.GetMyItem(MyPoolItem.ArrowFireEffect, barrel.Position)?.Rotation = barrel.Rotation;
        Bullet.Launch(bullet, barrel, bulletRange, bulletSpeed);
        AudioAssistant.Shot("Bow");
    }

    bool Sees(Vector3 pos, Vector3 direction) =>
        Physics.RayCast(pos + barrierOffset, direction, attackRange, Project.main.playerLayer)?.Node.Tag == Tags.Player;
}
