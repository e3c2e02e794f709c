/*
 * Places a bouncing ball that hurts along a route written as short text. Ball reads the settings
 * and hands the route to Route, which checks the whole text against one pattern and turns each
 * captured hop into a move through Hop.
 */
using System.Text.RegularExpressions;
using Cobblehop.Game;

namespace Cobblehop.Scenes;

static partial class BallTiles
{
    /// <summary>The ball is above a character's head for well over half of each hop.</summary>
    const float HopSeconds = 1, HopHeight = 5.5f, Size = 2;

    public static Node Ball(Spot spot, Yaml settings)
    {
        settings.Only("route", "loop", "time", "delay", "shadow");
        var node = spot.Put("Ball");

        // The box rises with the ball, so that the player can slip under it.
        var body = node.AddChild("Body");
        (node.Tag, body.Tag, body.Layer) = (Tags.DungeonWeapon, Tags.DungeonWeapon, Layers.Trap);
        body.AddBox(Size, Size, isTrigger: true);

        return node.Add(new BounceBall
        {
            MoveSteps = settings.Find("route") is { } route ? Route(route) : [default],
            lType = settings.Get("loop", BounceBall.LoopType.PingPong),
            moveTime = settings.Find("time")?.AtLeast(0.3f) ?? HopSeconds,
            startDelay = settings.Find("delay")?.AtLeast(0f) ?? 0,
            hideShadow = !settings.Get("shadow", true),
            jumpHeight = HopHeight,
            ballBody = body,
            myAnimator = body.AddModel("hazards/ball").Require<Animator>(),
            shadow = node.AddModel("hazards/ball-shadow"),
        }).Node;
    }

    /// <summary>
    /// The group repeats, so its Captures hold the hops in order. A route that is empty, not text
    /// or only partly readable is refused as a whole.
    /// </summary>
    static BounceMoveData[] Route(Yaml route) => route.IsText && Hops().Match(route.Text) is { Success: true } match
        ? [.. match.Groups["hop"].Captures.Select(hop => Hop(hop.Value))]
        : throw route.Expected("hops such as \"r r 2u .\"");

    static BounceMoveData Hop(string hop)
    {
        // For "2u" the digit gives 2 and the move is (0, 2); a bare "r" counts as 1 and gives (1,
        // 0). The pattern has already ruled out 0 and numbers of two digits.
        int tiles = hop.Length > 1 ? hop[0] - '0' : 1;
        return hop[^1] switch
        {
            'u' => new(0, tiles),
            'd' => new(0, -tiles),
            'l' => new(-tiles, 0),
            'r' => new(tiles, 0),
            _ => default,
        };
    }

    [GeneratedRegex(@"^(?:(?<hop>[1-9]?[udlr]|\.) *)+$")]
    private static partial Regex Hops();
}
