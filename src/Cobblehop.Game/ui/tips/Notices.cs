namespace Cobblehop.Game;

/// <summary>A badge on something new. It goes when the profile has seen it often enough.</summary>
public sealed class NewNoticeGo : Component
{
    public required string saveKey;
    public int showCount = 1;
    public bool isDestroy = true;

    protected override void OnStart()
    {
        int shown = CurrentUser.main.GetIntValue(saveKey);
        if (shown < showCount)
        {
            CurrentUser.main.SetIntValue(saveKey, shown + 1);
            ProfileAssistant.main.Save(isSavedGame: false);
        }
        else if (isDestroy) Node.Destroy();
        else Node.Active = false;
    }
}

/// <summary>Shows an arrow once on this device: the first time it appears with the player beyond a level.</summary>
public sealed class TipArrowManager : Component
{
    public Node? TipArrow;
    public required string saveKey;
    public int minLevel;

    bool isShown;

    public void HideTipArrow() => TipArrow.OrNull()?.Active = false;

    protected override void OnCreate()
    {
        isShown = Device.Prefs.GetInt(saveKey) == 1;
        if (isShown) TipArrow?.Destroy();
    }

    protected override void OnEnable()
    {
        bool isDue = !isShown && CurrentUser.main.level > minLevel;
        if (isDue) Device.Prefs.SetInt(saveKey, 1);
        isShown |= isDue;
        TipArrow.OrNull()?.Active = isDue;
    }

    protected override void OnDisable()
    {
        if (isShown) TipArrow.OrNull()?.Destroy();
        else HideTipArrow();
    }
}
