/*
 * Places enemies that stand on the map from the start, and shafts that bring up more during play.
 * Melee and Thrower differ only in the template they hand to Stand, which puts down the node,
 * turns it and lets the template build the enemy on it. Spawner gathers the parts of the shaft
 * model into an EnemySpawnPoint, lays that as a tile and fences it off.
 */
using Cobblehop.Game;
using Cobblehop.Game.MyZorv;

namespace Cobblehop.Scenes;

/// <summary>Enemies that stand on the map from the start, and the shafts that bring up more.</summary>
static class EnemyTiles
{
    public static Node Melee(Spot spot, Yaml settings) => Stand(spot, settings, EnemyTemplates.Melee);

    public static Node Thrower(Spot spot, Yaml settings) => Stand(spot, settings, EnemyTemplates.Thrower);

    public static Node Spawner(Spot spot, Yaml settings)
    {
        settings.Only("summons", "count", "every");
        // Without "summons" the shaft is treated as if "melee" had been written, so one path reads
        // both cases. A list that is written but empty is refused.
        var summons = settings.Find("summons") ?? settings.WithText("melee");
        if (!summons.Items.Any()) throw summons.Fault("expected at least one enemy");

        var shaft = Model.Load("enemies/shaft").BuildOn(new Node("Shaft"));
        var point = new EnemySpawnPoint
        {
            spawnPointTop = shaft["lift"],
            spawnLiftGroundCollider = Spot.AddCell(shaft["lift"]),
            spawnPointLights = shaft["lights"].Require<MeshRenderer>(),
            spawnLight = new Material { Color = new Rgba(1, 0.15f, 0.2f, 1), Glow = 1 },
            clearLight = new Material { Color = new Rgba(0.42f, 0.36f, 0.5f, 1) },
            spawnEnemyTypes = [.. summons.Items.Select(EnemyTemplates.Read)],
        };
        // A setting that is left out keeps the value that EnemySpawnPoint starts with.
        point.numberOfEnemiesToSpawn = settings.Find("count")?.AtLeast(1) ?? point.numberOfEnemiesToSpawn;
        point.timeBetweenSpawns = settings.Find("every")?.AtLeast(1f) ?? point.timeBetweenSpawns;
        var tile = spot.Lay(point, island: false).Node;
        tile.AddChild(shaft);

        // An enemy that rode the lift down could never climb out, so none may step on to it.
        var fence = tile.AddChild("Fence", Vector3.UnitY * Spot.Top);
        fence.AddBarrier();
        fence.Layer = Layers.EnemyProtect;
        return tile;
    }

    static Node Stand(Spot spot, Yaml settings, Action<Node, Yaml> build)
    {
        var node = spot.Put("Enemy");
        node.LocalRotation = settings.Facing();
        // "faces" has been used up by the turn above, so the template gets the settings without
        // it.
        build(node, settings.Without("faces"));
        return node;
    }
}
