namespace Cobblehop.Game;

/// <summary>
/// Fades what flies close to the play camera, as a boss's throws do on their way up and while they hang over their
/// marks, and as the ground of a score mode does while it waits to drop in: drawn there, it would loom many times its
/// size over the level and the character. Nearness is a share of the camera's distance from what it looks at, so that
/// every view and every zoom agree, and each part is faded by its own, so that a long row fades where it is near.
/// </summary>
public sealed class NearFade : Component
{
    /// <summary>Nearer than the first share a part is not drawn; beyond the second it is drawn whole.</summary>
    public const float HiddenWithin = 0.5f, WholeBeyond = 0.7f;

    /// <summary>
    /// Seen from above, a thing that drops onto a mark lies over the mark all the way down, and would hide it while
    /// it still falls, however far off it is: there it shows only this low over the mark, and whole once it lands.
    /// </summary>
    public const float HiddenAbove = 9, WholeBelow = 3;

    MeshRenderer[] parts = [];

    /// <summary>The mark that it is dropping onto, while it drops.</summary>
    public Node? mark;

    // Found afresh each time, since what it carries may have gained parts since: a trap builds its look as it starts.
    protected override void OnEnable()
    {
        parts = [.. Node.GetAllBelow<MeshRenderer>()];
        OnAnimate();
    }

    // After the tweens, so that each part is faded for where it is drawn.
    protected override void OnAnimate()
    {
        if (MyUIController.main.OrNull() is not { mapCamera.Node: { } eye, camControl.target: { } focus }) return;
        float reach = Vector3.Distance(eye.Position, focus.Position);
        if (reach <= 0) return;
        float overMark = mark is { IsLive: true } ? Blend.Lerp(1, HeightShare(mark), LookingDown.Share(eye)) : 1;
        foreach (var part in parts)
        {
            float share = Vector3.Distance(eye.Position, part.Node.Position) / reach;
            part.Fade = Blend.Clamp01((share - HiddenWithin) / (WholeBeyond - HiddenWithin)) * overMark;
        }
    }

    float HeightShare(Node under) =>
        Blend.Clamp01((HiddenAbove - (Node.Position.Y - under.Position.Y)) / (HiddenAbove - WholeBelow));

    protected override void OnDisable()
    {
        foreach (var part in parts) part.Fade = 1;
    }
}
