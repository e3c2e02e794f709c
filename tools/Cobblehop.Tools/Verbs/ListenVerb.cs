/*
 * Declares the listen command, which has Hearing process the scores and recipes and then prints
 * their figures as two Markdown tables. Sounds go to separate subfolders of the given directory,
 * one for scores and one for recipes, and one name filter applies to both. Tables are printed
 * after both groups are done, so an exception in either leaves no half-printed report.
 */
using System.CommandLine;
using System.Globalization;
using Cobblehop.Desktop;

namespace Cobblehop.Tools;

static class ListenVerb
{
    public static Command Command()
    {
        var folder = new Argument<DirectoryInfo>("DIR")
        {
            Description = "Where the sound files and their pictures of pitch go",
        };
        var only = new Option<string>("--only")
        {
            Description = "Only the recipes and scores whose file names hold this",
            DefaultValueFactory = _ => "",
        };
        var command = new Command("listen",
            "Renders every effect and piece of music to WAV, draws their pitch over time and measures them")
        {
            folder, only,
        };
        // The action returns no number, so a run that ends without an exception counts as a
        // success whatever the figures say.
        command.SetAction(arguments =>
        {
            string root = arguments.GetValue(folder)!.FullName, part = arguments.GetValue(only)!;
            var tracks = Hearing.Tracks(Workshop.Content, Path.Combine(root, Score.Folder), part);
            var effects = Hearing.Effects(Workshop.Content, Path.Combine(root, Recipe.Folder), part);
            Print(tracks, effects);
        });
        return command;
    }

    static void Print(List<TrackFigures> tracks, List<EffectFigures> effects)
    {
        // The indentation of the closing quotes is cut from the text, so the table starts at the
        // left edge as Markdown needs. The thirteen headings must stay in step, in number and
        // order, with the cells of the row below.
        Console.WriteLine("""
            Music. Levels in dB from full scale. Loudness as the game measures it; loudest and quietest: the 3 s
            stretches. Seam: the step from the last sample to the first, the bend of the wave there against the
            bend that 99.9 % of its samples stay under, and how much louder the first 0.25 s is than the last,
            against the most by which any other bar line rises so.

            | score | played as | s | render s | peak | loudness | loudest | quietest | seam step | seam bend | usual bend | seam rise | bar rise |
            |---|---|---|---|---|---|---|---|---|---|---|---|---|
            """);
        foreach (var t in tracks)
        {
            // Seam step and bends get four places, because at one place a value such as 0.004
            // would print as 0.0.
            Row(t.Score, string.Join(", ", t.Names), F(t.Seconds, 1), F(t.RenderSeconds, 2), F(t.PeakDb, 1),
                F(t.Loudness, 1), F(t.LoudestDb, 1), F(t.QuietestDb, 1), F(t.SeamStep, 4), F(t.SeamCurve, 4),
                F(t.UsualCurve, 4), F(t.SeamRiseDb, 1), F(t.BarRiseDb, 1));
        }

        // The blank line at the start ends the music table; without it Markdown would take the
        // next paragraph for another row.
        Console.WriteLine("""

            Effects. Loudness over the loudest 0.1 s. Nearest: the recipe of another name whose start differs least
            in pitch, timbre and timing, and that difference in dB (a few dB is a near copy).

            | recipe | played as | s | peak | loudness | centroid Hz | nearest | difference |
            |---|---|---|---|---|---|---|---|
            """);
        // Ascending order puts the likeliest near copies at the top, while the music keeps the
        // order in which Hearing lists it.
        foreach (var e in effects.OrderBy(e => e.NearestDb))
        {
            Row(e.Recipe, string.Join(", ", e.Names), F(e.Seconds, 2), F(e.PeakDb, 1), F(e.Loudness, 1),
                F(e.CentroidHz, 0), e.Nearest, F(e.NearestDb, 1));
        }
    }

    static void Row(params string[] cells) => Console.WriteLine($"| {string.Join(" | ", cells)} |");

    /// <summary>
    /// The invariant culture keeps the decimal point on machines that would write a comma: F(0.256,
    /// 2) gives "0.26".
    /// </summary>
    static string F(double value, int places) => value.ToString($"F{places}", CultureInfo.InvariantCulture);
}
