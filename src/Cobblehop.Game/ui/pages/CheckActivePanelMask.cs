namespace Cobblehop.Game;

/// <summary>
/// Whenever it is enabled, greys out a group unless a panel's visibility equals <see cref="action"/>.
/// </summary>
public sealed class CheckActivePanelMask : Component
{
    const float GreyedAlpha = 0.5f;

    public required CanvasGroup cGroup;
    public required string checkPanelName;
    public bool action;

    protected override void OnEnable()
    {
        bool isShown = UIAssistant.main.FindPanel(checkPanelName) is { Node.IsLive: true };
        cGroup.Interactable = isShown == action;
        cGroup.Alpha = cGroup.Interactable ? 1 : GreyedAlpha;
    }
}
