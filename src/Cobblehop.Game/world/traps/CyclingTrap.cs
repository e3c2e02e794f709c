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
    bool isWoundUp, isStrikeHeld;

    protected Wait Unpaused => field ??= Wait.While(() => isPauseUpdate);

    /// <summary>The wait before a change: the pause, and after one, the whole wind-up of a strike that it held up.</summary>
    protected Wait Armed =>
        field ??= Wait.While(() => isPauseUpdate || isStrikeHeld && Time.Now < windsUpAt + WindUpSeconds);

    public void PauseAction() => isPauseUpdate = true;

    /// <summary>A strike that is due, or whose wind-up the pause cut short, is wound up afresh.</summary>
    public void ResumeAction()
    {
        if (isPauseUpdate && !double.IsPositiveInfinity(windsUpAt))
            (windsUpAt, isStrikeHeld) = (Math.Max(windsUpAt, Time.Now), true);
        isPauseUpdate = false;
    }

    /// <summary>
    /// Hidden, the trap stops; shown again, it is put back as it was when play began, and its cycle starts afresh,
    /// start delay and all.
    /// </summary>
    protected void StartCycle(Func<IEnumerator<Wait>> cycle) => RunCycle(() =>
    {
        PutBack();
        return cycle();
    });

    /// <summary>As at the start of play, with no strike on its way.</summary>
    protected virtual void PutBack() => Show(strikes: false);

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
        (windsUpAt, isWoundUp, isStrikeHeld) = (double.PositiveInfinity, false, false);
        look.Play(strikes ? Strike : Safe);
    }

    protected override void OnFrame()
    {
        if (isWoundUp == (Time.Now >= windsUpAt && !isPauseUpdate)) return;
        isWoundUp = !isWoundUp;
        look.Play(isWoundUp ? WindUp : Safe);
    }
}
