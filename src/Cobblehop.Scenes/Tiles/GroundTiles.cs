using Cobblehop.Game;
using Cobblehop.Game.MyZorv;

namespace Cobblehop.Scenes;

static class GroundTiles
{
    public static Node Floor(Spot spot, Yaml settings)
    {
        settings.Nothing();
        return spot.Tile.Node;
    }

    public static Node Start(Spot spot, Yaml settings)
    {
        settings.Nothing();
        spot.Tile.isStartPos = true;
        return spot.Put("Start");
    }

    public static Node Wall(Spot spot, Yaml settings) => Obstacle(spot, settings, spot.Level.Theme.Walls);

    public static Node Tree(Spot spot, Yaml settings) => Obstacle(spot, settings, spot.Level.Theme.Trees);

    static Node Obstacle(Spot spot, Yaml settings, string[] models)
    {
        settings.Nothing();
        var tile = spot.Lay(new LevelTiles()).Node;
        var prop = Scenery.AddProp(spot, models);
        prop.AddBarrier();
        prop.Add<SeeThrough>();
        return tile;
    }
}
