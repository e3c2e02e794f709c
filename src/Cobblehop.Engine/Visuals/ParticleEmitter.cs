namespace Cobblehop.Engine;

public readonly record struct Particle(Mesh Mesh, Matrix4x4 Pose, Rgba Tint);

/// <summary>
/// Particles that travel with their node. Each is a pure function of a seed and the time since <see cref="Play"/>,
/// so nothing is simulated and they cost nothing unless they are drawn.
/// </summary>
public sealed class ParticleEmitter(IReadOnlyList<ParticleStyle> styles) : Component
{
    double? startedAt;
    int seed;

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Multiplies the opacity of every particle, for fading them all out from outside.</summary>
    public float Fade { get; set; } = 1;

    /// <summary>Runs on real time, so also while the game is paused.</summary>
    public bool IsUnscaled { get; set; }

    /// <summary>Seconds until the last particle is born.</summary>
    public float Duration => styles.Max(style => style.Delay + style.Over);

    /// <summary>The longest life of a particle.</summary>
    public float Lifetime => styles.Max(style => style.Life.Y);

    double Now => IsUnscaled ? Time.UnscaledNow : Time.Now;

    /// <summary>Starts from the beginning.</summary>
    public void Play(int? withSeed = null) => (startedAt, seed) = (Now, withSeed ?? Rng.Cosmetic.Range(0, 1 << 30));

    public void Stop() => startedAt = null;

    /// <summary>Adds the particles that are alive now, with their poses in the world.</summary>
    public void Collect(List<Particle> particles)
    {
        if (startedAt is null) return;
        float time = (float)(Now - startedAt.Value);
        for (int kind = 0; kind < styles.Count; kind++)
        {
            for (int index = 0; index < styles[kind].Count; index++)
            {
                if (styles[kind].Sample(seed ^ (kind << 20), index, time) is { } particle)
                    particles.Add(particle with { Pose = particle.Pose * Node.WorldMatrix });
            }
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable() => Stop();
}
