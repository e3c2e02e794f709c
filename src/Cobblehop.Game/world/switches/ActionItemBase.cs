namespace Cobblehop.Game;

/// <summary>What a switch item does: nothing, show and hide objects, or fire events.</summary>
public enum ActionItemActionType { None, Active, Event }

/// <summary>A switch that flips when it is touched, left, smashed or switched, and may count for a mission.</summary>
public class ActionItemBase : HintReporter, ISwitchable, ISmashable, IMissionSource
{
    public bool isMission;
    public MissionType mType;
    public int missionCount = 1;

    /// <summary>Once on, it stays on. A mission item always does.</summary>
    public bool isOnlyOn;

    public bool isOn;
    public ActionItemActionType actionType;

    /// <summary>Without events or objects of its own, switching off takes those of switching on.</summary>
    public Action? onEvents, offEvents;

    public Node[] onActiveGos = [], offActiveGos = [];

    public ClipPlayer? anim;
    public string onAnim = "on", OffAnim = "off";

    public string triggerTag = Tags.Player;

    /// <summary>Seconds after each activation in which it ignores the next.</summary>
    public float delayAction = 2;

    bool isTriggered;
    Routine? deadTime;

    public bool IsMission => isMission;
    public bool IsActionType => actionType == ActionItemActionType.Active;
    public bool IsEventType => actionType == ActionItemActionType.Event;
    public bool hasAnim => anim is not null;

    // Read from the routine, so that an item hidden in its dead time is not dead for good.
    bool isWait => deadTime is { IsRunning: true };

    public int Offers(MissionType mission) => isMission && mission == mType ? missionCount : 0;

    public virtual void SwitchOn()
    {
        Activate();
        HintActionCallMethod();
    }

    public virtual void Hit(float delay) => SwitchOn();

    protected override void OnCreate()
    {
        isOnlyOn |= isMission;
        if (isOnlyOn) return;
        offEvents ??= onEvents;
        if (offActiveGos is []) offActiveGos = onActiveGos;
    }

    protected override void OnTriggerEnter(BoxCollider other) => Touch(other, isInside: true);

    protected override void OnTriggerExit(BoxCollider other) => Touch(other, isInside: false);

    void Touch(BoxCollider other, bool isInside)
    {
        if (other.Node.Tag != triggerTag || isTriggered == isInside) return;
        isTriggered = isInside;
        Activate();
        ReportTrigger(isInside);
    }

    void Activate()
    {
        if (isWait || (isOnlyOn && isOn)) return;
        isOn = !isOn;

        if (IsEventType) (isOn ? onEvents : offEvents)?.Invoke();
        if (IsActionType)
        {
            foreach (var node in isOn ? onActiveGos : offActiveGos) node.Active = isOn;
        }

        anim?.Play(isOn ? onAnim : OffAnim);
        if (isMission) SessionManager.main.SetMissionNum(mType, missionCount);
        deadTime = Run(IDeadTime());
    }

    IEnumerator<Wait> IDeadTime()
    {
        yield return Project.GetWaitForSecond(delayAction);
        if (anim is not null) yield return anim.Finished;
    }
}
