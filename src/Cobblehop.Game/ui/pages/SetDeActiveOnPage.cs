namespace Cobblehop.Game;

/// <summary>
/// Whenever it is enabled, hides its targets if any of the named panels shows, and shows them if none does.
/// </summary>
public sealed class SetDeActiveOnPage : Component
{
    public List<string> panelName = [];
    public Node[] targetGos = [];

    protected override void OnEnable()
    {
        if (panelName.Count == 0) return;
        bool isShown = UIAssistant.main.panels
            .Exists(panel => panel.Node.IsLive && panelName.Contains(panel.Node.Name));
        foreach (var target in targetGos) target.Active = !isShown;
    }
}
