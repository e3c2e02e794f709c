using Cobblehop.Game;
using Cobblehop.Game.MyZorv;

namespace Cobblehop.Scenes;

/// <summary>
/// Reads an arena's <c>phases</c>: each phase names the stars that it drops in, and every phase after the first may
/// name the ground that drops in before them, with a camera tour that shows where.
/// </summary>
static class Phases
{
    const float TourFov = 38, TourFlight = 0.9f, TourHold = 1.8f, BackFlight = 0.8f, BackHold = 0.2f;

    /// <summary>Once everything is placed, and before it is wired.</summary>
    public static void Add(LevelBuilder level, Yaml? phases)
    {
        if (phases is null) return;
        if (phases.Items is []) throw phases.Expected("at least one phase");
        var driver = level.Root.Add(new InfinityModePhaseManager());
        level.Wiring.Later(() => Fill(level, driver, phases));
    }

    static void Fill(LevelBuilder level, InfinityModePhaseManager driver, Yaml phases)
    {
        var start = level.Spots.First(spot => spot.Tile.isStartPos);
        driver.startGround = start.Cell;
        HashSet<Node> placed = [];
        foreach (var (index, phase) in phases.Items.Index())
        {
            phase.Only("stars", "ground", "tour");
            driver.lPhaseItemGroup2[index] = Group(level, $"Phase {index + 1} stars", Stars(level, phase["stars"]), placed, phase["stars"]);
            if (phase.Find("ground") is not { } named)
            {
                if (phase.Find("tour") is { } tour) throw tour.Fault("expected a tour only where ground drops in");
                continue;
            }
            if (index == 0) throw named.Fault("expected the ground of the first phase on the map from the start");

            var ground = Group(level, $"Phase {index + 1} ground", Ground(level, named, start), placed, named);
            ground.lCamtrack = phase.Find("tour") is { } given ? level.Wiring.Shots(given) : Tour(level, ground, start);
            ground.useCamTracking = ground.lCamtrack.Count > 0;
            if (ground.lCamtrack is [var first, ..]) first.action += driver.CancelWaitTransition;
            driver.lPhaseEnvironmentGroup2[index - 1] = ground;
        }
    }

    static List<Node> Stars(LevelBuilder level, Yaml named)
    {
        var nodes = level.Wiring.Nodes(named).Distinct().ToList();
        if (nodes.Count == 0) throw named.Expected("the names of stars");
        if (nodes.Find(node => node.Get<ScoreStarItem>() is null) is { } other)
            throw named.Fault($"expected only stars, found {other.Name}");
        return nodes;
    }

    /// <summary>The tiles that the names stand on, and all that stands on them.</summary>
    static List<Node> Ground(LevelBuilder level, Yaml named, Spot start)
    {
        var tiles = level.Wiring.Nodes(named).Select(node => TileOf(level, node)).Distinct().ToList();
        if (tiles.Count == 0) throw named.Expected("the names of tiles");
        foreach (var spot in level.Spots.Where(spot => tiles.Contains(spot.Tile.Node)))
        {
            if (spot == start) throw named.Fault("expected the start on ground that is there from the beginning");
            spot.Loosen();
        }
        return tiles;
    }

    static Node TileOf(LevelBuilder level, Node node)
    {
        while (node.Parent is { } parent && parent != level.Root) node = parent;
        return node;
    }

    static PhaseTransitionGroup Group(
        LevelBuilder level, string name, List<Node> pieces, HashSet<Node> placed, Yaml named)
    {
        var group = level.Root.AddChild(name).Add<PhaseTransitionGroup>();
        foreach (var piece in pieces)
        {
            if (!placed.Add(piece)) throw named.Fault($"expected each thing to drop in once, found {piece.Name} again");
            var drop = piece.Add(new PhaseTransition { mTrans = piece, mGo = piece });
            // From the top it waits close in front of the camera, where it would loom over the ground in play.
            piece.Add<NearFade>();
            piece.Get<ScoreStarItem>()?.pTrans = drop;
            group.lPhaseItems.Add(drop);
        }
        return group;
    }

    /// <summary>Looks at the middle of the new ground while it drops in, then back at the start.</summary>
    static List<CamTrackingData> Tour(LevelBuilder level, PhaseTransitionGroup ground, Spot start)
    {
        var middle = ground.lPhaseItems.Aggregate(Vector3.Zero, (sum, piece) => sum + piece.mTrans.Position)
                     / ground.lPhaseItems.Count;
        var view = level.Root.AddChild($"{ground.Node.Name} view", middle);
        return
        [
            new CamTrackingData { targetPos = view, fieldOfView = TourFov, movingTime = TourFlight, endDelay = TourHold },
            new CamTrackingData
            {
                targetPos = start.Cell.Node, fieldOfView = level.Info.initalCamFOV, movingTime = BackFlight,
                endDelay = BackHold,
            },
        ];
    }
}
