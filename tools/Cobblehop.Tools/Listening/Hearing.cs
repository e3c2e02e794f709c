using System.Diagnostics;
using Cobblehop.Desktop;

namespace Cobblehop.Tools;

/// <summary>The figures of one rendered score.</summary>
sealed record TrackFigures(
    string Score, string[] Names, double Seconds, double RenderSeconds, float PeakDb, float Loudness,
    float LoudestDb, float QuietestDb, float SeamStep, float SeamCurve, float UsualCurve, float SeamRiseDb, float BarRiseDb);

/// <summary>The figures of one rendered recipe.</summary>
sealed record EffectFigures(
    string Recipe, string[] Names, double Seconds, float PeakDb, float Loudness, float CentroidHz,
    string Nearest, float NearestDb);

/// <summary>Renders what the game plays, writes it to files and measures what an ear would miss.</summary>
static class Hearing
{
    const string Settings = "settings/sounds.yaml";

    /// <summary>The stretch over which a loop's two sides are compared, and the level of a piece is followed.</summary>
    const double SeamSeconds = 0.25, StretchSeconds = 3;

    /// <summary>Ten columns a second for music, four hundred for effects.</summary>
    const int TrackHop = Samples.Rate / 10, EffectHop = Samples.Rate / 400, Bands = 240;

    /// <summary>An effect is compared with the others over this much of its start, where it is told apart.</summary>
    const int PrintColumns = 60, PrintHop = Samples.Rate / 100, PrintBands = 48;

    /// <summary>What lies this far below the loudest moment of an effect is not compared.</summary>
    const float PrintDepth = 50;

    public static List<TrackFigures> Tracks(ContentFolder content, string folder, string only)
    {
        var users = Users(content, "tracks");
        var names = SoundContent.Names(content, Score.Folder).Where(name => name.Contains(only)).Order().ToList();
        Directory.CreateDirectory(folder);
        var figures = new TrackFigures[names.Count];
        Parallel.For(0, names.Count, i =>
        {
            string name = names[i];
            var clock = Stopwatch.StartNew();
            var score = Score.Load(name, content);
            float[] stereo = score.Render();
            double renderSeconds = clock.Elapsed.TotalSeconds;

            Wave.Write(Path.Combine(folder, name + ".wav"), stereo, channels: 2);
            float[] mono = Mono(stereo);
            var pitch = new PitchBands(mono, 8192, TrackHop, Bands, loops: true);
            PitchBandsPicture.Write(pitch, Path.Combine(folder, name + ".png"), (double)TrackHop / Samples.Rate, 10);
            figures[i] = MeasureTrack(name, users.GetValueOrDefault(name, []), stereo, score.BarSeconds, renderSeconds);
        });
        return [.. figures];
    }

    public static List<EffectFigures> Effects(ContentFolder content, string folder, string only)
    {
        var users = Users(content, "sounds");
        var names = SoundContent.Names(content, Recipe.Folder).Order().ToList();
        Directory.CreateDirectory(folder);
        var rendered = new float[names.Count][];
        var prints = new float[names.Count][,];
        Parallel.For(0, names.Count, i =>
        {
            rendered[i] = Recipe.Load(names[i], content).Render();
            prints[i] = Print(rendered[i]);
        });

        List<EffectFigures> figures = [];
        for (int i = 0; i < names.Count; i++)
        {
            if (!names[i].Contains(only)) continue;
            float[] samples = rendered[i];
            string[] mine = users.GetValueOrDefault(names[i], []);
            var pitch = new PitchBands(samples, 1024, EffectHop, Bands, loops: false);
            Wave.Write(Path.Combine(folder, names[i] + ".wav"), samples, channels: 1);
            string picture = Path.Combine(folder, names[i] + ".png");
            PitchBandsPicture.Write(pitch, picture, (double)EffectHop / Samples.Rate, 0.1);

            // The nearest recipe that the game plays under another name: variants of one name may sound alike.
            var (nearest, distance) = Enumerable.Range(0, names.Count)
                .Where(j => j != i && !users.GetValueOrDefault(names[j], []).Intersect(mine).Any())
                .Select(j => (names[j], Distance(prints[i], prints[j])))
                .DefaultIfEmpty(("", float.NaN))
                .MinBy(pair => pair.Item2);
            figures.Add(new(names[i], mine, (double)samples.Length / Samples.Rate, Decibels(Samples.Peak(samples)),
                Samples.Loudness(samples, 1, Recipe.LoudnessSeconds), pitch.Centroid(), nearest, distance));
        }
        return figures;
    }

