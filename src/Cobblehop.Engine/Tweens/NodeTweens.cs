/*
 * Each method starts a tween by handing Tween.Between a getter, a setter and a mixing function.
 * The tween's constructor registers it with the runtime, so the returned value is needed only to
 * adjust it or wait for it. Starting one doesn't stop earlier ones: two on the same property both
 * write it, and the one started later wins the frame.
 */
namespace Cobblehop.Engine;

public static class NodeTweens
{
    /// <summary>
    /// Matches the exact target. The tweens made below belong to the node, so passing one of its
    /// components leaves them running.
    /// </summary>
    public static void KillTweens(this Entity target, bool complete = false) =>
        Runtime.Current.Tweens.Kill(target, complete);

    extension(Node node)
    {
        public Tween MoveTo(Vector3 position, float seconds) =>
            Tween.Between(node, () => node.Position, value => node.Position = value, position, seconds, Vector3.Lerp);

        public Tween MoveLocalTo(Vector3 position, float seconds) => Tween.Between(
            node, () => node.LocalPosition, value => node.LocalPosition = value, position, seconds, Vector3.Lerp);

        /// <summary>Turns to Euler angles, each by the shorter way.</summary>
        public Tween TurnTo(Vector3 angles, float seconds) =>
            Tween.Between(node, () => node.Angles, value => node.Angles = value, angles, seconds, MixAngles);

        public Tween TurnLocalTo(Vector3 angles, float seconds) =>
            Tween.Between(node, () => node.LocalAngles, value => node.LocalAngles = value, angles, seconds, MixAngles);

        public Tween ScaleTo(float scale, float seconds) => node.ScaleTo(new Vector3(scale), seconds);

        public Tween ScaleTo(Vector3 scale, float seconds) =>
            Tween.Between(node, () => node.LocalScale, value => node.LocalScale = value, scale, seconds, Vector3.Lerp);

        /// <summary>Moves to a world position in one arc of that height.</summary>
        public Tween JumpTo(Vector3 position, float height, float seconds) => Tween.Between(
            node, () => node.Position, value => node.Position = value, position, seconds,
            (from, to, t) => Vector3.Lerp(from, to, t) + Vector3.UnitY * (4 * height * t * (1 - t)));
    }

    /// <summary>
    /// Adds a share of each angle's turn to the start, so values on the way may lie outside from
    /// and to; at t = 1 Tween.Between sets the end itself.
    /// </summary>
    static Vector3 MixAngles(Vector3 from, Vector3 to, float t) =>
        from + new Vector3(Turn.Between(from.X, to.X), Turn.Between(from.Y, to.Y), Turn.Between(from.Z, to.Z)) * t;
}
