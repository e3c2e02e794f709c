using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>
/// Which of the things that a level places the player must keep in sight, and how much each matters: everything but
/// the stage, and whatever is hidden until something brings it.
/// </summary>
static class Landmarks
{
    /// <summary>Ground, walls and trees are the stage; a sign has said its piece, and a trigger is never seen.</summary>
    static readonly HashSet<string> Stage = ["floor", "start", "wall", "tree", "sign", "trigger", "bridge"];

    static readonly HashSet<string> Dangers =
    [
        "spikes", "wall-spikes", "stakes", "fire", "blades", "saw", "axe", "shooter", "hidden-shooter", "melee",
        "thrower", "spawner", "ball", "boss", "rock-dropper",
    ];

    static readonly HashSet<string> Goals = ["key", "holder", "block", "coin", "diamond", "star", "goal", "bonus", "pot", "chest", "weapon"];

    /// <summary>Ground that carries the player.</summary>
    static readonly HashSet<string> Ways = ["slide", "corner", "swivel", "spring", "portal", "platform", "step", "lift"];

    /// <summary>What lies flat on its cell, so that little above it needs to be seen.</summary>
    static readonly HashSet<string> Flat = [.. Ways, "holder", "button", "action", "lookout"];

    /// <summary>What stands taller than most: the flag on its pole, and a boss, which looms over the tiles around it.</summary>
    static readonly Dictionary<string, float> Tall = new() { ["goal"] = 7, ["boss"] = 8 };

    const float FlatHeight = 1;

    /// <param name="isHidden">It stays hidden until something shows it, and is kept in sight meanwhile.</param>
    public static void Mark(Spot spot, string kind, Node node, bool isHidden)
    {
        var concern = Dangers.Contains(kind) ? Concern.Danger
            : Goals.Contains(kind) ? Concern.Goal
            : Ways.Contains(kind) ? Concern.Way
            : Concern.Device;
        float rise = spot.Tile.Node.Position.Y + Spot.Top - node.Position.Y;
        float height = Flat.Contains(kind) || Stage.Contains(kind) ? FlatHeight
            : Tall.GetValueOrDefault(kind, Landmark.StandingHeight);
        if (isHidden) spot.Level.Root.Add(new Landmark { awaited = node, concern = concern, rise = rise, height = height });
        if (!Stage.Contains(kind) && node.Get<Landmark>() is null)
            node.Add(new Landmark { concern = concern, rise = rise, height = height });
    }

    /// <summary>A tile that something lands on, such as a pad that a mortar lobs coins onto.</summary>
    public static void MarkTile(Node tile, Concern concern)
    {
        if (tile.Get<Landmark>() is null) tile.Add(new Landmark { concern = concern, rise = Spot.Top, height = FlatHeight });
    }
}
