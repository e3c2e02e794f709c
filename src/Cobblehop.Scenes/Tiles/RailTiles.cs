/*
 * Builds what shuttles along a rail. Each public method checks its settings and has Motion turn
 * them into a RailMotion, which holds the moving part and how many cells it goes either way; the
 * method then mounts that part and adds the rail's models. Platform and Lift share Lay, while Step
 * and Saw put their own together. Platform and Step also ask KeepClear to check the rail's cells,
 * which it does later, when the rest of the map has been laid.
 */
using Cobblehop.Game;
using Cobblehop.Game.MyZorv;

namespace Cobblehop.Scenes;

/// <summary>What shuttles along a rail: platforms, lifts, stepping stones and saws.</summary>
static class RailTiles
{
    const float BoardingSeconds = 1.2f, SawRestSeconds = 0.5f, ShortestRest = 0.3f;
    const float SawWidth = 2, SawHeight = 3;
    const int LongestRail = 30;

    static readonly string[] Timing = ["speed", "rest"];

    /// <summary>The positive end of a rail, and then its negative one.</summary>
    static readonly string[] AlongRow = ["right", "left"], AlongColumn = ["down", "up"], Upright = ["up", "down"];

    public static Node Platform(Spot spot, Yaml settings)
    {
        var ends = FlatEnds(settings, "auto");
        var motion = Motion(settings, ends, "movers/platform", BoardingSeconds);
        // This compares references, which works because FlatEnds returns the AlongRow or
        // AlongColumn array itself. A copy with the same words would be taken for a column.
        var direction = ends == AlongRow ? MovingPlatform.Direction.Horizontal : MovingPlatform.Direction.Vertical;
        KeepClear(spot, settings, ends, motion);
        var tile = Lay(spot, settings, new MovingPlatform { motion = motion, movingDirection = direction }, "rail");
        AddEnds(tile, motion, "movers/rail-end");
        return tile;
    }

    public static Node Lift(Spot spot, Yaml settings)
    {
        settings.Only([.. Upright, .. Timing, "auto"]);
        // Speed is not halved for a lift, unlike for the other movers.
        var motion = Motion(settings, Upright, "movers/lift", BoardingSeconds, isDoubled: false);
        var lift = new MovingPlatformYAxis { motion = motion };
        var tile = Lay(spot, settings, lift, "lift-rail");
        // Lay has set the rail by now. It lies along x, and a quarter turn about z stands it
        // upright.
        lift.rail!.LocalAngles = new(0, 0, 90);
        // The foot goes to the lowest stop: with "down: 2" it is two cell sizes below the tile,
        // and without "down" it is level with it.
        tile.AddModel("movers/lift-foot", Vector3.UnitY * (-Spot.Size * motion.negativeMoves));
        return tile;
    }

    public static Node Step(Spot spot, Yaml settings)
    {
        var ends = FlatEnds(settings, "delay");
        var motion = Motion(settings, ends, "movers/step", BoardingSeconds);
        KeepClear(spot, settings, ends, motion);
        var tile = spot.Lay(new LevelTiles(), island: false).Node;
        // MovingStep is given no direction, so for a column the tile itself is turned, and the
        // part that moves turns with it.
        tile.LocalRotation = Turn.Yaw(ends == AlongRow ? 0 : 90);
        Spot.AddCell(tile.AddChild(motion.part), Tags.MovingPlatform);
        return tile.Add(new MovingStep { motion = motion, startDelay = Delay(settings) }).Node;
    }

    public static Node Saw(Spot spot, Yaml settings)
    {
        var ends = FlatEnds(settings, "delay");
        var motion = Motion(settings, ends, "movers/saw", SawRestSeconds);
        // A saw carries nobody, so it gets no cell to stand on. The harmful box hangs from the
        // moving part and travels with it.
        var root = spot.Put("Saw");
        var harm = root.AddChild(motion.part).AddChild("Harm");
        (harm.Tag, harm.Layer) = (Tags.DungeonWeapon, Layers.Trap);
        harm.AddBox(SawWidth, SawHeight, isTrigger: true);
        AddEnds(root, motion, "movers/groove-end");
        return root.Add(new MovingTrap
        {
            motion = motion,
            root = root,
            rail = AddRail(root, "groove", MovingTrap.RailScalePerCell),
            startDelay = Delay(settings),
            movingDirection = ends == AlongRow ? MovingTrap.Direction.Horizontal : MovingTrap.Direction.Vertical,
        }).Node;
    }

    static float Delay(Yaml settings) => settings.Find("delay")?.AtLeast(0f) ?? 0;

