using Cobblehop.Game.MyZorv;

namespace Cobblehop.Scenes;

/// <summary>On the root of a level with wired operations, whose effects cannot be told from its components.</summary>
sealed class WiredOperations : Component
{
    readonly List<Node> leaving = [];

    /// <summary>Ground stays until the player is off it, since it would take the character with it.</summary>
    public void Show(Node node, bool isShown)
    {
        leaving.Remove(node);
        if (!isShown && Carries(node)) leaving.Add(node);
        else node.Active = isShown;
    }

    protected override void OnFrame()
    {
        for (int i = leaving.Count - 1; i >= 0; i--)
        {
            if (!Carries(leaving[i])) Show(leaving[i], isShown: false);
        }
    }

    static bool Carries(Node node)
    {
        if (ZorvPlayerController.main is not { } player) return false;
        if (player.Node.IsWithin(node)) return true;

        // In mid-step the character belongs to neither tile.
        return player.isMovementProcess && node.Get<LevelTiles>() is not null
               && ((player.Node.Position - node.Position) with { Y = 0 }).Length() < Spot.Size;
    }
}
