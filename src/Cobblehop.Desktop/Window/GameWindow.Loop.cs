using System.Diagnostics;
using Raylib_cs;

namespace Cobblehop.Desktop;

public sealed partial class GameWindow
{
    const int LeastFrameRate = 15;

    /// <summary>A sleep may run over by this many seconds. So short a wait is left to the screen's beat.</summary>
    const double SleepMargin = 0.0015;

    /// <summary>Plays in real time until the window is closed or the game asks to quit.</summary>
    public void Run(Runtime runtime)
    {
        var (input, pacer, clock) = (new InputReader(), new FramePacer(), Stopwatch.StartNew());
        var (lastTime, lastDate) = (0.0, DateTime.UtcNow);
        bool isPaused = false;
        Raylib.SetWindowState(ConfigFlags.VSyncHint);

        while (!runtime.WantsToQuit)
        {
            input.Poll(runtime.Input, runtime.ScreenSize);
            if (IsClosed) return;

            bool isMinimised = Raylib.IsWindowMinimized();
            bool isAway = isMinimised || !Raylib.IsWindowFocused();
            if (isAway != isPaused) runtime.SetPaused(isPaused = isAway);

            var (time, date) = (clock.Elapsed.TotalSeconds, DateTime.UtcNow);
            var (frames, lost) = pacer.Advance(SecondsPassed(time - lastTime, (date - lastDate).TotalSeconds));
            (lastTime, lastDate) = (time, date);

            FitScreen(runtime);
            for (int i = 0; i < frames && !runtime.WantsToQuit; i++) runtime.RunFrame(i == 0 ? lost : 0);
            if (!isMinimised) Show(runtime);

            int rate = Math.Clamp(isMinimised ? 0 : runtime.TargetFrameRate, LeastFrameRate, Time.FramesPerSecond);
            WaitUntil(clock, time + 1.0 / rate);
        }
    }

    /// <summary>The steady clock stands still while the machine sleeps; only the date shows that time.</summary>
    static double SecondsPassed(double steady, double byDate) => byDate > steady + 1 ? byDate : steady;

    static void WaitUntil(Stopwatch clock, double time)
    {
        if (time - clock.Elapsed.TotalSeconds < SleepMargin) return;
        while (time - clock.Elapsed.TotalSeconds > SleepMargin) Thread.Sleep(1);
        while (time > clock.Elapsed.TotalSeconds) Thread.Yield();
    }
}
