namespace Cobblehop.Game;

/// <summary>Opens what the buttons of the promotion popup lead to.</summary>
public sealed class InhouseAdsPopupManager : TesselAssistant<InhouseAdsPopupManager>
{
    public void OpenPage(string package)
    {
        if (CPanel.uiAnimation <= 0) StoreLinks.OpenApp(package);
    }

    public void OpenAllGamePage() => StoreLinks.OpenPublisher();
}

public sealed class InhouseAdsPopUpItem : Component
{
    public required Button btn;
    public bool isAllGamePage;
    public string pakage = "";

    protected override void OnStart() => btn.Clicked += () =>
    {
        if (isAllGamePage) InhouseAdsPopupManager.main.OpenAllGamePage();
        else InhouseAdsPopupManager.main.OpenPage(pakage);
    };
}

static class StoreLinks
{
    const string market = "market://details?id=";

    /// <param name="package">An id in the store, or the whole address of a page.</param>
    public static void OpenApp(string package) =>
        Device.OpenUrl(package.Contains("://") ? package : market + Uri.EscapeDataString(package));

    public static void OpenPublisher() => Device.OpenUrl(Addresses.main.publisher);
}
