namespace Cobblehop.Game;

/// <summary>Makes its node's button close the game.</summary>
public sealed class ApplicationQuitBtn : Component
{
    protected override void OnCreate() => Node.Require<Button>().Clicked += () =>
    {
        if (CPanel.uiAnimation <= 0) Device.Quit();
    };
}
