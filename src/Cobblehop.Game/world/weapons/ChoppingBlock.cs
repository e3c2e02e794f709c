namespace Cobblehop.Game.MyZorv;

/// <summary>An axe that hurts from the moment it starts to fall until it starts to rise.</summary>
public sealed class ChoppingBlock : LevelTiles, Weapon
{
    const float SwingDegrees = 90, SwingShareOfTurn = 0.5f;
    const string EnemyGuard = "Protect enemy";

    /// <summary>The axe rests one swing further round.</summary>
    public bool axeDown;

    public required WeaponStand weaponStand;

    /// <summary>Swings about its own y axis, so it is mounted on its side.</summary>
    public required Node axeHandle;

    public required BoxCollider weaponCollider;

    float RestYaw => axeDown ? SwingDegrees : 0;

    public override void Initialize() => InspectorUpdate();

    public override void InspectorUpdate()
    {
        axeHandle.LocalRotation = Turn.Yaw(RestYaw);
        weaponStand.UpdateStandDirection();
    }

    public void BeforeFire()
    {
        weaponCollider.Enabled = true;
        if (SessionManager.main.isPlayGame) AudioAssistant.Shot("Sword");
        Run(ISwing(RestYaw + SwingDegrees));
    }

    public void Fire() { }

    public void AfterFire()
    {
        weaponCollider.Enabled = false;
        Run(ISwing(RestYaw));
    }

    /// <summary>Takes away what keeps enemies from under the axe.</summary>
    public void FindProtecEnemy() =>
        weaponStand.stand.Children.FirstOrDefault(child => child.Name == EnemyGuard)?.Active = false;

    protected override void OnCreate()
    {
        base.OnCreate();
        weaponStand.weapon = this;
    }

    // Hidden in the middle of a strike, it must not come back armed.
    protected override void OnDisable()
    {
        weaponCollider.Enabled = false;
        axeHandle.LocalRotation = Turn.Yaw(RestYaw);
    }

    IEnumerator<Wait> ISwing(float yaw)
    {
        var (start, end) = (axeHandle.LocalRotation, Turn.Yaw(yaw));
        float seconds = weaponStand.rotationTime * SwingShareOfTurn;
        for (float time = 0; time < seconds; time += Time.Delta)
        {
            axeHandle.LocalRotation = Quaternion.Lerp(start, end, time / seconds);
            yield return Wait.Frame;
        }
        axeHandle.LocalRotation = end;
    }
}
