namespace Cobblehop.Game.MyZorv;

/// <summary>Looses one bullet in each strike of the stand on its node.</summary>
public sealed class Shooter : LevelTiles, Weapon
{
    public required Template bullet;

    /// <summary>In tiles.</summary>
    public float bulletDistance = 2;

    public float bulletMinSpeed = 4;

    /// <summary>Points the way that the bullet flies. Without one, the tile does.</summary>
    public Node? barrel;

    WeaponStand weaponStand => Node.Require<WeaponStand>();

    public override void Initialize() => InspectorUpdate();

    public override void InspectorUpdate() => weaponStand.UpdateStandDirection();

    public void BeforeFire() { }

    public void Fire() => Shoot(Node, barrel, bullet, bulletDistance, bulletMinSpeed);

    public void AfterFire() { }

    internal static void Shoot(Node shooter, Node? barrel, Template bullet, float tiles, float speed)
    {
        if (SessionManager.main.isPlayGame) AudioAssistant.Shot("Bow");
        if (barrel is not null) MySpawnPool.main.GetMyItem(MyPoolItem.ArrowFireEffect, barrel.Position);
        Bullet.Launch(bullet, barrel ?? shooter, tiles, speed, carrier: shooter);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        weaponStand.weapon = this;
    }
}
