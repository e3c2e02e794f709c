namespace Cobblehop.Game;

/// <summary>An action zone: while the player stands in it, the HUD's mode button offers its action.</summary>
public sealed class MyActionBtn : HintReporter
{
    /// <summary>
    /// The "Control" label stands over this point: just above the head of the player on the pad, where it covers only
    /// the player. Held at a fixed distance on the screen instead, it fell on the cell beyond the pad at any zoom. Its
    /// icon is left to the mode button, which shows it anyway: over the pad it stood on that cell too.
    /// </summary>
    public Node? labelAnchor;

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
        htext?.SetInfo(labelAnchor ?? Node, Vector3.Zero, null, "Control", -1, MissionType.None, UITransformType.None, null);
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
