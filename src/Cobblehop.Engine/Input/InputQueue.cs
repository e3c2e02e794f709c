namespace Cobblehop.Engine;

/// <summary>
/// Where the owner of a run posts what the player does. Each frame takes at most one change of each key and one
/// press in all, and leaves the rest for the next, so taps quicker than a frame are neither lost nor reordered.
/// </summary>
public sealed class InputQueue
{
    readonly Queue<(Key Key, bool Down, Vector2 Pointer)> changes = new();
    Vector2 postedPointer = new(-1, -1);
    float postedWheel;
    ulong postedHeld, passesModals;

    internal ulong Held { get; private set; }
    internal ulong Changed { get; private set; }
    internal Vector2 Pointer { get; private set; }
    internal float Wheel { get; private set; }

    /// <summary>
    /// While it answers true, presses wait here, and what comes after them: a page that is still coming in takes them
    /// once it stands, rather than lose them or hand them to the page that it replaces. Keys let past modals never
    /// wait.
    /// </summary>
    public Func<bool>? HoldsPresses { get; set; }

    public void Press(Key key) => Post(key, down: true);

    public void Release(Key key) => Post(key, down: false);

    /// <param name="position">In pixels from the bottom left of the screen.</param>
    public void MovePointer(Vector2 position) => postedPointer = position;

    public void TurnWheel(float notches) => postedWheel += notches;

    internal void ReleaseAll()
    {
        foreach (var key in Enum.GetValues<Key>()) Release(key);
    }

    /// <summary>Lets a key through a modal canvas, as the key that opens a console over any page must be.</summary>
    public void LetPastModals(Key key) => passesModals |= Input.Bit(key);

    /// <summary>
    /// Whoever looks later in this frame sees no press, but of the keys let past, and no turn of the wheel.
    /// </summary>
    internal void Swallow() => (Changed, Wheel) = (Changed & ~(Held & ~passesModals), 0);

    internal void BeginFrame()
    {
        (Changed, Wheel, postedWheel, Pointer) = (0, postedWheel, 0, postedPointer);
        bool holds = HoldsPresses?.Invoke() == true;
        while (changes.TryPeek(out var change))
        {
            ulong bit = Input.Bit(change.Key);
            if ((Changed & bit) != 0 || (change.Down && (Changed & Held) != 0)) break;
            if (holds && change.Down && (bit & passesModals) == 0) break;
            changes.Dequeue();
            Changed |= bit;
            Held ^= bit;
            if (change.Key == Key.Pointer) Pointer = change.Pointer;
        }
    }

    void Post(Key key, bool down)
    {
        ulong bit = Input.Bit(key);
        if (down == ((postedHeld & bit) != 0)) return;
        postedHeld ^= bit;
        changes.Enqueue((key, down, postedPointer));
    }
}
