/*
 * Builds the traps of a level: spikes in floors and walls, stakes, fire vents and blade posts.
 * Each builder makes a stand with its model, fills a trap component from the settings, lays that
 * on the spot and passes both to Finish, which joins them and hands the trap to its row. Harm
 * boxes are triggers that AddHarm puts on the barrier layer; Stakes and Fire move theirs to the
 * trap layer at once, while spikes and blades leave this class with theirs still on the barrier
 * layer.
 */
using Cobblehop.Game;
using Cobblehop.Game.MyZorv;

namespace Cobblehop.Scenes;

/// <summary>Spikes, fire vents and blades. All that hurts starts out as a barrier, and gets its layer last.</summary>
static class TrapTiles
{
    const float HarmWidth = 2.4f, HarmHeight = 3, BladeWidth = 2, BladeOverhang = 1.3f;
    const float ShortestPhase = 0.1f;

    /// <summary>
    /// Shared by all the traps, since Finish reads the delay and TrapRows.Join reads the other two.
    /// </summary>
    static readonly string[] Timing = ["delay", "stagger", "wave"];
    static readonly string[] SpikeSettings = [.. Timing, "phases", "out", "auto", "near"];
    /// <summary>
    /// The safe phase comes first, as in a level. Spikes that wait for the player have the shorter
    /// one, 0.6 against 1.5.
    /// </summary>
    static readonly float[] UsualPhases = [1.5f, 1], NearPhases = [0.6f, 1];

    /// <summary>
    /// The order matters: a name's index is cast straight to the blades' starting direction, so
    /// "right" becomes 2.
    /// </summary>
    static readonly string[] Headings =
        ["up", "up-right", "right", "down-right", "down", "down-left", "left", "up-left"];

    /// <summary>By quarter turns from +z.</summary>
    static readonly Spikes.Direction[] Sides =
    [
        Spikes.Direction.PositiveZ, Spikes.Direction.PositiveX, Spikes.Direction.NegativeZ, Spikes.Direction.NegativeX,
    ];

    public static Node FloorSpikes(Spot spot, Yaml settings)
    {
        var (stand, model) = Stand("traps/spikes");
        // The harm box gets no offset, so it stands in the middle of the spikes' own place.
        var spikes = NewSpikes(settings.Only(SpikeSettings), model, AddHarm(stand));
        return Finish(spot, settings, spot.LayFloor(spikes), stand);
    }

    public static Node WallSpikes(Spot spot, Yaml settings)
    {
        // Without "faces" the spikes point two quarter turns from +z, which is towards the next
        // row of the map.
        int facing = settings.Only([.. SpikeSettings, "faces"]).Find("faces")?.QuarterTurns() ?? 2;
        var (stand, model) = Stand("traps/wall-spikes");
        var housing = model["housing"];
        housing.LocalRotation = Turn.Yaw(90 * facing);
        stand.AddBarrier();

        // The body, the mark and the harm box all go down by this same amount, so that what is
        // seen and what hurts stay together.
        float below = FacedFloorBelow(spot, facing);
        model["body"].LocalPosition -= Vector3.UnitY * below;
        housing["mark"].LocalPosition -= Vector3.UnitY * below;
        // The harm box lies one place ahead of the wall, over the floor it faces. Forward is read
        // from the housing, so the housing has to be turned before this line.
        var spikes = NewSpikes(settings, model, AddHarm(stand, housing.Forward * Spot.Size - Vector3.UnitY * below));
        // NewSpikes knows nothing of facings, so the side is set here, before Finish calls
        // InspectorUpdate.
        spikes.spikeDirection = Sides[facing];
        return Finish(spot, settings, spot.Lay(spikes), stand);
    }

    /// <summary>
    /// How far the floor that the spikes face lies below the wall's top. They stab a character standing there, so
    /// they come out of the wall's side at that floor's height rather than over its head.
    /// </summary>
    static float FacedFloorBelow(Spot spot, int facing)
    {
        // Rows count towards -z, so facing +z looks at the row before this one.
        var (column, row) = facing switch
        {
            0 => (spot.Column, spot.Row - 1),
            1 => (spot.Column + 1, spot.Row),
            2 => (spot.Column, spot.Row + 1),
            _ => (spot.Column - 1, spot.Row),
        };
        // At the edge of the map or beside a gap there is no floor to measure, and the spikes stay
        // at the wall's top.
        if (!spot.Level.HasTile(column, row)) return 0;
        // A wall at height 3 facing a floor at 1 gives two height steps. A faced floor that is
        // higher gives a negative number, which is held at 0 so that the spikes are never raised.
        int below = spot.Level.HeightAt(spot.Column, spot.Row) - spot.Level.HeightAt(column, row);
        return Math.Max(below, 0) * LevelBuilder.HeightStep;
    }