    static string[] FlatEnds(Yaml settings, string extra)
    {
        settings.Only([.. AlongRow, .. AlongColumn, .. Timing, extra]);
        bool Has(string[] ends) => ends.Any(end => settings.Find(end) is not null);
        // Exactly one pair may be used. "right: 2" gives AlongRow, while "right" together with
        // "up", or no end at all, is a fault.
        return Has(AlongRow) != Has(AlongColumn)
            ? Has(AlongRow) ? AlongRow : AlongColumn
            : throw settings.Fault("expected a rail, either left and right or up and down, such as right: 2");
    }

    /// <param name="isDoubled">The mover doubles its speed as it starts.</param>
    static RailMotion Motion(Yaml settings, string[] ends, string model, float rest, bool isDoubled = true)
    {
        // The end that comes first among the settings is the way the mover sets off: "left: 2"
        // before "right: 1" makes movePositive false. If no end is named, the default entry has a
        // null key and the fault is thrown; only Lift can get that far, as the others have been
        // through FlatEnds.
        var first = settings.Entries.FirstOrDefault(entry => ends.Contains(entry.Key.Text)).Key
                    ?? throw settings.Fault($"expected a rail, such as {ends[0]}: 1");
        // An end that is not named has 0 moves, so the rail does not go past its own cell on that
        // side. One that is named must be from 1 to 30.
        var motion = new RailMotion
        {
            part = new Node("Mover"),
            positiveMoves = settings.Find(ends[0])?.Between(1, LongestRail) ?? 0,
            negativeMoves = settings.Find(ends[1])?.Between(1, LongestRail) ?? 0,
            movePositive = first.Text == ends[0],
            platformChangeDelay = settings.Find("rest")?.AtLeast(ShortestRest) ?? rest,
        };
        // Speed is written in cells. For a mover that doubles its speed, "speed: 2" is stored as
        // one Spot.Size, and for a lift as two. Without the setting, RailMotion's own speed stays.
        if (settings.Find("speed") is { } speed)
            motion.moveSpeed = speed.Between(0.2f, 5f) * Spot.Size / (isDoubled ? 2 : 1);
        motion.part.AddModel(model);
        return motion;
    }

    static Node Lay(Spot spot, Yaml settings, RailTile mover, string rail)
    {
        var tile = spot.Lay(mover, island: false).Node;
        Spot.AddCell(tile.AddChild(mover.motion.part), Tags.MovingPlatform);
        (mover.rail, mover.isAutoStart) = (AddRail(tile, rail, RailTile.RailScalePerCell), settings.Get("auto", true));
        // Called once the motion, the rail and isAutoStart are all set, so that it works from
        // finished values.
        mover.InspectorUpdate();
        return tile;
    }

    /// <summary>The model is one cell long.</summary>
    static Node AddRail(Node parent, string model, float scalePerCell)
    {
        // The model is shrunk or stretched to cancel the scale that the rail node gets per cell.
        // If that were 0.5, the model would be scaled by 2, and a node scaled to 0.5 would span
        // one cell.
        var rail = parent.AddChild("Rail");
        rail.AddModel($"movers/{model}").LocalScale = new(1 / scalePerCell, 1, 1);
        return rail;
    }

    /// <summary>The model points along +x, away from the rail.</summary>
    static void AddEnds(Node parent, RailMotion motion, string model)
    {
        // With "right: 2" and "left: 1" the ends stand at +2 and -1 cells. A side with no moves
        // has its end on the mover's own cell.
        parent.AddModel(model, Vector3.UnitX * (Spot.Size * motion.positiveMoves));
        parent.AddModel(model, Vector3.UnitX * (-Spot.Size * motion.negativeMoves)).LocalRotation = Turn.Yaw(180);
    }

    /// <summary>Refuses a rail that would take its riders through the ground or a wall.</summary>
    static void KeepClear(Spot spot, Yaml settings, string[] ends, RailMotion motion) => spot.Level.Wiring.Later(() =>
    {
        // Goes from the negative end to the positive one: in column 5, "left: 1" and "right: 2"
        // check columns 4 to 7. The mover's own cell is among them and passes because its tile is
        // laid with island: false.
        for (int cells = -motion.negativeMoves; cells <= motion.positiveMoves; cells++)
        {
            var (column, row) = ends == AlongRow ? (spot.Column + cells, spot.Row) : (spot.Column, spot.Row + cells);
            // A place with no spot counts as clear. Columns and rows count from 0 in the code and
            // from 1 in the message.
            if (spot.Level.SpotAt(column, row) is { IsIsland: true })
                throw settings.Fault($"expected a clear rail, found ground at column {column + 1}, row {row + 1}");
        }
    });
}
