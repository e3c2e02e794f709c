namespace Cobblehop.Game;

/// <summary>Brings up the menu when the main scene starts, and the windows that follow a win.</summary>
public sealed class ServiceAssistant : TesselAssistant<ServiceAssistant>
{
    public void ShowWinWindow() => Run(ICheckAdditionaConditionAndWinWindow());

    protected override void OnStart() => Run(IStartMenu());

    // The history begins with the root page in it, so another page must come first for it to be shown.
    IEnumerator<Wait> IStartMenu()
    {
        yield return Wait.Frame;
        yield return CPanel.Settled;
        UIAssistant.main.ShowPage("Dumy");
        yield return CPanel.Settled;
        UIAssistant.main.ShowPage(UIAssistant.RootPage);
    }

    IEnumerator<Wait> ICheckAdditionaConditionAndWinWindow()
    {
        yield return CPanel.Settled;
        UIAssistant.main.ShowPage("YouWin");
    }
}
