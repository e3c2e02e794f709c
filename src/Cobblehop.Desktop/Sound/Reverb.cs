namespace Cobblehop.Desktop;

/// <summary>A soft room: eight delay lines that feed one another, losing their treble first.</summary>
sealed class Reverb
{
    const float Feedback = 0.8f, Brightness = 0.45f, WetGain = 0.5f;

    /// <summary>Long enough for an echo to die away entirely.</summary>
    const int MemorySeconds = 4;

    /// <summary>Primes, so that no two echoes keep meeting.</summary>
    static readonly int[] Lengths = [1447, 1747, 2053, 2383, 2699, 3037, 3361, 3733];

    readonly float[][] lines = [.. Lengths.Select(length => new float[length])];
    readonly int[] heads = new int[Lengths.Length];
    readonly float[] echoes = new float[Lengths.Length];

    public static void AddToLoop(Span<float> stereo, float amount)
    {
        var room = new Reverb();

        // The room has heard the end before the start comes, as it will have on every later time round.
        for (int i = Math.Max(0, stereo.Length - Samples.In(MemorySeconds) * 2); i < stereo.Length; i += 2)
            room.Answer(stereo[i] + stereo[i + 1]);

        for (int i = 0; i < stereo.Length; i += 2)
        {
            var wet = room.Answer(stereo[i] + stereo[i + 1]) * amount * WetGain;
            stereo[i] += wet.X;
            stereo[i + 1] += wet.Y;
        }
    }

    Vector2 Answer(float input)
    {
        float sum = 0;
        for (int i = 0; i < lines.Length; i++) sum += echoes[i] += (lines[i][heads[i]] - echoes[i]) * Brightness;

        // Taking twice the mean from each line mixes them all without adding energy.
        float shared = sum * 2 / lines.Length;
        for (int i = 0; i < lines.Length; i++)
        {
            lines[i][heads[i]] = input / 2 + (echoes[i] - shared) * Feedback;
            if (++heads[i] == lines[i].Length) heads[i] = 0;
        }
        return new(echoes[0] - echoes[2] + echoes[4] - echoes[6], echoes[1] - echoes[3] + echoes[5] - echoes[7]);
    }
}
