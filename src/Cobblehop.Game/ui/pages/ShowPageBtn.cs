namespace Cobblehop.Game;

/// <summary>Makes its node's button show a page, or go back one.</summary>
public sealed class ShowPageBtn : Component
{
    public bool isShowPreviousPage;
    public string page = "";

    protected override void OnCreate() =>
        Node.Require<Button>().Clicked += () => UIAssistant.main.Navigate("Open", isShowPreviousPage, page);
}
