namespace Cobblehop.Game;

/// <summary>
/// A box of words whose tail points at what it speaks of: a sign in the level, or a part of the HUD. It stands on the
/// side of its target, at the place along that side and the distance from it, that hide least of what the player
/// needs to see, and looks again a few times a second.
/// </summary>
/// <remarks>
/// It lives on a pooled item beside the item's follow constraint, and lays its parts out under the item's root, whose
/// origin it keeps at the tip of the tail.
/// </remarks>
public sealed partial class SpeechBubble : Component
{
    /// <summary>What hiding another bubble costs.</summary>
    public const float BubbleWeight = 3;

    const float TargetWeight = 6, ScreenMargin = 24, BeckonSeconds = 1;
    const int FramesBetweenChoices = 6;

    /// <summary>How far inside the box the far end of a long tail keeps from its other side.</summary>
    const float FarMargin = 10;

    /// <summary>How much further the box may stand from its target, on a longer tail, when it is in the way nearer.</summary>
    static readonly float[] Lifts = [0, 40, 80, 120, 160];

    /// <summary>
    /// How far along its side the box may move from the tail, as shares of the room that keeps the tail off the box's
    /// ends. Beyond 1 the box leaves the line of the tail, which then slants to its nearest end.
    /// </summary>
    static readonly float[] Shares = [0, -0.5f, 0.5f, -1, 1, -2, 2];

    /// <summary>
    /// Where no place is free at full size, the same places are tried smaller, about the tip of the tail: a smaller
    /// bubble that hides nothing is better than a large one over the board. Smaller still, its words could no longer
    /// be read on a small window.
    /// </summary>
    static readonly float[] Scales = [1, 0.8f];

    static readonly List<SpeechBubble> shown = [];

    /// <summary>The parent of the tail, the box and the words.</summary>
    public required Node body;

    /// <summary>The box, whose size is the bubble's.</summary>
    public required UiRect box;

    public required UiRect words;

    /// <summary>Upright holders, drawn one over the other, each of a square turned onto its corner.</summary>
    public required UiRect[] tail;

    /// <summary>From the tip of the tail to the box, and on to the middle of the tail's squares.</summary>
    public float reach, tailBack;

    /// <summary>The tail keeps at least this far from the ends of the box's side.</summary>
    public float tailRoom = 40;

    /// <summary>From the target to the tip of the tail.</summary>
    public float gap;

    /// <summary>Where the tail points when nothing is in the way, and how far the box then stands along its side.</summary>
    public Vector2 pointing = -Vector2.UnitY;

    public float shift;

    /// <summary>How far it nods towards its target, to draw the eye; 0 for not at all.</summary>
    public float beckon;

    readonly List<Place> places = [];
    FollowConstraint? follow;
    int chosen = -1, framesToChoice;
    float chosenCost;

    /// <summary>The bubbles that are up now.</summary>
    public static IReadOnlyList<SpeechBubble> Shown => shown;

    /// <summary>The box as it stands now.</summary>
    public Rect Bounds => box.WorldBounds;

    /// <summary>A sign speaks of what stands around it; a part of the HUD, of itself.</summary>
    Vector3? About => follow?.target is { } target && target.Get<UiRect>() is null ? target.Position : null;

    /// <summary>Across the tail where it meets the box, which is as wide as it gets.</summary>
    float TailWidth => 2 * Half(tail[0]);

    protected override void OnEnable()
    {
        if (places.Count == 0) ListPlaces();
        chosen = -1;
        shown.Add(this);
        follow = Node.Require<FollowConstraint>();
        follow.Followed += Settle;
    }

    protected override void OnDisable()
    {
        shown.Remove(this);
        follow?.Followed -= Settle;
    }

    /// <summary>Nearest first; on each side the middle first, then further along.</summary>
    void ListPlaces()
    {
        foreach (float scale in Scales)
            foreach (float lift in Lifts)
            {
                Add(new Place(pointing, shift, lift, scale));
                foreach (var side in (Vector2[])[pointing, -Vector2.UnitY, Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY])
                {
                    float room = Along(Across(side), box.Size) / 2 - tailRoom;
                    foreach (float share in Shares.Where(share => room > 0 || share == 0))
                    {
                        if (MathF.Abs(share) <= 1 || lift > 0) Add(new Place(side, share * room, lift, scale));
                    }
                }
            }

        void Add(Place place)
        {
            if (!places.Contains(place)) places.Add(place);
        }
    }

    void Settle()
    {
        Fit();
        var target = TargetArea();
        if (chosen < 0 || --framesToChoice <= 0 || HidesMoreNow(target)) Choose(target);
        Lay(target, places[chosen]);
    }

    /// <summary>Weighing every place takes a while, and what it weighs moves a step in a fifth of a second.</summary>
    void Choose(Rect target)
    {
        framesToChoice = FramesBetweenChoices;
        var (sights, screen) = Surroundings(target);
        var costs = places.Select(place => Cost(target, place, sights, screen)).ToList();
        chosen = BubblePlacement.Choose(costs, chosen);
        chosenCost = costs[chosen];
    }

    /// <summary>
    /// Between two choices the place is weighed alone, so that a bubble that a turn of the view or of the direction
    /// keys has brought over something looks again at once, rather than stay over it for a tenth of a second.
    /// </summary>
    bool HidesMoreNow(Rect target)
    {
        var (sights, screen) = Surroundings(target);
        return Cost(target, places[chosen], sights, screen) > chosenCost + BubblePlacement.Slack;
    }

    (List<Sight> Sights, Rect Screen) Surroundings(Rect target)
    {
        var sights = Sights.Now(About);
        sights.Add(new Sight(target, TargetWeight));
        sights.AddRange(shown.Where(other => other != this).Select(other => new Sight(other.Bounds, BubbleWeight)));
        return (sights, Sights.Screen.Inset(new Vector2(ScreenMargin)));
    }

    /// <summary>
    /// What the box hides, and what the tail does: the tail is taken as a row of squares as wide as it. A tail may pass
    /// over a part of the HUD, as it must to reach a button in a column of them; the button stays in sight and in reach
    /// around it. Over the level it hides as much as the box does.
    /// </summary>
    float Cost(Rect target, Place place, List<Sight> sights, Rect screen)
    {
        var inLevel = sights.Where(sight => !sight.IsHud).ToList();
        var (tip, area) = (Tip(target, place.Pointing), BoxArea(target, place));
        var end = tip + (TailEnd(tip, area, place.Pointing) - tip) * place.Scale;
        area = new Rect(tip + (area.Min - tip) * place.Scale, area.Size * place.Scale);
        float width = TailWidth * place.Scale, cost = BubblePlacement.Cost(area, sights, screen);
        int pieces = (int)MathF.Ceiling(Vector2.Distance(tip, end) / width);
        for (int piece = 0; piece < pieces; piece++)
        {
            var middle = Vector2.Lerp(tip, end, (piece + 0.5f) / pieces);
            cost += BubblePlacement.Hides(new Rect(middle - new Vector2(width / 2), new Vector2(width)), inLevel);
        }
        return cost;
    }

    /// <param name="Pointing">Where the tail points, from the box to the target.</param>
    /// <param name="Shift">How far the box stands along its side from the tail.</param>
    /// <param name="Lift">How much further from the target than the nearest it can be.</param>
    /// <param name="Scale">Of the whole bubble, about the tip of its tail.</param>
    readonly record struct Place(Vector2 Pointing, float Shift, float Lift, float Scale);
}
