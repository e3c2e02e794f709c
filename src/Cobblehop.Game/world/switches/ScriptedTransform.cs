namespace Cobblehop.Game;

public enum SequenceTransformType { Move, Rotate, LocalMove, LocalRotate }

/// <summary>What moves and turns a node by a list of steps.</summary>
public abstract class ScriptedTransform : Component
{
    /// <summary>Its own node when left out.</summary>
    public Node? targetTrans;

    protected Node Target => targetTrans ?? Node;

    /// <param name="to">A position, or Euler angles.</param>
    protected Tween Begin(SequenceTransformType type, Vector3 to, float seconds, Ease ease) => (type switch
    {
        SequenceTransformType.Move => Target.MoveTo(to, seconds),
        SequenceTransformType.Rotate => Target.TurnTo(to, seconds),
        SequenceTransformType.LocalMove => Target.MoveLocalTo(to, seconds),
        _ => Target.TurnLocalTo(to, seconds),
    }).Eased(ease);

    protected override void OnDestroy() => Target.KillTweens();
}
