/*
 * Writes float samples, with channels interleaved, as an uncompressed WAV file whose header sizes
 * are worked out before the data.
 */
using Cobblehop.Desktop;

namespace Cobblehop.Tools;

/// <summary>A WAV file of 16-bit samples, which every player opens.</summary>
static class Wave
{
    public static void Write(string path, float[] samples, int channels)
    {
        using var writer = new BinaryWriter(File.Create(path));
        int bytes = samples.Length * sizeof(short);
        writer.Write("RIFF"u8);
        // Counts the bytes after this field, so 100 samples give 236.
        writer.Write(36 + bytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)channels);
        writer.Write(Samples.Rate);
        writer.Write(Samples.Rate * channels * sizeof(short));
        writer.Write((short)(channels * sizeof(short)));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(bytes);
        // Clamping keeps louder samples from overflowing the cast; 1 becomes 32767 and -1 becomes
        // -32767.
        foreach (float sample in samples) writer.Write((short)Math.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
    }
}
