using Cobblehop.Desktop;

namespace Cobblehop.Tools;

/// <summary>
/// How loud each band of pitch is, moment by moment: the sound is taken apart into its frequencies a short stretch
/// at a time, and these are gathered into bands of equal pitch, each the same share of an octave.
/// </summary>
public sealed class PitchBands
{
    public const float LowestHertz = 40, HighestHertz = 16000;

    /// <summary>What lies this far below full scale counts as silence.</summary>
    public const float Floor = -100;

    /// <param name="mono">Samples at <see cref="Samples.Rate"/>.</param>
    /// <param name="stretch">Samples in each transform: a power of two.</param>
    /// <param name="hop">Samples from one column to the next.</param>
    /// <param name="loops">Whether the end runs on into the start, as music does.</param>
    public PitchBands(float[] mono, int stretch, int hop, int bands, bool loops)
    {
        Bands = bands;
        Columns = Math.Max(1, (mono.Length + hop - 1) / hop);
        Decibels = new float[Columns, bands];

        // Each stretch fades in and out along a raised cosine, scaled so that a full-scale sine reads 0 dB.
        var shape = new double[stretch];
        for (int i = 0; i < stretch; i++) shape[i] = 0.5 - 0.5 * Math.Cos(Math.Tau * i / stretch);
        double fullScale = stretch / 4.0;

        // Each band reads its loudest bin, so that a tone reads as loud in a wide band as in a narrow one; a band too
        // narrow for any bin reads between its neighbours.
        double binHertz = (double)Samples.Rate / stretch;
        var reach = new (int First, int Last, double Share)[bands];
        for (int b = 0; b < bands; b++)
        {
            double low = Edge(b) / binHertz, high = Edge(b + 1) / binHertz, middle = Math.Sqrt(low * high);
            int first = (int)Math.Ceiling(low), last = (int)Math.Ceiling(high) - 1;
            reach[b] = first <= last ? (first, last, -1) : ((int)middle, (int)middle + 1, middle - (int)middle);
        }

        var real = new double[stretch];
        var imaginary = new double[stretch];
        double[] power = new double[bands];
        for (int column = 0; column < Columns; column++)
        {
            int start = column * hop - stretch / 2;
            for (int i = 0; i < stretch; i++)
            {
                int at = start + i;
                if (loops) at = ((at % mono.Length) + mono.Length) % mono.Length;
                real[i] = at >= 0 && at < mono.Length ? mono[at] * shape[i] : 0;
                imaginary[i] = 0;
            }
            Frequencies(real, imaginary);

            for (int b = 0; b < bands; b++)
            {
                var (first, last, share) = reach[b];
                if (share >= 0)
                {
                    power[b] = Power(first) * (1 - share) + Power(last) * share;
                    continue;
                }
                power[b] = 0;
                for (int bin = first; bin <= last; bin++) power[b] = Math.Max(power[b], Power(bin));
            }
            for (int b = 0; b < bands; b++)
                Decibels[column, b] = (float)Math.Max(Floor, 10 * Math.Log10(power[b] / (fullScale * fullScale) + 1e-30));
        }

        double Power(int bin) => real[bin] * real[bin] + imaginary[bin] * imaginary[bin];

        double Edge(int b) => LowestHertz * Math.Pow(HighestHertz / LowestHertz, (double)b / bands);
    }

    public int Columns { get; }
    public int Bands { get; }

    /// <summary>By column, then band from low to high.</summary>
    public float[,] Decibels { get; }

    /// <summary>The middle of a band.</summary>
    public float Hertz(float band) => LowestHertz * MathF.Pow(HighestHertz / LowestHertz, (band + 0.5f) / Bands);

    /// <summary>The band around which the power lies, weighted by power, over the whole sound.</summary>
    public float Centroid()
    {
        double sum = 0, weighted = 0;
        for (int column = 0; column < Columns; column++)
        {
            for (int b = 0; b < Bands; b++)
            {
                double power = Math.Pow(10, Decibels[column, b] / 10);
                sum += power;
                weighted += power * b;
            }
        }
        return sum == 0 ? 0 : Hertz((float)(weighted / sum));
    }

    /// <summary>Turns a stretch of samples into its frequencies, in place, halving the stretch at every pass.</summary>
    static void Frequencies(double[] real, double[] imaginary)
    {
        int n = real.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j |= bit;
            if (i < j)
            {
                (real[i], real[j]) = (real[j], real[i]);
                (imaginary[i], imaginary[j]) = (imaginary[j], imaginary[i]);
            }
        }
        for (int length = 2; length <= n; length <<= 1)
        {
            double angle = -Math.Tau / length;
            for (int i = 0; i < n; i += length)
            {
                for (int k = 0; k < length / 2; k++)
                {
                    double cos = Math.Cos(angle * k), sin = Math.Sin(angle * k);
                    int even = i + k, odd = i + k + length / 2;
                    double oddReal = real[odd] * cos - imaginary[odd] * sin;
                    double oddImaginary = real[odd] * sin + imaginary[odd] * cos;
                    real[odd] = real[even] - oddReal;
                    imaginary[odd] = imaginary[even] - oddImaginary;
                    real[even] += oddReal;
                    imaginary[even] += oddImaginary;
                }
            }
        }
    }
}
