/*
 * Turns the kind named in a legend entry into the method that builds it. Named looks the text up
 * in one table and returns a delegate, which takes a spot and the entry's settings and gives back
 * a node. The building itself is left to the tile classes, so a new kind needs a method of the
 * delegate's shape and a line in the table. A name that is not in the table ends in a fault that
 * lists the known ones.
 */
namespace Cobblehop.Scenes;

/// <summary>Builds one thing on a place of the map, and gives the node that its name will stand for.</summary>
delegate Node TileKind(Spot spot, Yaml settings);

/// <summary>Everything that a level's legend can name.</summary>
static class TileKinds
{
    /// <summary>
    /// Keys match by exact case, so "Floor" would not find "floor". A key written twice would not
    /// fail: with this form of initializer the later line replaces the earlier one.
    /// </summary>
    static readonly Dictionary<string, TileKind> All = new()
    {
        ["floor"] = GroundTiles.Floor,
        ["start"] = GroundTiles.Start,
        ["wall"] = GroundTiles.Wall,
        ["tree"] = GroundTiles.Tree,
        ["sign"] = SignTiles.Sign,

        ["spikes"] = TrapTiles.FloorSpikes,
        ["wall-spikes"] = TrapTiles.WallSpikes,
        ["stakes"] = TrapTiles.Stakes,
        ["fire"] = TrapTiles.Fire,
        ["blades"] = TrapTiles.Blades,

        ["platform"] = RailTiles.Platform,
        ["lift"] = RailTiles.Lift,
        ["step"] = RailTiles.Step,
        ["saw"] = RailTiles.Saw,
        ["slide"] = SlideTiles.Slide,
        ["corner"] = SlideTiles.Corner,
        ["swivel"] = SlideTiles.Swivel,
        ["spring"] = SlideTiles.Spring,
        ["portal"] = PortalTiles.Portal,

        ["key"] = BlockTiles.Key,
        ["holder"] = BlockTiles.Holder,
        ["block"] = BlockTiles.Block,

        ["axe"] = WeaponTiles.Axe,
        ["shooter"] = WeaponTiles.Shooter,
        ["hidden-shooter"] = WeaponTiles.Hidden,

        ["button"] = SwitchTiles.Button,
        ["lever"] = SwitchTiles.Lever,
        ["crystal"] = SwitchTiles.Crystal,
        ["door"] = DoorTiles.Door,
        ["gate"] = DoorTiles.Gate,
        ["trigger"] = ZoneTiles.Trigger,
        ["action"] = ZoneTiles.Action,
        ["lookout"] = ZoneTiles.Lookout,
        ["bridge"] = SequenceTiles.Bridge,
        ["blink"] = SequenceTiles.Blink,
        ["sequence"] = SequenceTiles.Sequence,
        ["cycle"] = SequenceTiles.Cycle,

        ["coin"] = PickUpTiles.Coin,
        ["diamond"] = PickUpTiles.Diamond,
        ["star"] = PickUpTiles.Star,
        ["goal"] = PickUpTiles.Goal,
        ["bonus"] = PickUpTiles.Bonus,
        ["pot"] = ContainerTiles.Pot,
        ["chest"] = ContainerTiles.Chest,

        ["melee"] = EnemyTiles.Melee,
        ["thrower"] = EnemyTiles.Thrower,
        ["spawner"] = EnemyTiles.Spawner,

        ["item-dropper"] = DropperTiles.Items,
        ["coin-dropper"] = DropperTiles.Coins,
        ["rock-dropper"] = DropperTiles.Rocks,
        ["ball"] = BallTiles.Ball,
        ["boss"] = BossTiles.Boss,
        ["weapon"] = BossTiles.Weapon,
    };

    /// <summary>
    /// Reads the table's own keys, so a kind added there shows up here without a second list.
    /// </summary>
    public static IEnumerable<string> Names => All.Keys;

    /// <summary>
    /// An unknown name gives null from the lookup, and only then is the fault made and thrown.
    /// </summary>
    public static TileKind Named(Yaml name) => All.GetValueOrDefault(name.Text) ?? throw name.ExpectedOneOf(All.Keys);
}
