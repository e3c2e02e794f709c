namespace Cobblehop.Game;

// The mode button is a stack of actions, and shows the sprite of the top one.
public sealed partial class MyUIController
{
    const float ModeSpriteGrowSeconds = 0.5f;

    public Button modeBtn = null!;
    public Image modeBtnImage = null!;

    readonly List<ModeAction> lModeAction = [];

    /// <param name="action">Gives true when it is done and leaves the stack.</param>
    sealed record ModeAction(Func<bool> action, Sprite? modeSprite);

    public void RegistModeBtnAction(Func<bool> action, Sprite? sprite)
    {
        lModeAction.RemoveAll(entry => entry.action == action);
        lModeAction.Add(new(action, sprite));
        ShowTopModeAction();
    }

    public void RemoveModeBtnAction(Func<bool> action)
    {
        if (lModeAction.RemoveAll(entry => entry.action == action) > 0) ShowTopModeAction();
    }

    public void ModeBtnClick()
    {
        if (!isTracking && lModeAction is [.., var top] && top.action()) RemoveModeBtnAction(top.action);
    }

    void ShowTopModeAction()
    {
        var sprite = lModeAction.LastOrDefault()?.modeSprite;
        if (sprite is not null && sprite == modeBtnImage.Sprite) return;

        modeBtnImage.Sprite = sprite;
        modeBtnImage.Node.KillTweens();
        modeBtnImage.Node.LocalScale = Vector3.Zero;
        // The growing is only for the eye: a press made as the action is offered must not be lost to it.
        modeBtn.Interactable = sprite is not null;
        if (sprite is not null) modeBtnImage.Node.ScaleTo(1, ModeSpriteGrowSeconds);
    }
}