    static TrackFigures MeasureTrack(
        string score, string[] names, float[] stereo, double barSeconds, double renderSeconds)
    {
        // The jump from the last frame to the first, and how sharply the wave bends there, against how sharply it
        // usually bends within the piece.
        float step = 0, curve = 0;
        for (int channel = 0; channel < 2; channel++)
        {
            float last = stereo[^(2 - channel)], beforeLast = stereo[^(4 - channel)], first = stereo[channel];
            step = Math.Max(step, Math.Abs(first - last));
            curve = Math.Max(curve, Math.Abs(first - 2 * last + beforeLast));
        }
        var curves = new float[stereo.Length - 4];
        for (int i = 0; i < curves.Length; i++) curves[i] = Math.Abs(stereo[i + 4] - 2 * stereo[i + 2] + stereo[i]);
        Array.Sort(curves);
        float usual = curves[(int)(curves.Length * 0.999)];

        // How much louder the music grows across the seam, against the most that it grows across any other bar line:
        // a new bar often starts with a stroke after a rest.
        int seam = Samples.In(SeamSeconds) * 2, bar = Samples.In(barSeconds) * 2;
        float seamRise = Rise(0), barRise = float.NegativeInfinity;
        for (int at = bar; at + seam <= stereo.Length; at += bar) barRise = Math.Max(barRise, Rise(at));

        // The level of each stretch, to show how far the piece rises and falls.
        int stretch = Samples.In(StretchSeconds) * 2;
        var levels = Enumerable.Range(0, stereo.Length / stretch)
            .Select(i => Decibels(Rms(stereo.AsSpan(i * stretch, stretch)))).ToList();
        return new(score, names, stereo.Length / 2.0 / Samples.Rate, renderSeconds, Decibels(Samples.Peak(stereo)),
            Samples.Loudness(stereo, 2, stereo.Length / 2.0 / Samples.Rate), levels.Max(), levels.Min(), step, curve,
            usual, seamRise, barRise);

        float Rise(int at)
        {
            int before = (at - seam + stereo.Length) % stereo.Length;
            return Decibels(Rms(stereo.AsSpan(at, seam))) - Decibels(Rms(stereo.AsSpan(before, seam)));
        }
    }

    /// <summary>The start of an effect as bands over time, its loudest cell at 0 dB.</summary>
    static float[,] Print(float[] samples)
    {
        var pitch = new PitchBands(samples, 1024, PrintHop, PrintBands, loops: false);
        var print = new float[PrintColumns, PrintBands];
        float loudest = PitchBands.Floor;
        foreach (float cell in pitch.Decibels) loudest = Math.Max(loudest, cell);
        for (int column = 0; column < PrintColumns; column++)
        {
            for (int band = 0; band < PrintBands; band++)
            {
                float cell = column < pitch.Columns ? pitch.Decibels[column, band] - loudest : -PrintDepth;
                print[column, band] = Math.Max(-PrintDepth, cell);
            }
        }
        return print;
    }

    /// <summary>The mean difference in decibels, over the cells where either is heard.</summary>
    static float Distance(float[,] one, float[,] other)
    {
        double sum = 0;
        int cells = 0;
        for (int column = 0; column < PrintColumns; column++)
        {
            for (int band = 0; band < PrintBands; band++)
            {
                float a = one[column, band], b = other[column, band];
                if (Math.Max(a, b) <= -PrintDepth) continue;
                sum += (a - b) * (a - b);
                cells++;
            }
        }
        return cells == 0 ? 0 : (float)Math.Sqrt(sum / cells);
    }

    /// <summary>For each file, the names by which the game asks for it.</summary>
    static Dictionary<string, string[]> Users(ContentFolder content, string key) =>
        content.ReadYaml(Settings)[key].Entries
            .SelectMany(entry => entry.Value.Items.Select(file => (File: file.Text, Name: entry.Key.Text)))
            .GroupBy(use => use.File)
            .ToDictionary(uses => uses.Key, uses => uses.Select(use => use.Name).ToArray());

    static float[] Mono(float[] stereo)
    {
        var mono = new float[stereo.Length / 2];
        for (int i = 0; i < mono.Length; i++) mono[i] = (stereo[2 * i] + stereo[2 * i + 1]) / 2;
        return mono;
    }

    static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float sample in samples) sum += sample * sample;
        return (float)Math.Sqrt(sum / Math.Max(1, samples.Length));
    }

    static float Decibels(float amplitude) => 20 * MathF.Log10(Math.Max(amplitude, 1e-10f));
}
