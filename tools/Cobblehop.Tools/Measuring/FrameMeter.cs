using System.Diagnostics;
using Cobblehop.Desktop;
using Cobblehop.Game;
using Cobblehop.Scenes;

namespace Cobblehop.Tools;

/// <summary>Plays a level over and over, and measures the frames in which it is in play.</summary>
sealed class FrameMeter
{
    /// <summary>What is played in a level that stores no solution.</summary>
    const string Pacing = "rl..ud..rl..ud..rl..ud..rl..ud..";

    readonly List<double> milliseconds = [];
    long allocatedBytes;

    /// <param name="window">Draws every frame in play, as fast as it can.</param>
    public FrameMeter(Subject level, int frames, GameWindow? window = null)
    {
        var file = level.Open();
        var solution = file.ReadSolution() ?? new Solution(Pacing);

        // The first attempt is not counted: it pays for compiling the code and for loading the models.
        Play(file, solution, window);
        (allocatedBytes, DrawCalls) = (0, 0);
        milliseconds.Clear();
        while (milliseconds.Count < frames) Play(file, solution, window);
        milliseconds.Sort();
    }

    public int DrawCalls { get; private set; }
    public double TimesRealTime => milliseconds.Count * Time.Step * 1000 / milliseconds.Sum();
    public double BytesPerFrame => (double)allocatedBytes / milliseconds.Count;

    public double Percentile(int percent) => milliseconds[(milliseconds.Count - 1) * percent / 100];

    void Play(LevelFile file, Solution solution, GameWindow? window)
    {
        using var game = new GameDriver(Workshop.NewHost(solution.Seed));
        game.Start(file);
        game.UntilPlay();

        long began = 0, allocatedBefore = 0;
        game.FrameStarting += () =>
            (allocatedBefore, began) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        game.FrameRan += () =>
        {
            if (!SessionManager.main.isPlayGame) return;
            allocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            window?.Draw(game.Runtime);
            milliseconds.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
            DrawCalls = Math.Max(DrawCalls, window?.DrawCalls ?? 0);
        };
        game.Steps(solution.Steps);
    }
}
