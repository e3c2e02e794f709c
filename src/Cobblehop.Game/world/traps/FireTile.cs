/*
 * Switches a flame node on and off through Toggle, which also sets the sound and the clip. In
 * AutoLoop a routine calls it after each rest; in the other modes only SwitchAction does.
 */
namespace Cobblehop.Game.MyZorv;

/// <summary>A vent whose fire goes on and off, by itself or when it is told to.</summary>
public sealed class FireTile : CyclingTrap
{
    public float startDelay;
    public float phaseTime = 2;
    public bool fireOn;

    /// <summary>The flames, with their damaging collider.</summary>
    public required Node fire;

    public FireMode fMode;

    bool isLitAtStart;

    public enum FireMode { AutoLoop, TriggerLoop, Manual }

    public override void Initialize() => fire.Active = fireOn;

    public override void InspectorUpdate() => Initialize();

    public void SwitchAction()
    {
        if (fMode != FireMode.AutoLoop) Toggle();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Must be stored before StartCycle, whose PutBack restores the fire from it.
        isLitAtStart = fireOn;
        if (fMode == FireMode.AutoLoop) StartCycle(IFireCycle);
    }

    protected override void PutBack()
    {
        base.PutBack();
        fire.Active = fireOn = isLitAtStart;
    }

    IEnumerator<Wait> IFireCycle()
    {
        yield return PlayBegun();
        // The next toggle lights the fire only if it is out now, so only then is a wind-up due.
        yield return Rest(startDelay, thenStrikes: !fireOn);
        while (true)
        {
            yield return Armed;
            Toggle();
            // Comes after Toggle, whose Show clears the wind-up time that Rest sets. With a
            // phaseTime of 2, the wind-up starts 1.5 seconds in.
            yield return Rest(phaseTime, thenStrikes: !fireOn);
        }
    }

    void Toggle()
    {
        fire.Active = fireOn = !fireOn;
        AudioAssistant.Shot(fireOn ? "Popexplosion" : "Panel");
        Show(fireOn);
    }
}
