namespace Cobblehop.Desktop;

/// <summary>Turns the real time between drawings into whole frames of the simulation.</summary>
public sealed class FramePacer
{
    public const int MostFrames = 6;

    /// <summary>
    /// A drawing this close to a whole number of frames, as a share of one, counts as exactly that. Otherwise the
    /// jitter of a 60 Hz screen would now run two frames and now none.
    /// </summary>
    const double Slack = 0.4;

    /// <summary>In frames; below zero while the simulation is a little ahead.</summary>
    double owed;

    /// <summary>The frames to run now, and the seconds that are too many to catch up with.</summary>
    public (int Frames, double LostSeconds) Advance(double seconds)
    {
        double passed = seconds * Time.FramesPerSecond;
        owed += passed;

        // The debt is kept, so the game never drifts from the clock: it is paid once it nears a whole frame.
        double steady = Math.Round(passed);
        bool isSteady = steady > 0 && Math.Abs(passed - steady) < Slack && Math.Abs(owed - steady) < 1;
        double due = isSteady ? steady : Math.Max(Math.Round(owed), 0);
        owed -= due;

        int frames = (int)Math.Min(due, MostFrames);
        return (frames, (due - frames) / Time.FramesPerSecond);
    }
}
