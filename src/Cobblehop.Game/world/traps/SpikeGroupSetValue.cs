/*
 * Writes start delays into the traps below its node, one pass for each kind, so every kind counts
 * its places from zero.
 */
namespace Cobblehop.Game;

/// <summary>Staggers the traps below it, so that they strike one after another.</summary>
public sealed class SpikeGroupSetValue : Component
{
    public bool isFprward = true;
    public float startDelay;
    public float interval;

    public void SetValue()
    {
        Stagger<Spikes>((spikes, delay) => spikes.startDelayTime = delay);
        Stagger<Spike2>((spikes, delay) => spikes.startDelayTime = delay);
        Stagger<FireTile>((fire, delay) => fire.startDelay = delay);
        Stagger<RotateTrap>((blades, delay) => blades.startDelayTime = delay);
    }

    void Stagger<T>(Action<T, float> setDelay)
    {
        var traps = Node.GetAllBelow<T>();
        if (!isFprward) traps.Reverse();
        // With startDelay 1 and interval 0.5, the third trap of a kind gets 1 + 0.5 * 2 = 2.
        foreach (var (place, trap) in traps.Index()) setDelay(trap, startDelay + interval * place);
    }
}
