namespace Cobblehop.Game;

/// <summary>
/// How far a camera looks straight down: not at all in the views from the side, wholly in the view from the top.
/// </summary>
public static class LookingDown
{
    const float SideMost = 0.9f, TopLeast = 0.97f;

    public static float Share(Node eye) => Blend.Clamp01((-eye.Forward.Y - SideMost) / (TopLeast - SideMost));
}

/// <summary>
/// Draws what drops straight down onto a mark on the line from the camera to the mark, as far as the camera looks
/// down. Seen from the top, a body high over a tile off the middle of the view is drawn beside the tile, outwards, the
/// farther the higher it is, so that a fall onto the edge of an arena seems to land beyond it; on that line it is
/// drawn over its mark all the way down. Seen from the side, a fall already runs down the screen onto its mark.
/// </summary>
public sealed class FallsInSight : Component
{
    /// <summary>The mark that it is dropping onto, while it drops.</summary>
    public Node? mark;

    Vector3 rest;

    protected override void OnCreate() => rest = Node.LocalPosition;

    // After the tweens and the fall's own step, so that it is drawn on the line from where the fall has brought it.
    protected override void OnAnimate()
    {
        Node.LocalPosition = rest;
        if (mark is not { IsLive: true } || MyUIController.main.OrNull()?.mapCamera.Node is not { } eye) return;
        var (at, foot) = (Node.Position, mark.Position);
        float height = at.Y - foot.Y, eyeHeight = eye.Position.Y - foot.Y;
        if (height <= 0 || eyeHeight <= height) return;
        var onLine = Blend.Lerp(foot, eye.Position, height / eyeHeight);
        Node.Position = Blend.Lerp(at, onLine with { Y = at.Y }, LookingDown.Share(eye));
    }
}
