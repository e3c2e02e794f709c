namespace Cobblehop.Engine;

/// <summary>The simulation's clock. Every frame is exactly <see cref="Step"/> long.</summary>
public static class Time
{
    public const int FramesPerSecond = 60;
    public const float Step = 1f / FramesPerSecond;

    /// <summary>The longest frame that hand-driven animation should follow; a longer one was a stall.</summary>
    public const float MaxDelta = 1f / 3;

    static FrameClock Clock => Runtime.Current.Clock;

    /// <summary>Game seconds of this frame.</summary>
    public static float Delta => Clock.Delta;

    /// <summary>Real seconds of this frame, with any time lost to a stall before it.</summary>
    public static float UnscaledDelta => Clock.UnscaledDelta;

    public static double Now => Clock.Now;
    public static double UnscaledNow => Clock.UnscaledNow;
    public static long Frame => Clock.Frame;

    /// <summary>Game seconds per real second, from the next frame on. At 0 there is no physics step.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = value;
    }

    /// <summary>Forgives rounding, so that six frames make 0.1 s.</summary>
    internal static bool HasReached(double now, double moment) => now >= moment - 1e-4;
}

sealed class FrameClock
{
    public float Delta = Time.Step, UnscaledDelta = Time.Step, Scale = 1;
    public double Now, UnscaledNow;
    public long Frame;

    public void Advance(double lostSeconds, bool stands)
    {
        const double step = 1.0 / Time.FramesPerSecond;
        Frame++;
        float scale = stands ? 0 : Scale;
        Delta = Time.Step * scale;
        UnscaledDelta = (float)(step + lostSeconds);
        Now += step * scale;
        UnscaledNow += step + lostSeconds;
    }
}
