namespace Cobblehop.Desktop;

sealed partial class Instrument
{
    const float VibratoHertz = 5.2f, VibratoOnsetSeconds = 0.35f, DropSeconds = 0.02f;

    /// <summary>Partials above this are left out; they would fold back as whistles.</summary>
    const float HighestHertz = 16000;

    /// <summary>What is left of a sound when it has rung out: 60 dB less.</summary>
    const float RungOut = 0.001f;

    /// <summary>Pitch moves slowly, so it is worked out once for this many samples.</summary>
    const int Block = 16;

    /// <summary>One note, from silence to silence.</summary>
    /// <param name="seconds">How long it is held; the release comes after that.</param>
    /// <param name="bend">Semitones by which it slides while held.</param>
    /// <param name="seed">Chooses the noise.</param>
    public float[] Play(float pitch, float seconds, float bend = 0, int seed = 0)
    {
        var samples = new float[Length(seconds)];
        Play(samples, pitch, seconds, bend, seed);
        return samples;
    }

    /// <summary>The number of samples in a note held that long.</summary>
    public int Length(float seconds) => Samples.In(Math.Min(seconds, attack + ring) + release);

    /// <summary>One note into silent samples, exactly <see cref="Length"/> of them, which spares a buffer.</summary>
    public void Play(Span<float> samples, float pitch, float seconds, float bend = 0, int seed = 0)
    {
        var hertz = new float[samples.Length / Block + 1];
        for (int i = 0; i < hertz.Length; i++)
        {
            float time = (float)i * Block / Samples.Rate;
            hertz[i] = Pitch.Hertz(pitch + bend * Math.Min(1, time / seconds) + Waver(time));
        }

        foreach (var (ratio, level) in partials) AddPartial(samples, hertz, ratio, level);
        if (noise > 0) AddNoise(samples, hertz, seed);

        int rise = Math.Min(Samples.In(attack), samples.Length), fall = Samples.In(release);
        for (int i = 0; i < rise; i++) samples[i] *= Eased((float)i / rise);
        for (int i = 0; i < fall; i++) samples[^(i + 1)] *= Eased((float)i / fall);
    }

    float Waver(float time) =>
        drop * MathF.Exp(-time / DropSeconds)
        + vibrato * Math.Min(1, time / VibratoOnsetSeconds) * MathF.Sin(MathF.Tau * VibratoHertz * time);

    // A point that turns about the origin and shrinks a little with every sample traces a dying sine.
    void AddPartial(Span<float> samples, float[] hertz, float ratio, float level)
    {
        if (hertz.Max() * ratio > HighestHertz) return;
        double decay = Decay(ring / MathF.Pow(ratio, damping));
        var point = new Complex(level, 0);
        for (int start = 0; start < samples.Length && point.Magnitude > level * RungOut / 10; start += Block)
        {
            var turn = Complex.FromPolarCoordinates(decay, Math.Tau * hertz[start / Block] * ratio / Samples.Rate);
            for (int i = start, end = Math.Min(start + Block, samples.Length); i < end; i++)
            {
                point *= turn;
                samples[i] += (float)point.Imaginary;
            }
        }
    }

    // White noise through a state-variable band-pass at the note's pitch, equally strong whatever the band's width.
    void AddNoise(Span<float> samples, float[] hertz, int seed)
    {
        var rng = new Rng(seed);
        float level = noise, decay = (float)Decay(ring), bandState = 0, lowState = 0, soft = 0;
        for (int i = 0; i < samples.Length; i++, level *= decay)
        {
            float g = MathF.Tan(MathF.PI * Math.Min(hertz[i / Block], HighestHertz) / Samples.Rate);
            float band = (bandState + g * (rng.Range(-1f, 1) - lowState)) / (1 + g * (g + 1 / focus));
            bandState = 2 * band - bandState;
            lowState += 2 * g * band;

            // The band's upper skirt would be heard as hiss.
            soft += (band - soft) * Math.Min(1, 4 * g);
            samples[i] += soft * level / MathF.Sqrt(g * focus);
        }
    }

    static double Decay(float ringSeconds) => Math.Pow(RungOut, 1.0 / (ringSeconds * Samples.Rate));

    static float Eased(float share) => share * share * (3 - 2 * share);
}
