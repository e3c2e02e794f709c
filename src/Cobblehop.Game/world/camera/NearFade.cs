namespace Cobblehop.Game;

/// <summary>
/// Fades something that flies close to the play camera, as a boss's throws do on their way up and while they hang over
/// their marks: drawn there, it would loom many times its size over the level and the character. Nearness is a share
/// of the camera's distance from what it looks at, so that every view and every zoom agree.
/// </summary>
public sealed class NearFade : Component
{
    /// <summary>Nearer than the first share it is not drawn; beyond the second it is drawn whole.</summary>
    public const float HiddenWithin = 0.5f, WholeBeyond = 0.7f;

    MeshRenderer[] parts = [];

    /// <summary>How much of it is drawn now, from 0 to 1.</summary>
    public float Alpha { get; private set; } = 1;

    protected override void OnCreate() => parts = [.. Node.GetAllBelow<MeshRenderer>()];

    protected override void OnEnable() => OnAnimate();

    // After the tweens, so that the share is that of where it is drawn.
    protected override void OnAnimate()
    {
        float alpha = Share() is { } share
            ? Blend.Clamp01((share - HiddenWithin) / (WholeBeyond - HiddenWithin))
            : 1;
        if (alpha == Alpha) return;
        Alpha = alpha;
        foreach (var part in parts) part.Alpha = alpha;
    }

    protected override void OnDisable()
    {
        Alpha = 1;
        foreach (var part in parts) part.Alpha = 1;
    }

    float? Share()
    {
        if (MyUIController.main.OrNull() is not { mapCamera.Node: { } eye, camControl.target: { } focus }) return null;
        float reach = Vector3.Distance(eye.Position, focus.Position);
        return reach > 0 ? Vector3.Distance(eye.Position, Node.Position) / reach : null;
    }
}
