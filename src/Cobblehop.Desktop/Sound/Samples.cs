namespace Cobblehop.Desktop;

/// <summary>Effects are mono and music is interleaved stereo. Levels are decibels from full scale.</summary>
public static class Samples
{
    public const int Rate = 48000;

    /// <summary>No sample is ever larger than this.</summary>
    public const float Ceiling = 0.9f;

    /// <summary>The ear, and a laptop's speakers, make little of what is below this frequency.</summary>
    const float RumbleHertz = 150;

    /// <summary>A compact sample of <see cref="short.MaxValue"/> stands for full scale.</summary>
    public const float CompactScale = 1f / short.MaxValue;

    public static int In(double seconds) => (int)Math.Round(seconds * Rate);

    public static float Gain(float decibels) => MathF.Pow(10, decibels / 20);

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (float sample in samples) peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    /// <summary>The mean power of the loudest stretch of that many seconds, with rumble discounted.</summary>
    public static float Loudness(ReadOnlySpan<float> samples, int channels, double seconds)
    {
        const float follow = MathF.Tau * RumbleHertz / Rate;
        int window = In(seconds) * channels;

        // One filter enters the window and its twin leaves it, which spares a copy of a whole tune.
        Span<float> entering = stackalloc float[channels], leaving = stackalloc float[channels];
        double energy = 0, most = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            energy += Power(samples[i], ref entering[i % channels]);
            if (i >= window) energy -= Power(samples[i - window], ref leaving[i % channels]);
            most = Math.Max(most, energy);
        }
        return (float)(10 * Math.Log10(most / window));

        static float Power(float sample, ref float rumble)
        {
            rumble += (sample - rumble) * follow;
            return (sample - rumble) * (sample - rumble);
        }
    }

    /// <summary>Makes the samples louder or quieter, as far as the <see cref="Ceiling"/> allows.</summary>
    public static void Amplify(Span<float> samples, float decibels)
    {
        float peak = Peak(samples);
        if (peak == 0) return;
        float gain = Math.Min(Gain(decibels), Ceiling / peak);
        foreach (ref float sample in samples) sample *= gain;
    }

    /// <summary>16 bits a sample, rounded; the <see cref="Ceiling"/> keeps every sample in range.</summary>
    public static short[] Compact(ReadOnlySpan<float> samples)
    {
        var compact = GC.AllocateUninitializedArray<short>(samples.Length);
        for (int i = 0; i < samples.Length; i++)
            compact[i] = (short)Math.Round(Math.Clamp(samples[i], -1, 1) * short.MaxValue);
        return compact;
    }
}
