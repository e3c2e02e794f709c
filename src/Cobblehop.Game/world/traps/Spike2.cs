namespace Cobblehop.Game;

/// <summary>Spikes that clips raise and lower. They hurt from the end of the one to the start of the other.</summary>
public sealed class Spike2 : LevelTiles
{
    public required float[] phaseTime;
    public float startDelayTime;
    public required Node col;
    public required ClipPlayer ani;

    int phase;

    protected override void OnStart()
    {
        base.OnStart();
        RunCycle(ISpikeCycle);
    }

    /// <summary>Shown again after being hidden, the stakes start down, and their cycle afresh.</summary>
    IEnumerator<Wait> ISpikeCycle()
    {
        (col.Active, phase) = (false, 0);
        ani.Rewind();
        ani.Play("safe");
        yield return CyclingTrap.PlayBegun();
        yield return Project.GetWaitForSecond(startDelayTime);
        while (true)
        {
            CyclingTrap.ShotInPlay("Spikeup");
            yield return ani.Play("On");
            col.Active = true;
            yield return NextPhase();

            col.Active = false;
            yield return ani.Play("Off");
            yield return NextPhase();
        }
    }

    Wait NextPhase() => Project.GetWaitForSecond(phaseTime[phase++ % phaseTime.Length]);
}
