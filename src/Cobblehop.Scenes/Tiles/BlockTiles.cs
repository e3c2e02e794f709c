using Cobblehop.Game;

namespace Cobblehop.Scenes;

static class BlockTiles
{
    /// <summary>A key that climbs wears arrows for the diamonds of one that keeps to its height.</summary>
    public static Node Key(Spot spot, Yaml settings) => Pushable(spot, settings, new MovableKey(),
        settings.Only("climbs").Get("climbs", false) ? "items/key-climbing" : "items/key");

    public static Node Block(Spot spot, Yaml settings) =>
        Pushable(spot, settings, new MovableObjectBase(), "items/block");

    public static Node Holder(Spot spot, Yaml settings)
    {
        settings.Nothing();
        spot.Put("Holder").AddModel("items/holder");
        return spot.Tile.Node.Add<MyKeyHolder>().Node;
    }

    static Node Pushable(Spot spot, Yaml settings, MovableObjectBase block, string model)
    {
        block.canClimb = settings.Only("climbs").Get("climbs", false);
        var node = spot.Put(block.GetType().Name);
        node.AddModel(model);
        node.AddSmashable();
        node.Add<Body>();
        return node.Add(block).Node;
    }
}
