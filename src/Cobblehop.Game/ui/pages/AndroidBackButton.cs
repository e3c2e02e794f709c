namespace Cobblehop.Game;

/// <summary>Lets the back key click its node's button. Of several, the one enabled last gets the press.</summary>
public sealed class AndroidBackButton : Component
{
    static readonly List<AndroidBackButton> lList = [];

    // A click changes who is last in the list, so the others must not look at the same press again.
    static long answeredFrame = -1;

    /// <summary>With neither this nor a page name, the click does only what others have wired to the button.</summary>
    public bool isShowPreviousPage;

    public string pageName = "";
    public CanvasGroup? cg;

    Button button => field ??= Node.Require<Button>();

    protected override void OnCreate()
    {
        if (isShowPreviousPage || pageName != "")
            button.Clicked += () => UIAssistant.main.Navigate("UIButton", isShowPreviousPage, pageName);
    }

    protected override void OnEnable() => lList.Add(this);

    protected override void OnDisable() => lList.Remove(this);

    protected override void OnFrame()
    {
        if (!Input.WasPressed(Key.Escape) || answeredFrame == Time.Frame) return;
        answeredFrame = Time.Frame;
        if (!UIAssistant.AllowsNavigation || Pointer.HotkeyWasUsed) return;
        if (lList.Exists(back => back.cg?.Interactable != false)) lList[^1].button.Click();
    }
}
