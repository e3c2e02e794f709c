namespace Cobblehop.Game;

/// <summary>Switches a camera on for the pages that show the level, and off once another page has covered it.</summary>
public sealed class FieldCamera : Component
{
    public required Camera targetCam;

    /// <summary>Besides "Field".</summary>
    public List<string> showPageName = [];

    /// <summary>These come up over a level and a menu alike, and leave the camera as it is.</summary>
    public List<string> keepPageName = [];

    protected override void OnEnable()
    {
        UIAssistant.onShowPage += OnChangePage;
        if (UIAssistant.main.OrNull()?.GetCurrentPage() is { Length: > 0 } page) OnChangePage(page);
    }

    protected override void OnDisable() => UIAssistant.onShowPage -= OnChangePage;

    void OnChangePage(string page)
    {
        if (keepPageName.Contains(page)) return;
        StopRoutines();

        // A mini-game brings a camera of its own.
        if ((page == "Field" || showPageName.Contains(page)) && !SessionManager.main.IsMiniGame)
            targetCam.Enabled = true;
        else if (targetCam.Enabled) Run(ISwitchOff());
    }

    IEnumerator<Wait> ISwitchOff()
    {
        yield return CPanel.Settled;
        targetCam.Enabled = false;
    }
}
