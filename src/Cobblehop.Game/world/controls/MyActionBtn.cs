namespace Cobblehop.Game;

/// <summary>An action zone: while the player stands in it, the HUD's mode button offers its action.</summary>
public sealed class MyActionBtn : HintReporter
{
    public Vector3 hudOffset = new(0, 100, 0);

    /// <summary>Played on every entry.</summary>
    public List<CamTrackingData> lCamtrack = [];

    public Action? lActions;
    public bool canRepeat;
    public ActionBtnMode actionBtnMode = ActionBtnMode.GroundTileBtn;

    MyHudTextBase? htext;
    bool actionComplete, isTriggered;

    /// <summary>True when the action is used up and can leave the button.</summary>
    public bool ActionBtnClicked()
    {
        HintActionCallMethod();
        if (!canRepeat && actionComplete) return true;
        if (!canRepeat)
        {
            Node.Require<BoxCollider>().Enabled = false;
            HideIcon();
        }
        lActions?.Invoke();
        actionComplete = true;
        return !canRepeat;
    }

    protected override void OnTriggerEnter(BoxCollider other)
    {
        if (other.Node.Tag != Tags.Player || isTriggered) return;
        (isTriggered, actionComplete) = (true, false);

        var sprite = MyGameAssistant.main.actionBtnModeSprite2.GetValueOrDefault(actionBtnMode);
        MyUIController.main.RegistModeBtnAction(ActionBtnClicked, sprite);
        if (lCamtrack.Count > 0) MyUIController.main.RegistCamTrack(lCamtrack);
        htext ??= MyUIItemPoolManager.main.SpawnObject(MyUIItemType.HudText) as MyHudTextBase;
        htext?.SetInfo(Node, hudOffset, sprite, "Control", -1, MissionType.None, UITransformType.None, null);
        ReportTrigger(isInside: true);
    }

    protected override void OnTriggerExit(BoxCollider other)
    {
        if (other.Node.Tag != Tags.Player || !isTriggered) return;
        isTriggered = false;
        MyUIController.main.RemoveModeBtnAction(ActionBtnClicked);
        HideIcon();
        ReportTrigger(isInside: false);
    }

    void HideIcon()
    {
        htext?.ForceHide();
        htext = null;
    }
}
