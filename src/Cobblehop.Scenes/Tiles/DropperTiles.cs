using Cobblehop.Game;
using Cobblehop.Game.MyZorv;

namespace Cobblehop.Scenes;

/// <summary>The mortars that throw things onto named tiles. Each takes a tile to itself, as a wall does.</summary>
static class DropperTiles
{
    const float MuzzleHeight = 1.2f;
    const int Stock = 5;
    const float SupplySeconds = 1, VolleySeconds = 2, WarningSeconds = 1;

    /// <summary>A fall of about 0.6 s.</summary>
    const float RockHeight = 11, RockTopSpeed = 40, RockGainPerFrame = 1;

    /// <summary>Above the top of the view over every arena, from every side, yet in front of the camera.</summary>
    const float BossRockHeight = 60;

    static readonly string[] PhaseSettings = ["onto", "rocks", "volleys", "every", "warning", "then", "aim"];

    const string Thrown = "droppers/";

    public static Node Items(Spot spot, Yaml settings)
    {
        var (node, muzzle, anim) = Put(spot, "droppers/item-mortar");
        return Supply(spot, settings, node.Add(new DropManager
        {
            spawnPos = muzzle,
            spawnAni = anim,
            prepfab = new Template("Weapon", DroppedThings.Weapon),
            fireSoundClip = "coin spawner fire",
        }));
    }

    public static Node Coins(Spot spot, Yaml settings)
    {
        var (node, muzzle, anim) = Put(spot, "droppers/coin-mortar");
        return Supply(spot, settings, node.Add(new DropCoinManager
        {
            spawnPos = muzzle,
            spawnAni = anim,
            prepfab = new Template("Coin", DroppedThings.Coin),
            coinDropJumpPower = 7,
        }), landingMark: "droppers/coin-pad");
    }

    public static Node Rocks(Spot spot, Yaml settings)
    {
        var (node, muzzle, anim) = Put(spot, "droppers/rock-mortar");
        return RocksFrom(node, muzzle, anim, spot, settings).Node;
    }

    /// <summary>
    /// Lobs rocks from the muzzle, or whatever model of droppers it is told to; each volley winds up with the phase's
    /// "then", or else with the given one.
    /// </summary>
    public static DropRockManager RocksFrom(
        Node node, Node muzzle, ClipPlayer? anim, Spot spot, Yaml settings, Action? windUp = null)
    {
        var phases = settings.Only([.. PhaseSettings, "phases", "repeat", "rock", "linger", "rise", "delay"]).Find("phases");
        if (phases?.Items is []) throw phases.Fault("expected at least one phase");
        string rock = Thrown + (settings.Find("rock")?.Text ?? "rock");
        if (!Model.Exists(rock)) throw settings["rock"].Fault($"expected a model in content/models/{Thrown}");

        var shared = settings.Without("phases", "repeat", "rock", "linger", "rise", "delay");
        var dropper = node.Add(new DropRockManager
        {
            spawnPos = muzzle,
            spawnAni = anim,
            prepfab = new Template("Rock", thrown => DroppedThings.Rock(thrown, rock)),
            rockSpawnHeight = RockHeight,
            MaxFallSpeed = RockTopSpeed,
            IncSpeed = RockGainPerFrame,
            repeat = settings.Find("repeat")?.AtLeast(1) ?? DropRockManager.Endless,
            linger = settings.Find("linger")?.AtLeast(0f) ?? 0,
            riseSeconds = settings.Find("rise")?.AtLeast(0.3f) ?? 1.5f,
            startDelay = settings.Find("delay")?.AtLeast(0f) ?? 0,
            lData = [.. (phases ?? shared).Items.Select(phase => Phase(node, spot, phase.Only(PhaseSettings), shared))],
        });
        foreach (var phase in dropper.lData) phase.actionEvent ??= windUp;
        return dropper;
    }

    /// <summary>
    /// A boss throws over the whole arena, so its rocks climb out of sight at once and hang there: crossing the lanes
    /// low, or hanging low over a mark, they would seem to fall on the lanes behind, and hide the marks there. They
    /// fall as fast as they would from the usual height, so only the mark says where, and the wait is the same.
    /// </summary>
    public static void ThrowHigh(DropRockManager dropper)
    {
        const float scale = BossRockHeight / RockHeight;
        dropper.rockSpawnHeight = BossRockHeight;
        dropper.MaxFallSpeed = RockTopSpeed * scale;
        dropper.IncSpeed = RockGainPerFrame * scale;
        dropper.riseArc = BossRockHeight;
    }

    static (Node, Node Muzzle, ClipPlayer) Put(Spot spot, string model)
    {
        var node = spot.Lay(new LevelTiles()).Node.AddChild(model, Vector3.UnitY * Spot.Top);
        node.AddBarrier();
        var muzzle = node.AddChild("Muzzle", Vector3.UnitY * MuzzleHeight);
        return (node, muzzle, node.AddModel(model).Require<ClipPlayer>());
    }

