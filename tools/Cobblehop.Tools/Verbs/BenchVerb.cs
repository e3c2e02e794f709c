/*
 * Measures how fast the game runs and starts and how much memory it takes, and prints the figures
 * as a table or as JSON. Measure plays one level in a window, first undisturbed and then while
 * WhileRendering keeps a jukebox busy on another thread, and then plays it headless. The start
 * times come last: SecondsToMenu launches the game as a separate process, while SecondsToMusic
 * drives a jukebox and mixer in this one.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Cobblehop.Desktop;

namespace Cobblehop.Tools;

static class BenchVerb
{
    /// <summary>
    /// Of 400 window frames only about four lie above the 99th percentile, so that figure moves
    /// with a few slow frames.
    /// </summary>
    const int HeadlessFrames = 30_000, WindowFrames = 400;

    public static Command Command()
    {
        var json = new Option<bool>("--json") { Description = "One object of JSON" };
        var file = new Argument<string?>("FILE")
        {
            Description = "A level; the heaviest that ships when none is given",
            Arity = ArgumentArity.ZeroOrOne,
        };
        var command = new Command("bench", "Measures speed and memory; it needs a display") { json, file };
        command.SetAction(arguments =>
        {
            var figures = Measure(arguments.GetValue(file) is { } given ? new Subject(given) : Heaviest());
            if (arguments.GetValue(json)) Console.WriteLine(JsonSerializer.Serialize(figures));
            else Console.WriteLine(string.Join('\n', figures.Select(figure => $"{figure.Key,-24}{figure.Value}")));
        });
        return command;
    }

    static Dictionary<string, double> Measure(Subject level)
    {
        FrameMeter shown, rendering;
        int rendered;
        using (var window = GameWindow.Open())
        {
            shown = new FrameMeter(level, WindowFrames, window);
            (rendering, rendered) = WhileRendering(level, window);
            // Checked after both runs, so that figures from a window closed midway are not
            // reported.
            if (window.IsClosed) throw new StartupException("The window was closed while its frames were measured.");
        }
        // Read before the headless run and the start timings, so the peak covers only what this
        // process did up to here.
        long peakBytes = Process.GetCurrentProcess().PeakWorkingSet64;
        var headless = new FrameMeter(level, HeadlessFrames);
        return new()
        {
            ["headlessTimesRealTime"] = Math.Round(headless.TimesRealTime),
            ["allocatedBytesPerFrame"] = Math.Round(headless.BytesPerFrame),
            ["windowFrameMsP50"] = Math.Round(shown.Percentile(50), 1),
            ["windowFrameMsP95"] = Math.Round(shown.Percentile(95), 1),
            ["windowFrameMsP99"] = Math.Round(shown.Percentile(99), 1),
            ["renderingFrameMsP95"] = Math.Round(rendering.Percentile(95), 1),
            ["renderingFrameMsP99"] = Math.Round(rendering.Percentile(99), 1),
            ["scoresRendered"] = rendered,
            ["drawCalls"] = shown.DrawCalls,
            ["startToMenuSeconds"] = Math.Round(SecondsToMenu(), 2),
            ["startToMusicSeconds"] = Math.Round(SecondsToMusic(), 2),
            ["peakMiB"] = Math.Round(peakBytes / (1024.0 * 1024)),
        };
    }

    /// <summary>The level with the most nodes once it is in play.</summary>
    static Subject Heaviest()
    {
        var levels = Subject.Shipped();
        using var game = new GameDriver(Workshop.NewHost());
        // One driver plays the levels in turn, and the nodes are counted from the level then
        // loaded. The first of equals wins.
        return levels.MaxBy(level =>
        {
            game.Start(level.Type, level.Index!.Value);
            game.UntilPlay();
            return Game.LevelInfo.main!.Node.Subtree().Count;
        })!;
    }

    /// <summary>The frames in the window while the jukebox renders one piece of music after another.</summary>
    static (FrameMeter Frames, int Rendered) WhileRendering(Subject level, GameWindow window)
    {
        var scores = SoundContent.Names(Workshop.Content, Score.Folder);
        int rendered = 0;
        bool measured = false;
        var renders = Task.Run(() =>
        {
            using var jukebox = new Jukebox(Workshop.Content, new Mixer());
            // The increment follows the wait, so only finished pieces are counted.
            for (; !Volatile.Read(ref measured); rendered++)
            {
                jukebox.PlayMusic(scores[rendered % scores.Count]);
                jukebox.Rendered.Wait();
            }
        });
        var frames = new FrameMeter(level, WindowFrames, window);
        Volatile.Write(ref measured, true);
        // The task finishes the piece it is on before it sees the flag, so its count is final only
        // after this wait.
        renders.Wait();
        return (frames, rendered);
    }

    /// <summary>From making the jukebox, as the game does as it starts, to hearing the title's music.</summary>
    static double SecondsToMusic()
    {
        var mixer = new Mixer { MusicVolume = 1 };
        var heard = new float[Samples.Rate / 100 * 2];
        var clock = Stopwatch.StartNew();
        using var jukebox = new Jukebox(Workshop.Content, mixer);
        jukebox.PlayMusic(SoundContent.TitleScore(Workshop.Content));
        // Silence has a peak of zero, so the first sound ends the loop. Each silent pass sleeps
        // for at least about a millisecond, which limits how fine the figure can be.
        for (; Samples.Peak(heard) == 0; Thread.Sleep(1))
        {
            jukebox.Update();
            mixer.Fill(heard);
        }
        return clock.Elapsed.TotalSeconds;
    }

    /// <summary>From the start of a new process to its first drawing of the root page, on a returning profile.</summary>
    static double SecondsToMenu()
    {
        var data = Directory.CreateTempSubdirectory("cobblehop-");
        try
        {
            // The first start runs on an empty data folder and its time is dropped; the second
            // finds what the first left there and is the one reported.
            Start();
            return Start();
        }
        finally
        {
            data.Delete(recursive: true);
        }

        double Start()
        {
            string[] arguments = [typeof(BenchVerb).Assembly.Location, "play", "--window", "--data-dir", data.FullName];
            var clock = Stopwatch.StartNew();
            using var game = Process.Start(new ProcessStartInfo("dotnet", arguments)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
            })!;
            // The commands are written ahead and the input is closed, so the game need not wait
            // for them. Its first line of output stops the clock; if it ends without one, ReadLine
            // gives null and the start counts as failed.
            game.StandardInput.Write("menu\nstate\n");
            game.StandardInput.Close();
            bool arrived = game.StandardOutput.ReadLine() is not null;
            clock.Stop();
            game.WaitForExit();
            return arrived ? clock.Elapsed.TotalSeconds : throw new StartupException("The game did not reach its menu.");
        }
    }
}
