namespace Cobblehop.Game.MyZorv;

/// <summary>The three strokes of a strike, which a <see cref="WeaponStand"/> calls in this order.</summary>
public interface Weapon
{
    void BeforeFire();

    void Fire();

    void AfterFire();
}

/// <summary>Turns a weapon through its facings and makes it strike once at each.</summary>
public sealed class WeaponStand : Component
{
    /// <summary>Shares of the phase: the rest before and after a strike, and the gap between two strokes.</summary>
    const float RestShare = 0.3f, StrokeShare = 0.2f;

    const float QuarterTurnShare = 0.15f;

    /// <summary>In quarter turns from +z.</summary>
    public enum Direction { FRONT, RIGHT, BACK, LEFT }

    public float phaseTime = 2;
    public float startDelay;
    public Direction[] standCycle = [];
    public bool rotateClockwise = true;

    /// <summary>Otherwise the stand sweeps back after each pass through its facings.</summary>
    public bool rotateInSingleDirection = true;

    public required Node stand;
    public Weapon? weapon;
    public bool isAutoStart = true;

    /// <summary>A phase begins, and there is just time to warn the player.</summary>
    public Action? onWindUp;

    int standCycleIndex, standStateChanges;
    bool isStarted;

    /// <summary>Seconds for a quarter turn.</summary>
    public float rotationTime => phaseTime * QuarterTurnShare;

    public bool isPauseUpdate { get; private set; }

    public void StartShoot()
    {
        if (isStarted) return;
        isStarted = true;
        RunCycle(IStrikeCycle);
    }

    /// <summary>A strike or a turn that has begun is finished first.</summary>
    public void PauseAction() => isPauseUpdate = true;

    public void ResumeAction() => isPauseUpdate = false;

    public void UpdateStandDirection()
    {
        if (standCycle.Length > 0) stand.LocalRotation = Turn.Yaw(90 * (int)standCycle[standCycleIndex]);
    }

    protected override void OnStart()
    {
        if (isAutoStart) StartShoot();
    }

    IEnumerator<Wait> IStrikeCycle()
    {
        var unpaused = Wait.While(() => isPauseUpdate);
        var rest = Project.GetWaitForSecond(phaseTime * RestShare);
        var stroke = Project.GetWaitForSecond(phaseTime * StrokeShare);

        // Hiding the stand may have cut a turn short.
        UpdateStandDirection();

        yield return Wait.Until(() => SessionManager.main.isPlayGame);
        yield return Project.GetWaitForSecond(startDelay);
        while (true)
        {
            yield return unpaused;
            onWindUp?.Invoke();
            yield return rest;
            weapon?.BeforeFire();
            yield return stroke;
            weapon?.Fire();
            yield return stroke;
            weapon?.AfterFire();
            yield return rest;
            yield return unpaused;
            if (standCycle.Length > 1) yield return Run(ITurn(NextFacing()));
        }
    }

    /// <summary>Moves on in the cycle, and gives the quarter turns that lead there, clockwise being positive.</summary>
    int NextFacing()
    {
        if (++standStateChanges >= standCycle.Length)
        {
            standStateChanges = 1;
            if (!rotateInSingleDirection) rotateClockwise = !rotateClockwise;
        }

        int sense = rotateClockwise ? 1 : -1;
        var from = standCycle[standCycleIndex];
        standCycleIndex = (standCycleIndex + sense + standCycle.Length) % standCycle.Length;
        return sense * ((sense * (standCycle[standCycleIndex] - from) + 4) % 4);
    }

    IEnumerator<Wait> ITurn(int quarters)
    {
        float yaw = stand.LocalAngles.Y, seconds = rotationTime * Math.Abs(quarters);
        for (float time = 0; time < seconds; time += Time.Delta)
        {
            stand.LocalRotation = Turn.Yaw(yaw + 90 * quarters * time / seconds);
            yield return Wait.Frame;
        }
        UpdateStandDirection();
    }
}