    public static Node Stakes(Spot spot, Yaml settings)
    {
        // The level's phases, or 1 and 1, are passed on with the safe one moved to the end. The
        // harm node starts inactive.
        settings.Only([.. Timing, "phases"]);
        var (stand, model) = Stand("traps/stakes");
        var stakes = new Spike2
        {
            phaseTime = OutFirst(Phases(settings) ?? [1, 1]),
            startDelayTime = Delay(settings),
            col = AddHarm(stand).Node,
            ani = model.Require<ClipPlayer>(),
        };
        (stakes.col.Layer, stakes.col.Active) = (Layers.Trap, false);
        return Finish(spot, settings, spot.LayFloor(stakes), stand);
    }

    public static Node Fire(Spot spot, Yaml settings)
    {
        // A vent takes a single "phase" for its timing, not a list, and "lit" says whether it
        // starts burning.
        settings.Only([.. Timing, "phase", "lit", "auto"]);
        var (stand, model) = Stand("traps/fire-vent");
        var vent = new FireTile
        {
            look = model.Require<ClipPlayer>(),
            fire = model["fire"],
            fireOn = settings.Get("lit", false),
            fMode = settings.Get("auto", true) ? FireTile.FireMode.AutoLoop : FireTile.FireMode.Manual,
            phaseTime = settings.Find("phase")?.AtLeast(ShortestPhase) ?? 1.5f,
            startDelay = Delay(settings),
        };
        // The box hangs from the fire node and not from the stand, so it goes wherever the flames
        // go.
        AddHarm(vent.fire).Node.Layer = Layers.Trap;
        return Finish(spot, settings, spot.LayFloor(vent), stand);
    }

    public static Node Blades(Spot spot, Yaml settings)
    {
        settings.Only([.. Timing, "faces", "arms", "reach", "step", "time", "rest", "auto"]);
        var (stand, model) = Stand("traps/blade-post");
        stand.AddBarrier();
        var blades = new RotateTrap
        {
            look = model.Require<ClipPlayer>(),
            trap = model["rotor"],
            iR = settings.Find("faces") is { } faces ? Heading(faces) : RotateTrap.InitalRotate.Up,
            rotateAngleStep = settings.Find("step")?.Between(-3, 3) ?? 2,
            ratateSpeedTime = settings.Find("time")?.AtLeast(0.3f) ?? 0.7f,
            interval = settings.Find("rest")?.AtLeast(0f) ?? 1.3f,
            startDelayTime = Delay(settings),
            isAutoStart = settings.Get("auto", true),
        };

        // Upside down, the arms point and wind up the other way round.
        var level = model["level"];
        // The two rolls are half a turn apart, so the sign of the step decides which side of the
        // rotor faces up.
        level.LocalAngles = new(0, 0, blades.rotateAngleStep < 0 ? 90 : -90);
        int arms = settings.Find("arms")?.Between(1, 4) ?? 2, reach = settings.Find("reach")?.Between(1, 3) ?? 1;
        // Spreads the arms evenly over a full turn: three arms stand at 0, 120 and 240 degrees.
        for (int arm = 0; arm < arms; arm++) AddArm(level, Turn.Yaw(360f * arm / arms), reach);
        return Finish(spot, settings, spot.Lay(blades), stand);
    }

    /// <summary>
    /// IndexOf gives -1 for an unknown name, which fails the pattern and leads to the fault.
    /// </summary>
    static RotateTrap.InitalRotate Heading(Yaml faces) => Array.IndexOf(Headings, faces.Text) is >= 0 and var eighths
        ? (RotateTrap.InitalRotate)eighths
        : throw faces.ExpectedOneOf(Headings);

