/*
 * Lays the plain places of a map: floor, the start, and walls and trees that block the way. Wall
 * and Tree differ only in which of the theme's model lists they pass to Obstacle.
 */
using Cobblehop.Game;
using Cobblehop.Game.MyZorv;

namespace Cobblehop.Scenes;

static class GroundTiles
{
    /// <summary>Plain floor, in the theme's look unless it names a ground model of its own.</summary>
    public static Node Floor(Spot spot, Yaml settings)
    {
        if (settings.Only("ground").Find("ground") is { } ground)
        {
            if (!Model.Exists(ground.Text)) throw ground.Fault("expected a model in content/models");
            // Reached only once the model is known to exist; without the setting the spot keeps
            // the ground it had.
            spot.Ground = ground.Text;
        }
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
        // The tile under an obstacle is an ordinary one. The barrier belongs to the prop on it, so
        // the prop is what blocks the way.
        var tile = spot.Lay(new LevelTiles()).Node;
        var prop = Scenery.AddProp(spot, models);
        prop.AddBarrier();
        prop.Add<SeeThrough>();
        return tile;
    }
}