    /// <param name="landingMark">Laid on each tile that it throws onto, so that its pads never read as plain ground.</param>
    static Node Supply<T>(Spot spot, Yaml settings, SupplyDropper<T> dropper, string? landingMark = null)
        where T : Dropped
    {
        settings.Only("onto", "count", "most", "every", "auto", "then", "delay");
        dropper.Stock = settings.Find("count")?.AtLeast(1) ?? Stock;
        dropper.MostOut = settings.Find("most")?.AtLeast(1) ?? 1;
        dropper.intervaTime = settings.Find("every")?.AtLeast(0f) ?? SupplySeconds;
        dropper.startDelay = settings.Find("delay")?.AtLeast(0f) ?? 0;
        dropper.pause = !settings.Get("auto", true);
        dropper.actionEvent = spot.Level.Wiring.Event(settings.Find("then"));
        dropper.targetGround = Targets(spot, settings["onto"], dropper.MostOut);
        spot.Level.Wiring.Later(() => dropper.targetGround.ForEach(tile =>
        {
            Landmarks.MarkTile(tile.Node, Concern.Goal);
            if (landingMark is not null)
                tile.Node.AddChild("Landing Mark", Vector3.UnitY * Spot.Top).AddModel(landingMark);
        }));
        return dropper.Node;
    }

    /// <summary>What a phase leaves out, it takes from the dropper's own settings.</summary>
    static DropRockManager.Data Phase(Node dropper, Spot spot, Yaml phase, Yaml shared)
    {
        var (least, most) = Find("rocks") switch
        {
            null => (1, 1),
            { Items: [var count] } => (count.AtLeast(1), count.As<int>()),
            { Items: [var low, var high] } => (low.AtLeast(1), high.AtLeast(low.As<int>()) + 1),
            var other => throw other.Expected("a number, or the least and the most"),
        };
        int volleys = Find("volleys")?.AtLeast(0) ?? 1;
        return new DropRockManager.Data
        {
            randomMin = least,
            randomMax = most,
            repeatCount = volleys,
            delayTime = Find("every")?.AtLeast(0f) ?? VolleySeconds,
            fadeTime = Find("warning")?.AtLeast(0.3f) ?? WarningSeconds,
            actionEvent = spot.Level.Wiring.Event(Find("then")),
            targetGround = Targets(spot, Find("onto") ?? phase["onto"], least),
            aim = Find("aim") is { } aim ? Aim(dropper, aim, volleys) : null,
        };

        Yaml? Find(string key) => phase.Find(key) ?? shared.Find(key);
    }

    /// <summary>The trail is one for all phases, kept from the start. Rings take a volley each, out to the last.</summary>
    static VolleyAim Aim(Node dropper, Yaml aim, int volleys) => aim.Text switch
    {
        "trail" => dropper.Get<PlayerTrail>() ?? dropper.Add(new PlayerTrail()),
        "row" or "column" => dropper.Add(new PlayerLine { row = aim.Text == "row" }),
        "around" => dropper.Add(new PlayerSurround()),
        "clockwise" or "anticlockwise" => dropper.Add(new TurningBeam { clockwise = aim.Text == "clockwise" }),
        "blade" or "counterblade" => dropper.Add(new TurningBeam
        {
            clockwise = aim.Text == "blade",
            centred = true,
            bothWays = true,
            hand = dropper.GetAllBelow<TurningBeam>().Find(beam => beam.hand is not null)?.hand ?? new(),
        }),
        "closing" or "opening" => dropper.Add(new PlayerRings
        {
            closing = aim.Text == "closing",
            reach = Math.Max(0, volleys - 1),
        }),
        "sweep" or "countersweep" => dropper.Add(new TurningBeam
        {
            clockwise = aim.Text == "sweep",
            sectors = 4,
            centred = true,
            strikesMiddle = true,
        }),
        _ => throw aim.Expected(
            "trail, row, column, around, clockwise, anticlockwise, blade, counterblade, closing, opening, sweep or countersweep"),
    };

    /// <summary>The list is filled once everything is placed.</summary>
    static List<LevelTiles> Targets(Spot spot, Yaml names, int least)
    {
        List<LevelTiles> tiles = [];
        spot.Level.Wiring.Later(() =>
        {
            var named = spot.Level.Wiring.Nodes(names);
            tiles.AddRange(spot.Level.Spots.Select(place => place.Tile)
                .Where(tile => named.Exists(node => node.IsWithin(tile.Node))));
            if (tiles.Exists(tile => tile.Node.GetBelow<GroundCollider>()?.Node.Tag is null or Tags.MovingPlatform))
                throw names.Fault("expected tiles that can be stood on and do not move");
            if (tiles.Count < least)
                throw names.Fault($"expected {least} or more tiles to drop onto, found {tiles.Count}");
        });
        return tiles;
    }
}
