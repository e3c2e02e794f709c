namespace Cobblehop.Game;

/// <summary>A zone that fires events on every entry and exit, and passes on being switched.</summary>
public sealed class ActionTrigger : Component
{
    public string _targetTag = Tags.Player;
    public Action? TriggerEnterEvents, TriggerExitEvents, SwitchOnEvents, SwitchOffEvents;

    public void SwitchOn() => SwitchOnEvents?.Invoke();

    public void SwitchOff() => SwitchOffEvents?.Invoke();

    protected override void OnTriggerEnter(BoxCollider other)
    {
        if (other.Node.Tag == _targetTag) TriggerEnterEvents?.Invoke();
    }

    protected override void OnTriggerExit(BoxCollider other)
    {
        if (other.Node.Tag == _targetTag) TriggerExitEvents?.Invoke();
    }
}
