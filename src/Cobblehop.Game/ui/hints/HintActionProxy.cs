namespace Cobblehop.Game;

/// <summary>Reports to a hint for a node that has no reporter of its own.</summary>
public sealed class HintActionProxy : HintReporter
{
    public string targetTag = Tags.Player;

    /// <summary>Raised by whatever happens to the node, whether or not a hint waits for it.</summary>
    public Action? uEvent;

    public Button? btn;

    public bool IsTrigger => proxyType is HintActionType.TriggerEnter or HintActionType.TriggerExit;
    public bool IsBtn => proxyType == HintActionType.BtnOnClick;

    public void ProxyMethod() => HintActionCallMethod();

    public override void RegistHintAction(HintAction hint, HintActionType type)
    {
        base.RegistHintAction(hint, type);
        ListenToButton();
    }

    protected override void Report(HintActionType action)
    {
        uEvent?.Invoke();
        base.Report(action);
    }

    protected override void OnCreate() => ListenToButton();

    protected override void OnTriggerEnter(BoxCollider other) => Touch(other, isInside: true);

    protected override void OnTriggerExit(BoxCollider other) => Touch(other, isInside: false);

    void Touch(BoxCollider other, bool isInside)
    {
        if (other.Node.Tag == targetTag) ReportTrigger(isInside);
        else uEvent?.Invoke();
    }

    void ListenToButton()
    {
        if (!IsBtn || btn is null) return;
        btn.Clicked -= OnClick;
        btn.Clicked += OnClick;
    }

    void OnClick() => Report(HintActionType.BtnOnClick);
}
