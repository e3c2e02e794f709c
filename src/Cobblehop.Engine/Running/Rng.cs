namespace Cobblehop.Engine;

/// <summary>A seeded stream of random numbers that is the same on every platform and runtime (SplitMix64).</summary>
public sealed class Rng(long seed)
{
    ulong state = (ulong)seed;

    /// <summary>For everything that decides how a level plays out.</summary>
    public static Rng Play => Runtime.Current.PlayRng;

    /// <summary>For particles, the choice of a clip, idle poses: a new effect never breaks a stored solution.</summary>
    public static Rng Cosmetic => Runtime.Current.CosmeticRng;

    /// <summary>From 0 up to, but not including, 1.</summary>
    public float Value => ToUnit(Next());

    /// <summary>The upper bound is excluded; an empty range gives its lower bound.</summary>
    public int Range(int min, int max) => max <= min ? min : (int)(min + (long)(Next() % (ulong)((long)max - min)));

    public float Range(float min, float max) => min + (max - min) * Value;

    public void Reseed(long newSeed) => state = (ulong)newSeed;

    /// <summary>
    /// A value from 0 to 1 that depends on its arguments alone, for what must look random and stay put.
    /// </summary>
    public static float Noise(int a, int b = 0, int c = 0) => ToUnit(Mix(Mix(Mix((ulong)a) + (ulong)b) + (ulong)c));

    ulong Next() => Mix(state += 0x9E3779B97F4A7C15);

    static float ToUnit(ulong bits) => (bits >> 40) / (float)(1 << 24);

    static ulong Mix(ulong z)
    {
        z += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}
