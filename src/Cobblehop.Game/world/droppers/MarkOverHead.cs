namespace Cobblehop.Game;

/// <summary>
/// Shows a mark again over the character's head while the character stands on it: its body would hide the mark, and
/// its own tile is the one that is most often marked. So a mark under it reads from every view, and a tile left
/// unmarked under it, where a snap all round means hold still, reads as unmarked. It is drawn on the character, in
/// front of it, rather than over its head, where a view from the side would lay it over the tile behind.
/// </summary>
public sealed class MarkOverHead : Component
{
    /// <summary>Half a tile: from the middle of a step onto the mark to the middle of a step off it.</summary>
    const float Reach = 2;

    /// <summary>About the character's head, over its own tile.</summary>
    const float Height = 3.4f;

    /// <summary>Along the line of sight, which moves it nowhere on the screen, but lifts it out of the body.</summary>
    const float TowardsViewer = 3;

    public required Node over;

    // At once too, since a mark shows in the midst of a frame, and the character may stand on it already.
    protected override void OnEnable() => OnAnimate();

    protected override void OnAnimate()
    {
        over.Active = ZorvPlayerController.main.OrNull()?.Node is { IsLive: true } player
            && Vector2.Distance(new(player.Position.X, player.Position.Z), new(Node.Position.X, Node.Position.Z))
            < Reach;
        if (over.Active && MyGameAssistant.main.OrNull()?.PlatformCamera is { } camera)
            over.Position = Node.Position + Vector3.UnitY * Height - camera.Node.Forward * TowardsViewer;
    }

    protected override void OnDisable() => over.Active = false;
}
