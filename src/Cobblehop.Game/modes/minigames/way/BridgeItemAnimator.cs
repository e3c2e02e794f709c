/*
 * Moves a node between its resting place, read once at creation, and a point decalY below it,
 * dropping any running tween first so that two never pull at once.
 */
namespace Cobblehop.Game.MiniGameMode.TheWay;

/// <summary>Rises a look into place from below, or sinks it away.</summary>
public sealed class BridgeItemAnimator : Component
{
    public float animTime = 0.7f, decalY = 7;
    public Ease easeTypeIN = Ease.OutBack, easeTypeOUT = Ease.InBack;

    Vector3 initalPos;

    public void DOAnimIn()
    {
        Node.KillTweens();
        Node.LocalPosition = initalPos - Vector3.UnitY * decalY;
        Node.MoveLocalTo(initalPos, animTime).Eased(easeTypeIN);
    }

    public void DOAnimOut(Action then)
    {
        Node.KillTweens();
        // The callback runs before the position is restored, so a caller that hides the piece in
        // it does so while the look is still sunk.
        Node.MoveLocalTo(initalPos - Vector3.UnitY * decalY, animTime).Eased(easeTypeOUT).OnComplete(() =>
        {
            then();
            Node.LocalPosition = initalPos;
        });
    }

    protected override void OnCreate() => initalPos = Node.LocalPosition;

    protected override void OnDisable()
    {
        Node.KillTweens();
        Node.LocalPosition = initalPos;
    }
}
