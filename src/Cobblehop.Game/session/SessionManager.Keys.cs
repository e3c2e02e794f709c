namespace Cobblehop.Game;

// The undo and the paid hint of key puzzles.
public sealed partial class SessionManager
{
    public Button keyHolderHintBtn = null!, backStepMovableKeyBtn = null!;
    public Node keyHolderHintBtnRoot = null!, backStepMovableKeyBtnRoot = null!;

    Routine? hintOffer;

    public bool isHintProcess { get; private set; }

    /// <summary>
    /// The hint is sold on what the window shows, and the level stands still behind it, so nothing may be on its way.
    /// </summary>
    bool IsAtRest => pCtrl is { idle: true } && !MovableKey.IsAnyMoving;

    public void SetKeyHolderHint()
    {
        if (!isHintProcess) keyHolderHintBtn.Interactable = MyKeyHolder.GetDeActiveKeyHolder > 0;
    }

    /// <summary>Sells the hint that flies the loose keys home. False when it is refused.</summary>
    public bool UseKeyHolderHint()
    {
        int cost = Project.main.Hint_Cost;
        if (CPanel.uiAnimation > 0 || !Wallet.Covers(ItemID.diamond, cost)) return false;
        if (isHintProcess || !IsAtRest || !MovableKey.CanUseHint()) return false;

        isHintProcess = true;
        Wallet.Pay(ItemID.diamond, cost);
        Pages.ShowPage(FieldPage);
        keyHolderHintBtn.Interactable = false;
        Hud.JoysticVisible(false);
        MovableKey.UseKeyHint(() =>
        {
            isHintProcess = false;
            SetKeyHolderHint();
            if (isPlayGame) Hud.JoysticVisible(true);
            MovableKey.lastMoveKey = null;
        });
        CustomAnalyticsEvent("UseKeyHolderHint");
        return true;
    }

    /// <summary>Opens the hint's window as soon as the character and the keys stand still.</summary>
    public void OfferKeyHolderHint()
    {
        if (hintOffer?.IsRunning != true) hintOffer = Run(IOfferKeyHolderHint());
    }

    IEnumerator<Wait> IOfferKeyHolderHint()
    {
        yield return Wait.Until(() => IsAtRest || !HasControl);
        if (HasControl && !isHintProcess) Pages.Navigate("Open", back: false, UseHintWindow.Page);
    }

    public void BackStepMovableKeyBtn()
    {
        if (!isHintProcess && pCtrl is { idle: true }) MovableKey.SetPreviousGround();
    }

    public void SetInteractableBackStepMovableKeyBtn(bool interactable) =>
        backStepMovableKeyBtn.Interactable = interactable;

    void ShowKeyButtons()
    {
        int empty = MyKeyHolder.GetDeActiveKeyHolder;
        bool isPuzzle = empty >= 1 && empty == MovableKey.GetDeActiveKey;
        keyHolderHintBtnRoot.Active = isPuzzle && curLevelType != LevelType.PuzzleLeague;
        backStepMovableKeyBtnRoot.Active = isPuzzle;
        (keyHolderHintBtn.Interactable, backStepMovableKeyBtn.Interactable) = (true, false);
    }
}
