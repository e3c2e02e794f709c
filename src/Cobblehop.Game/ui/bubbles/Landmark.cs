namespace Cobblehop.Game;

/// <summary>What a landmark is to the player, which says how much it matters to keep it in sight.</summary>
public enum Concern
{
    /// <summary>Ground that carries the player, such as ice or a lift.</summary>
    Way,

    /// <summary>What the player works, or what works by itself: a lever, a door, a mortar.</summary>
    Device,

    /// <summary>What a mission asks for, or holds it: a key, a holder, the flag, a coin, a pot.</summary>
    Goal,

    /// <summary>What hurts.</summary>
    Danger,
}

/// <summary>
/// Something the player must keep in sight, which bubbles keep clear of: a thing in the level, standing on its cell, or
/// a part of the HUD, standing in its rectangle.
/// </summary>
public sealed class Landmark : Component
{
    /// <summary>A cell's width, and how tall what stands on one is taken to be.</summary>
    public const float CellSize = 4, StandingHeight = 4;

    static readonly List<Landmark> running = [];

    public Concern concern = Concern.Device;

    /// <summary>
    /// A thing that is hidden for now and will show, such as ground that a lever brings. It is kept in sight while it is
    /// hidden, by this landmark on a node that is live; once shown, it is kept in sight by its own.
    /// </summary>
    public Node? awaited;

    /// <summary>From the node up to the floor that the thing stands on: a tile's node is in the middle of its cube.</summary>
    public float rise;

    public float height = StandingHeight;

    /// <summary>Those that count now.</summary>
    public static IEnumerable<Landmark> All => running.Where(landmark => landmark.Counts);

    Node Thing => awaited ?? Node;

    bool Counts => awaited is null || !awaited.IsLive && !awaited.IsDestroyed;

    /// <summary>On the HUD, it stands in the rectangle of its node.</summary>
    public UiRect? Rect => Node.Get<UiRect>();

    /// <summary>The box that it fills in the level, from its floor upwards.</summary>
    public (Vector3 Min, Vector3 Max) Box
    {
        get
        {
            var floor = Thing.Position + Vector3.UnitY * rise;
            var half = new Vector3(CellSize / 2, 0, CellSize / 2);
            return (floor - half, floor + half + Vector3.UnitY * height);
        }
    }

    protected override void OnEnable() => running.Add(this);

    protected override void OnDisable() => running.Remove(this);
}
