namespace Cobblehop.Game;

/// <summary>
/// Asks for a rating. Show it, wait while <see cref="isWait"/> is true, read <see cref="isOk"/>, then change the page.
/// </summary>
public sealed class RateItWindow : Component
{
    public static bool isWait, isOk;

    public required Button yesBtn, laterBtn;

    public static void Show()
    {
        (isOk, isWait) = (false, true);
        UIAssistant.main.ShowPageWhenSettled(nameof(RateItWindow));
    }

    protected override void OnStart()
    {
        yesBtn.Clicked += () => Answer(yes: true);
        laterBtn.Clicked += () => Answer(yes: false);
    }

    // The buttons can still be pressed while the window leaves, and must not pay again.
    static void Answer(bool yes)
    {
        if (!isWait) return;
        (isOk, isWait) = (yes, false);
        if (yes) PayReward();
    }

    internal static void PayReward()
    {
        CurrentUser.main[ItemID.diamond] += Project.main.rateRewardCount;
        ProfileAssistant.main.Save(false);
        ItemCounter.RefreshAll();
    }
}
