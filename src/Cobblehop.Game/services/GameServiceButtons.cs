namespace Cobblehop.Game;

/// <summary>Opens a screen of the game services, unless a panel is on its way in or out.</summary>
public abstract class ServiceScreenBtn : Component
{
    public required Button btn;

    protected abstract void Show();

    protected override void OnStart() => btn.Clicked += () =>
    {
        if (CPanel.uiAnimation <= 0) Show();
    };
}

public sealed class ShowAchievementBtn : ServiceScreenBtn
{
    protected override void Show() => MyPlayGameManager.main.ShowAchievementsUI();
}

public sealed class ShowLeaderboardBtn : ServiceScreenBtn
{
    protected override void Show() => MyPlayGameManager.main.ShowLeaderboardUI();
}

/// <summary>
/// Signs in, or asks first and then signs out. Its label follows when it is next enabled, or the counters are
/// refreshed.
/// </summary>
public sealed class MyGoogleSignInOutBtn : Component
{
    public required Button btn;
    public Text? text;

    static MyPlayGameManager Manager => MyPlayGameManager.main;

    Routine? asking;

    protected override void OnStart() => btn.Clicked += () =>
    {
        if (!Manager.IsAuthenticated) Manager.ManagedInit();
        else if (asking?.IsRunning != true) asking = Run(AskToSignOut());
    };

    static IEnumerator<Wait> AskToSignOut()
    {
        var words = LocalizationAssistant.main;
        Question.Ask(words["settings/log out"], words["settings_sign_out_question"],
            [words["settings/log out"], words["label_cancel"]]);
        yield return Wait.While(Question.Wait);
        if (Question.GetResult() == 0 && Manager.IsAuthenticated) Manager.SignOut();
    }

    protected override void OnEnable()
    {
        ItemCounter.refresh += Refresh;
        Refresh();
    }

    protected override void OnDisable() => ItemCounter.refresh -= Refresh;

    void Refresh() =>
        text?.Value = LocalizationAssistant.main[Manager.IsAuthenticated ? "settings/log out" : "settings/log in"];
}
