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

/// <summary>Signs in or out. Its label follows when it is next enabled, or the counters are refreshed.</summary>
public sealed class MyGoogleSignInOutBtn : Component
{
    public required Button btn;
    public Text? text;

    static MyPlayGameManager Manager => MyPlayGameManager.main;

    protected override void OnStart() => btn.Clicked += () =>
    {
        if (Manager.IsAuthenticated) Manager.SignOut();
        else Manager.ManagedInit();
    };

    protected override void OnEnable()
    {
        ItemCounter.refresh += Refresh;
        Refresh();
    }

    protected override void OnDisable() => ItemCounter.refresh -= Refresh;

    void Refresh() =>
        text?.Value = LocalizationAssistant.main[Manager.IsAuthenticated ? "settings/log out" : "settings/log in"];
}
