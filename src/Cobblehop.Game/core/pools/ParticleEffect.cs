namespace Cobblehop.Game;

/// <summary>An effect outside the pools: it plays once and destroys itself.</summary>
public sealed class ParticleEffect : Component
{
    public bool killAfterLifetime = true;

    /// <summary>Seconds until an effect's last particle has died and its clip has ended.</summary>
    internal static float LifetimeOf(Node effect) => effect.GetAllBelow<Component>().Max(part => part switch
    {
        ParticleEmitter emitter => emitter.Duration + emitter.Lifetime,
        ClipPlayer { AutoPlay: { } clip } player => player[clip].Length,
        _ => 0,
    });

    protected override void OnStart()
    {
        int seed = Rng.Cosmetic.Range(0, int.MaxValue);
        foreach (var emitter in Node.GetAllBelow<ParticleEmitter>()) emitter.Play(seed);
        if (killAfterLifetime) CallAfter(LifetimeOf(Node), Node.Destroy);
    }
}
