/*
 * Makes the key and the block that the player pushes, and the holder for a key. Both pushable
 * things are a MovableKey built by Pushable, and differ in its plain flag, name and model.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

static class BlockTiles
{
    public static Node Key(Spot spot, Yaml settings) =>
        Pushable(spot, settings, new MovableKey(), "MovableKey", "items/key");

    public static Node Block(Spot spot, Yaml settings) =>
        Pushable(spot, settings, new MovableKey { plain = true }, "MovableObjectBase", "items/block");

    public static Node Holder(Spot spot, Yaml settings)
    {
        settings.Nothing();
        spot.Put("Holder").AddModel("items/holder");
        // The component sits on the tile's own node, not on the model's, and that tile node is
        // what callers get.
        return spot.Tile.Node.Add<MyKeyHolder>().Node;
    }

    static Node Pushable(Spot spot, Yaml settings, MovableKey block, string name, string model)
    {
        block.canClimb = settings.Only("climbs").Get("climbs", false);
        var node = spot.Put(name);
        node.AddModel(model);
        node.AddSmashable();
        node.Add<Body>();
        return node.Add(block).Node;
    }
}
