namespace Cobblehop.Game.MyZorv;

/// <summary>Goes when its animator has played its clip once.</summary>
public sealed class FloatingText : Component
{
    public required Animator animator;

    protected override void OnStart() => CallAfter(animator.StateLength, Node.Destroy);
}
