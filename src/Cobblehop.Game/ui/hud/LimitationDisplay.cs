/*
 * Writes the session's remaining seconds or moves to a label, through session events from creation
 * on and by a fresh read on each enable. Created displays share a static list, through which the
 * static calls start or end the warning flash together.
 */
namespace Cobblehop.Game;

/// <summary>The moves or seconds left, on a background that flashes when they run low.</summary>
public sealed class LimitationDisplay : Component
{
    static readonly List<LimitationDisplay> all = [];

    public required Text lbl;
    public required LimitationType targetLimitation;
    public required Image bg;
    public required Rgba warningColor;

    Rgba originalBgColor;

    public static void StartWarningLimitation() => all.ForEach(display => display.StartWarning());

    public static void ResetLimitationBGColor() => all.ForEach(display => display.ResetBGColor());

    /// <summary>
    /// The cast drops the fraction: 9.8 seconds left reads 9, and 0.5 reads 0.
    /// </summary>
    public void Refresh(float value) => lbl.Value = $"{(int)value}";

    public void StartWarning()
    {
        if (IsRunning) bg.ColorTo(warningColor, 1).Looped(yoyo: true);
    }

    public void ResetBGColor()
    {
        // The looped tween must end first, or it would overwrite the restored colour.
        bg.KillTweens();
        bg.Color = originalBgColor;
    }

    protected override void OnCreate()
    {
        if (targetLimitation == LimitationType.Time) SessionManager.main.OnChangeTimeLeft += Refresh;
        else SessionManager.main.OnChangeMoveCount += Refresh;
        // Read before joining the list, so no shared warning has tinted it yet.
        originalBgColor = bg.Color;
        all.Add(this);
    }

    // Until play begins, the label shows what the player is about to get.
    protected override void OnEnable()
    {
        var session = SessionManager.main;
        if (!session.isPlaySession) Refresh(session.StartingAllowance);
        else Refresh(targetLimitation == LimitationType.Time ? session.timeLeft : session.movesCount);
    }

    protected override void OnDestroy() => all.Remove(this);
}
