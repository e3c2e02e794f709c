namespace Cobblehop.Game;

/// <summary>
/// Keeps what the store was opened over as it was until the player returns there, also while a video's outcome is
/// on show: its panels stay, and a level stands still.
/// </summary>
public sealed class StoreVisit : Component
{
    const string LevelPanel = "Field";

    List<CPanel>? beneath;

    protected override void OnCreate() => UIAssistant.onShowPage += OnChangePage;

    protected override void OnDestroy() => UIAssistant.onShowPage -= OnChangePage;

    void OnChangePage(string page)
    {
        if (page == ItemShopWindow.Page) beneath ??= PanelsBeneath();
        if (beneath is null) return;

        bool goesOn = page is ItemShopWindow.Page or RewardManager.Page or RewardedVideo.ErrorPage;
        foreach (var panel in beneath) panel.freez = goesOn;
        if (!goesOn) beneath = null;
        else if (beneath.Exists(panel => panel.Node.Name == LevelPanel)) Time.Scale = 0;
    }

    static List<CPanel> PanelsBeneath() => UIAssistant.main.pages.Find(page => page.name == ItemShopWindow.Page)!
        .ignoring_panels.FindAll(panel => panel.Node.Active);
}
