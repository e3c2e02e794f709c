/*
 * Checks the listening tools: the analysis that splits sound into pitch bands, and the listen
 * command that writes files and a table. The first test makes a pure tone of known pitch and level
 * and looks for the loudest band. The second runs the real command into a temporary folder, then
 * reads its table lines and files.
 */
using Cobblehop.Tools;

namespace Cobblehop.Desktop.Tests;

public sealed class ListeningTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("cobblehop-");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData(60, -6)]
    [InlineData(440, -20)]
    [InlineData(1000, -3)]
    [InlineData(9000, -40)]
    public void Pitch_bands_find_a_tone_at_its_pitch_and_level(float hertz, float decibels)
    {
        float amplitude = Samples.Gain(decibels);
        float[] tone = [.. Enumerable.Range(0, Samples.Rate / 2)
            .Select(i => amplitude * MathF.Sin(MathF.Tau * hertz * i / Samples.Rate))];
        var pitch = new PitchBands(tone, 4096, 480, 240, loops: false);

        // The middle column lies away from both ends of the tone, where silence would mix into the
        // measurement.
        int middle = pitch.Columns / 2, loudest = 0;
        for (int band = 1; band < pitch.Bands; band++)
        {
            if (pitch.Decibels[middle, band] > pitch.Decibels[middle, loudest]) loudest = band;
        }
        // Twelve times the base-2 logarithm gives semitones, so the band may be off by half of
        // one.
        Assert.Equal(0, 12 * MathF.Log2(pitch.Hertz(loudest) / hertz), 0.5f);
        Assert.Equal(decibels, pitch.Decibels[middle, loudest], 1.5f);
        // The lowest band must stay quiet, or energy is leaking across bands. The 60 Hz tone is
        // exempt because it lies near that band itself.
        Assert.True(pitch.Decibels[middle, 0] < decibels - 40 || hertz < 100);
    }

    [Fact]
    public void Listen_renders_files_and_measures_each_under_the_names_that_play_it()
    {
        // The filter matches part of a name: "ock" is in clockwork and rock-hit but not in coin-1.
        var (exit, output, _) = Programs.Run(Programs.Tools, ["listen", folder.FullName, "--only", "ock"]);

        Assert.Equal(0, exit);
        Assert.Contains(output, line => line.StartsWith("| clockwork | Suspense2 |"));
        Assert.Contains(output, line => line.StartsWith("| rock-spawner | rock spawner fire |"));
        Assert.DoesNotContain(output, line => line.StartsWith("| coin-1 |"));
        foreach (string file in new[] { "music/clockwork", "sounds/rock-hit", "sounds/rock-spawner" })
        {
            Assert.True(new FileInfo(Path.Combine(folder.FullName, file + ".png")).Length > 0, file);
            // A WAV header alone takes 44 bytes, so a longer file holds sound.
            Assert.True(new FileInfo(Path.Combine(folder.FullName, file + ".wav")).Length > 44, file);
        }
    }
}
