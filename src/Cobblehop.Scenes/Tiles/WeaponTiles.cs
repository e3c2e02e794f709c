/*
 * Builds the level's weapons: the axe, the crossbow and the shooter hidden in a wall. Axe and
 * Shooter both get a turning WeaponStand from Stand, add their own part to its node, and let Mount
 * set it on a pedestal. Hidden has no stand: it faces one way only and plays its clips from its
 * own fire and stop callbacks. In all three the "every" setting gives both the weapon's period and
 * the speed of its strike clip, so the two stay in step.
 */
using Cobblehop.Game;
using Cobblehop.Game.MyZorv;

namespace Cobblehop.Scenes;

/// <summary>
/// Axes and shooters, each of which fills its place as a wall does. Their clips are written one second long, and are
/// stretched to the weapon's own rhythm.
/// </summary>
static class WeaponTiles
{
    const float AxeWidth = 2.4f, AxeHeight = 3, MuzzleReach = 1.3f;
    /// <summary>
    /// Used where a level leaves out "every", "range" or "speed".
    /// </summary>
    const float Period = 2, Range = 4, Speed = 9;

    /// <summary>Any quicker, and a wind-up or a gap between arrows would be too short to use.</summary>
    const float ShortestPeriod = 1;

    const string Strike = "strike", Asleep = "asleep";

    /// <summary>
    /// The settings that Stand reads. Shooter adds the two that belong to its arrows.
    /// </summary>
    static readonly string[] StandSettings = ["faces", "every", "delay", "auto", "clockwise", "sweeps"];

    public static Node Axe(Spot spot, Yaml settings)
    {
        var stand = Stand(settings.Only(StandSettings), "weapons/axe");
        // The edge hangs from the stand one place ahead, so it swings round to whichever place the
        // stand is facing.
        var edge = stand.stand.AddChild("Edge", Vector3.UnitZ * Spot.Size);
        (edge.Tag, edge.Layer) = (Tags.DungeonWeapon, Layers.Trap);
        edge.Add(new FirePatches.OnlyOnGround(stand.stand["target"]));

        var axe = new ChoppingBlock
        {
            weaponStand = stand,
            axeHandle = stand.stand["handle"],
            weaponCollider = edge.AddBox(AxeWidth, AxeHeight, isTrigger: true),
        };
        // The box reaches over a neighbouring place, so it starts disabled and is left for the axe
        // component to handle.
        axe.weaponCollider.Enabled = false;
        return Mount(spot.Lay(axe), stand, Node.Untagged);
    }

    public static Node Shooter(Spot spot, Yaml settings)
    {
        var stand = Stand(settings.Only([.. StandSettings, "range", "speed"]), "weapons/crossbow");
        var shooter = new Shooter
        {
            bullet = Bullets.Arrow,
            bulletDistance = RangeOf(settings),
            bulletMinSpeed = SpeedOf(settings),
            barrel = AddBarrel(stand.stand),
        };
        return Mount(spot.Lay(shooter), stand, Tags.Shooter);
    }

    public static Node Hidden(Spot spot, Yaml settings)
    {
        // There is no "delay", "auto" or turning here, since those settings belong to a stand.
        settings.Only("faces", "every", "range", "speed");
        // A plain tile holds the place, and the shooter is added to the same node as a second
        // component.
        var tile = spot.Lay(new LevelTiles()).Node;
        var head = AddBody(tile, Tags.Shooter).AddChild("Head");
        var clips = head.AddModel("weapons/stone-face").Require<ClipPlayer>();
        var shooter = tile.Add(new HiddenShooter
        {
            bullet = Bullets.Arrow,
            bulletDistance = RangeOf(settings),
            bulletMinSpeed = SpeedOf(settings),
            rotateRoot = head,
            barrel = AddBarrel(head),
            intervalTime = PeriodOf(settings),
            onFire = () => clips.Play(Strike),
            onStop = () => clips.Play(Asleep),
        });
        // Takes a single facing, unlike the stands, whose "faces" may be a list to turn through.
        shooter.direction = settings.Find("faces") is { } faces
            ? (HiddenShooter.Direction)faces.QuarterTurns()
            : HiddenShooter.Direction.BACK;
        // The clip is one second long, so a period of 2 plays it at speed 0.5 and it fills the
        // whole period.
        head.Add(new SetAnimationSpeed { ani = clips, clip = Strike, speed = 1 / shooter.intervalTime });
        return tile;
    }

    static WeaponStand Stand(Yaml settings, string model)
    {
        // A missing setting is replaced by the text "down", so the code below reads it just as if
        // the level had said so.
        var faces = settings.Find("faces") ?? settings.WithText("down");
        // A stand needs a direction to begin with, so an empty list is refused.
        if (faces.Items.Count == 0) throw faces.Expected("at least one facing");

        var head = new Node("Stand");
        var clips = head.AddModel(model).Require<ClipPlayer>();
        head.Add(new SetAnimationSpeed { ani = clips, clip = Strike, speed = 1 / PeriodOf(settings) });
        // The facings are kept in the order the level lists them. "sweeps" is turned round on the
        // way in: leaving it out means turning in a single direction.
        return new WeaponStand
        {
            stand = head,
            standCycle = [.. faces.Items.Select(facing => (WeaponStand.Direction)facing.QuarterTurns())],
            phaseTime = PeriodOf(settings),
            startDelay = settings.Find("delay")?.AtLeast(0f) ?? 0,
            isAutoStart = settings.Get("auto", true),
            rotateClockwise = settings.Get("clockwise", true),
            rotateInSingleDirection = !settings.Get("sweeps", false),
            onWindUp = () => clips.Play(Strike),
        };
    }

    /// <summary>
    /// The stand's node goes under the body, but its component goes on the weapon's own node.
    /// InspectorUpdate runs once both are in place.
    /// </summary>
    static Node Mount(LevelTiles weapon, WeaponStand stand, string tag)
    {
        var body = AddBody(weapon.Node, tag);
        body.AddModel("weapons/pedestal");
        body.AddChild(stand.stand);
        weapon.Node.Add(stand);
        weapon.InspectorUpdate();
        return weapon.Node;
    }

    static Node AddBody(Node tile, string tag)
    {
        var body = tile.AddChild("Body", Vector3.UnitY * Spot.Top);
        body.Tag = tag;
        return body.AddBarrier().Node;
    }

    /// <summary>
    /// A child of the head, so the muzzle stays in front of it however the head is turned.
    /// </summary>
    static Node AddBarrel(Node head) => head.AddChild("Barrel", new Vector3(0, Bullets.FlightHeight, MuzzleReach));

    static float PeriodOf(Yaml settings) => settings.Find("every")?.AtLeast(ShortestPeriod) ?? Period;

    static float RangeOf(Yaml settings) => settings.Find("range")?.AtLeast(1) ?? Range;

    static float SpeedOf(Yaml settings) => settings.Find("speed")?.Between(2f, 30f) ?? Speed;
}
