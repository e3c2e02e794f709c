namespace Cobblehop.Game;

/// <summary>Something that a step of a tutorial hint can wait for.</summary>
public interface RegisteHintAction
{
    /// <summary>From now on, reports that kind of action to the hint.</summary>
    void RegistHintAction(HintAction hint, HintActionType type);

    void RemoveHintAction();
}

/// <summary>Tells one hint of one kind of action: its own coming and going, or what a subclass reports.</summary>
public abstract class HintReporter : Component, RegisteHintAction
{
    HintAction? hAction;

    public HintActionType proxyType { get; set; }

    public virtual void RegistHintAction(HintAction hint, HintActionType type) => (hAction, proxyType) = (hint, type);

    public void RemoveHintAction() => hAction = null;

    public void HintActionCallMethod() => Report(HintActionType.MethodCall);

    protected virtual void Report(HintActionType action)
    {
        if (action == proxyType) hAction?.HAction(Node, action);
    }

    protected void ReportTrigger(bool isInside) =>
        Report(isInside ? HintActionType.TriggerEnter : HintActionType.TriggerExit);

    protected override void OnEnable() => Report(HintActionType.OnEnable);

    protected override void OnDisable() => Report(HintActionType.OnDisable);

    protected override void OnDestroy() => Report(HintActionType.OnDestroy);
}

/// <summary>A reporter that also tells when it enters and leaves a hint's zone.</summary>
public abstract class HintZoneReporter : HintReporter
{
    public string hintTrigerTag = Tags.HintTrigger;

    bool isTriggered;

    protected override void OnTriggerEnter(BoxCollider other) => Touch(other, isInside: true);

    protected override void OnTriggerExit(BoxCollider other) => Touch(other, isInside: false);

    void Touch(BoxCollider other, bool isInside)
    {
        if (isTriggered == isInside) return;
        isTriggered = isInside;
        if (other.Node.Tag == hintTrigerTag) ReportTrigger(isInside);
    }
}
