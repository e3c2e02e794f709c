/*
 * Runs a diamond from activation to pickup: enabling it drops it from decalY above its resting
 * place, and the figure's touch scores a point, lifts it away and switches the node off. Disabling
 * restores the resting place for the next use.
 */
namespace Cobblehop.Game.MiniGameMode.TheWay;

/// <summary>A diamond that drops onto its piece, and flies up when the figure walks through it.</summary>
public sealed class DiamondItem : Component
{
    const float GoneHeight = 13, GoneSeconds = 0.7f;

    public required BoxCollider col;
    public float animTime = 1, decalY = 7;
    public Ease easeTypeIN = Ease.OutQuad, easeTypeOUT = Ease.OutQuad;

    Vector3 intalPos;

    protected override void OnCreate() => intalPos = Node.LocalPosition;

    protected override void OnEnable()
    {
        col.Enabled = true;
        Node.LocalPosition = intalPos + Vector3.UnitY * decalY;
        Node.MoveLocalTo(intalPos, animTime).Eased(easeTypeIN);
    }

    protected override void OnTriggerEnter(BoxCollider other)
    {
        if (other.Node.Tag != Tags.Player || !col.Enabled) return;
        TheWayGameManager.main.Add1Point();
        // The box doubles as the taken mark: once it is off, the guard above ignores further
        // contact, so a diamond scores once until OnEnable turns it on again.
        col.Enabled = false;
        Node.KillTweens();
        Node.MoveLocalTo(intalPos with { Y = GoneHeight }, GoneSeconds).Eased(easeTypeOUT).OnComplete(() =>
        {
            Node.Active = false;
            Node.LocalPosition = intalPos;
        });
    }

    protected override void OnDisable()
    {
        Node.KillTweens();
        Node.LocalPosition = intalPos;
    }
}
