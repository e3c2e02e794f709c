namespace Cobblehop.Engine;

/// <summary>
/// Something the player operates, anywhere in its node's rectangle. Tools know it by its node's name.
/// </summary>
public abstract class Control : Component, IPointerHandler
{
    bool isUnderPointer, isPointerDown;
    Key? heldKey;

    public bool Interactable { get; set; } = true;

    /// <summary>Clicks the control when pressed, if the pointer could have.</summary>
    public Key? Hotkey { get; set; }

    /// <summary>Its own switch and those of the groups above it.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.AllowInteraction(Node);

    public bool IsHovered => isUnderPointer && IsInteractable;
    public bool IsPressed => (isPointerDown && isUnderPointer) || (heldKey is { } key && Input.IsHeld(key));

    public UiRect Rect => field ??= Node.Require<UiRect>();

    void IPointerHandler.OnPointerEnter() => isUnderPointer = true;

    void IPointerHandler.OnPointerExit() => isUnderPointer = false;

    void IPointerHandler.OnPointerDown()
    {
        isPointerDown = true;
        OnPress();
    }

    void IPointerHandler.OnPointerUp() => isPointerDown = false;

    void IPointerHandler.OnPointerClick() => OnClick();

    internal void PressHotkey()
    {
        heldKey = Hotkey;
        Log.Guard(OnClick, this);
    }

    /// <summary>The pressed look belongs to the press that clicked, not to a later one of the same key.</summary>
    internal void ForgetReleasedKey()
    {
        if (heldKey is { } key && !Input.IsHeld(key)) heldKey = null;
    }

    protected virtual void OnPress() { }

    protected virtual void OnClick() { }

    protected override void OnEnable() => Runtime.Current.Ui.Controls.Add(this);

    protected override void OnDisable()
    {
        Runtime.Current.Ui.Controls.Remove(this);
        (isPointerDown, heldKey) = (false, null);
    }
}

public sealed class Button : Control
{
    public event Action? Clicked;

    /// <summary>Runs every listener, whether or not the player could have clicked.</summary>
    public void Click() => Clicked?.Invoke();

    protected override void OnClick() => Click();
}
