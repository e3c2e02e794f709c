namespace Cobblehop.Game;

/// <summary>Shows the frames drawn in each second that has passed.</summary>
public sealed class MyFPSCount : Component
{
    public float timeleft = 1, fps;
    public int frames;
    public required Text fpsLbl;

    protected override void OnFrame()
    {
        timeleft -= Time.UnscaledDelta;
        frames++;
        if (timeleft > 0) return;
        fps = frames;
        fpsLbl.Value = $"{fps} FPS";
        (timeleft, frames) = (1, 0);
    }
}
