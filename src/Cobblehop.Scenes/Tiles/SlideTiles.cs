/*
 * Lays floors that send on whoever lands on them: straight slides, swivels that change their way,
 * corners and springs. Slide and Swivel share LayStraight, and Swivel then adds a
 * SlidingGroundModifier holding its ways and times. The words in the settings become directions
 * through Ways, and Corner takes apart the names of those directions to find its own.
 */
using Cobblehop.Game;
using Cobblehop.Game.MyZorv;
using Direction = Cobblehop.Game.MyZorv.SlidingGroundStraight.Direction;

namespace Cobblehop.Scenes;

/// <summary>Floors that choose the next step of whoever lands on them.</summary>
static class SlideTiles
{
    const float ShortestPhase = 0.3f, UsualPhase = 2;

    static readonly Dictionary<string, Direction> Ways = new()
    {
        ["up"] = Direction.BOTTOM_TOP,
        ["right"] = Direction.LEFT_RIGHT,
        ["down"] = Direction.TOP_BOTTOM,
        ["left"] = Direction.RIGHT_LEFT,
    };

    public static Node Slide(Spot spot, Yaml settings) =>
        LayStraight(spot, Way(settings.Only("faces")["faces"]), "movers/slide-bed");

    public static Node Swivel(Spot spot, Yaml settings)
    {
        settings.Only("faces", "phases", "random", "delay");
        // Without "faces" the swivel uses every way in Ways. An empty list can only come from the
        // settings, so the fault can point at "faces".
        List<Direction> ways = [.. settings.Find("faces")?.Items.Select(Way) ?? Ways.Values];
        if (ways.Count == 0) throw settings["faces"].Fault("expected at least one way");

        var phases = settings.Find("phases");
        float[] seconds = [.. phases?.Items.Select(phase => phase.AtLeast(ShortestPhase)) ?? [UsualPhase]];
        var modifier = new SlidingGroundModifier
        {
            initalDelay = settings.Find("delay")?.AtLeast(0f) ?? 0,
            isRandom = settings.Get("random", false),
            lRandomDirections = ways,
        };
        // One time serves for all ways. Otherwise there must be one for each way or, for a random
        // swivel, exactly two: three ways with two times are refused unless it is random. A
        // missing "phases" gives a single time, so phases is not null when this throws.
        if (seconds.Length != 1 && seconds.Length != (modifier.IsRandom ? 2 : ways.Count))
            throw phases!.Expected($"one time, or {(modifier.IsRandom ? "a least and a most" : "one for each way")}");

        // The remainder repeats the times when there are fewer than ways: a single time goes to
        // each, and a random swivel with three ways and times 1 and 3 gets 1, 3, 1.
        modifier.lDirection =
            [.. ways.Select((way, i) => new SlidingGroundModifier.MDirection(seconds[i % seconds.Length], way))];
        // Without "phases" the modifier keeps its own range of waits.
        if (phases is not null) (modifier.waitRndMin, modifier.waitRndMax) = (seconds.Min(), seconds.Max());
        return LayStraight(spot, ways[0], "movers/swivel-bed").Add(modifier).Node;
    }

    public static Node Corner(Spot spot, Yaml settings)
    {
        settings.Only("from", "faces");
        // "from: left" has the direction RIGHT_LEFT and gives LEFT, "faces: up" has BOTTOM_TOP and
        // gives TOP, so the corner is LEFT_TOP. A pair of sides that SlidingGroundCorner.Direction
        // has no name for is refused.
        if (!Enum.TryParse($"{Side("from")}_{Side("faces")}", out SlidingGroundCorner.Direction direction))
            throw settings["faces"].Expected("a way at a right angle to the side that the slide comes from");

        var arrow = new Node("Arrow") { LocalPosition = Vector3.UnitY * Spot.Top };
        arrow.AddModel("movers/corner");
        var floor = spot.LayFloor(
            new SlidingGroundCorner { currentDirection = direction, arrowTrans = arrow }, Tags.SlidingPlatform);
        floor.Node.AddChild(arrow);
        // Comes after the arrow hangs from the floor, so that the update finds both the direction
        // and the arrow in place.
        floor.InspectorUpdate();
        return floor.Node;

        // A way is named for the side that it leaves and the side that it reaches.
        string Side(string key) => $"{Way(settings[key])}".Split('_')[1];
    }

    public static Node Spring(Spot spot, Yaml settings)
    {
        settings.Nothing();
        var stand = new Node("Spring") { LocalPosition = Vector3.UnitY * Spot.Top };
        // The model is built before the tile because the TurningCell needs its ClipPlayer.
        // LayFloor then puts the pad on a tile, and the stand is hung from that.
        var pad = new TurningCell { look = stand.AddModel("movers/spring").Require<ClipPlayer>() };
        spot.LayFloor(pad, Tags.ChangeDirection).Node.AddChild(stand);
        return pad.Node;
    }

    static Direction Way(Yaml way) =>
        Ways.TryGetValue(way.Text, out var found) ? found : throw way.ExpectedOneOf(Ways.Keys);

    static Node LayStraight(Spot spot, Direction way, string bed)
    {
        var floor = spot.LayFloor(new SlidingGroundStraight { currentDirection = way }, Tags.SlidingPlatform);
        floor.Node.AddModel(bed, Vector3.UnitY * Spot.Top);
        floor.Node.AddModel("movers/slide-arrows", Vector3.UnitY * Spot.Top);
        floor.InspectorUpdate();
        return floor.Node;
    }
}