    /// <summary>
    /// An arm is a line of blade models, one for each place it reaches, under a single harm box
    /// that covers them all.
    /// </summary>
    static void AddArm(Node level, Quaternion heading, int reach)
    {
        for (int tile = 1; tile <= reach; tile++)
        {
            var blade = level["arms"].AddChild("Blade", heading.Apply(Vector3.UnitZ) * (tile * Spot.Size));
            blade.LocalRotation = heading;
            blade.AddModel("traps/blade");
        }

        // The box runs from the post's middle to a little past the middle of the last blade: a
        // reach of 2 gives two places plus 1.3. Centring it at half that length keeps its near end
        // on the post.
        float length = reach * Spot.Size + BladeOverhang;
        var harm = AddHarm(level);
        // The node is turned instead of the box, so the length can always be laid along its own z
        // axis.
        harm.Node.LocalRotation = heading;
        (harm.Size, harm.Center) = (new(BladeWidth, BladeWidth, length), Vector3.UnitZ * (length / 2));
    }

    static Spikes NewSpikes(Yaml settings, Node model, BoxCollider harm)
    {
        bool isAuto = settings.Get("auto", true), startsOut = settings.Get("out", false);
        var near = settings.Find("near");
        // Waiting for the player is a mode of its own, so it can't be joined with spikes that
        // start out or are worked by a switch.
        if (near is not null && (!isAuto || startsOut)) throw near.Fault("expected near without auto or out");

        model["feelers"].Active = near is not null;
        // Null means that the level gave no phases, and the default then depends on the mode.
        float[] phases = Phases(settings) ?? (near is null ? UsualPhases : NearPhases);
        // Spikes that start out need two changes together: beforePhaseTime is false, and the
        // phases are turned round, so [1.5, 1] is passed as [1, 1.5]. The mode is settled by
        // "near" first, and only then by "auto". The player distance is filled in for the other
        // modes too.
        return new Spikes
        {
            look = model.Require<ClipPlayer>(),
            spikeRotateRoot = model["body"],
            weaponCollider = harm,
            beforePhaseTime = !startsOut,
            phaseTime = startsOut ? OutFirst(phases) : phases,
            startDelayTime = Delay(settings),
            tType = near is not null ? TrapType.NearPlayer : isAuto ? TrapType.AutoStart : TrapType.Switch,
            playerDistance = near?.AtLeast(1) ?? 2,
        };
    }

    static float Delay(Yaml settings) => settings.Find("delay")?.AtLeast(0f) ?? 0;

    /// <summary>
    /// Null stands for a missing setting, which lets each caller choose its own default. An empty
    /// list is a fault, because OutFirst needs a first phase to move.
    /// </summary>
    static float[]? Phases(Yaml settings) => settings.Find("phases") is not { } phases ? null
        : phases.Items.Count > 0 ? [.. phases.Items.Select(phase => phase.AtLeast(ShortestPhase))]
        : throw phases.Fault("expected at least one phase");

    /// <summary>A level always lists the safe phase first, also for a trap that begins with a strike.</summary>
    static float[] OutFirst(float[] phases) => [.. phases[1..], phases[0]];

    /// <summary>
    /// The stand is returned without a parent, so nothing is in the level until Finish attaches it.
    /// </summary>
    static (Node Stand, Node Model) Stand(string model)
    {
        var stand = new Node("Trap") { LocalPosition = Vector3.UnitY * Spot.Top };
        return (stand, stand.AddModel(model));
    }

    static BoxCollider AddHarm(Node parent, Vector3 at = default)
    {
        var node = parent.AddChild("Harm", at);
        (node.Tag, node.Layer) = (Tags.DungeonWeapon, Layers.Barrier);
        return node.AddBox(HarmWidth, HarmHeight, isTrigger: true);
    }

    /// <summary>
    /// The stand is attached before InspectorUpdate, so the component finds its parts beneath it.
    /// Join comes last, as it may move the finished trap under a row node; the delay passed to it
    /// counts only for the trap that creates the row.
    /// </summary>
    static Node Finish(Spot spot, Yaml settings, LevelTiles trap, Node stand)
    {
        trap.Node.AddChild(stand);
        trap.InspectorUpdate();
        TrapRows.Join(spot, settings, Delay(settings));
        return trap.Node;
    }
}
