namespace Cobblehop.Game;

/// <summary>A turret that fires a steady stream for as long as it is switched on.</summary>
public sealed class HiddenShooter : Component
{
    /// <summary>In quarter turns from +z.</summary>
    public enum Direction { FRONT, RIGHT, BACK, LEFT }

    public required Template bullet;

    /// <summary>In tiles.</summary>
    public float bulletDistance = 2;

    public float bulletMinSpeed = 4;
    public required Node rotateRoot, barrel;
    public float intervalTime;

    /// <summary>For the model, which shows when the next shot is due.</summary>
    public Action? onFire, onStop;

    bool loop;

    public Direction direction
    {
        get;
        set
        {
            field = value;
            SetDirection();
        }
    }

    public void SetDirection()
    {
        if (Enum.IsDefined(direction)) rotateRoot.Rotation = Turn.Yaw(90 * (int)direction);
    }

    /// <summary>The first shot leaves at once, whether or not play has begun.</summary>
    public void Switch(bool isOn)
    {
        if (isOn == loop) return;
        loop = isOn;
        if (isOn)
        {
            RunCycle(IFire);
            return;
        }
        StopRoutines();
        onStop?.Invoke();
    }

    IEnumerator<Wait> IFire()
    {
        var interval = Project.GetWaitForSecond(intervalTime);
        while (true)
        {
            Shooter.Shoot(Node, barrel, bullet, bulletDistance, bulletMinSpeed);
            onFire?.Invoke();
            yield return interval;
        }
    }
}
