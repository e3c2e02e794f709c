namespace Cobblehop.Game.MyZorv;

/// <summary>What the traps that can be paused share: the pause, and a wind-up ahead of every strike.</summary>
public abstract class CyclingTrap : LevelTiles
{
    const float WindUpSeconds = 0.5f;
    const string Safe = "safe", WindUp = "wind-up", Strike = "strike";

    /// <summary>Only for show: no clip of it moves a collider or holds the cycle up.</summary>
    public required ClipPlayer look;

    public bool isPauseUpdate;

    double windsUpAt = double.PositiveInfinity;
    bool isWoundUp;

    protected Wait Unpaused => field ??= Wait.While(() => isPauseUpdate);

    public void PauseAction() => isPauseUpdate = true;

    public void ResumeAction() => isPauseUpdate = false;

    internal static Wait PlayBegun() => Wait.Until(() => SessionManager.main.isPlayGame);

    internal static void ShotInPlay(string sound)
    {
        if (SessionManager.main.isPlayGame) AudioAssistant.Shot(sound);
    }

    /// <summary>A wait of the cycle. One that a strike follows ends with the wind-up.</summary>
    protected Wait Rest(float seconds, bool thenStrikes)
    {
        if (thenStrikes) windsUpAt = Time.Now + seconds - WindUpSeconds;
        return Project.GetWaitForSecond(seconds);
    }

    protected void Show(bool strikes)
    {
        (windsUpAt, isWoundUp) = (double.PositiveInfinity, false);
        look.Play(strikes ? Strike : Safe);
    }

    protected override void OnFrame()
    {
        if (isWoundUp == (Time.Now >= windsUpAt && !isPauseUpdate)) return;
        isWoundUp = !isWoundUp;
        look.Play(isWoundUp ? WindUp : Safe);
    }
}
