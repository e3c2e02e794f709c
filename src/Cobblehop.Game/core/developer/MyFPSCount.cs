namespace Cobblehop.Game;

/// <summary>Shows the frames drawn in each second that has passed.</summary>
public sealed class MyFPSCount : Component
{
    public float timeleft = 1, fps;
    public int frames;
    public required Text fpsLbl;

    long drawnBefore;

    protected override void OnFrame()
    {
        // The game may take several steps for each picture, or none while it waits; a run with no window draws none,
        // and counts its steps.
        timeleft -= Time.UnscaledDelta;
        frames++;
        if (timeleft > 0) return;
        long drawn = Runtime.Current.FramesDrawn;
        fps = drawn > 0 ? drawn - drawnBefore : frames;
        fpsLbl.Value = $"{fps} FPS";
        (timeleft, frames, drawnBefore) = (1, 0, drawn);
    }
}
