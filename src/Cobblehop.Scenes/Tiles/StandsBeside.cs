using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>
/// Keeps something that stands on a cell beside whoever is on it, to the viewer's right, in every
/// turn of the view: fixed in one corner it would stand on the cell's far edge from one side, and seem to belong to the
/// cell behind.
/// </summary>
public sealed class StandsBeside : Component
{
    /// <summary>Tile units from the cell's centre, so that all of it stays on the cell however it leans.</summary>
    public float Aside = 1.15f, Behind = -0.1f;

    protected override void OnAnimate()
    {
        if (Node.Parent is not { } cell) return;
        var right = MyGameAssistant.main.PlatformCamera.Node.Right with { Y = 0 };
        if (right.LengthSquared() < 1e-6f) return;
        right = Vector3.Normalize(right);
        var away = new Vector3(-right.Z, 0, right.X);
        Node.Position = cell.Position + Aside * right + Behind * away;
    }
}
