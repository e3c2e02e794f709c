namespace Cobblehop.Game;

/// <summary>
/// Above the four direction keys. It lets the keyboard press the key that points that way on screen, and turns presses
/// into steps: one tap is one step, however early it comes, and of two held keys the newer repeats.
/// </summary>
public sealed class DirectionPad : Component
{
    /// <summary>Longer than a step and than a slow tap, so that a tap never makes two.</summary>
    const float RepeatDelay = 0.26f;

    const int MaxWaitingTaps = 8;

    /// <summary>Each four go clockwise from the top of the screen.</summary>
    static readonly Key[] Keyboard = [Key.Up, Key.Right, Key.Down, Key.Left, Key.W, Key.D, Key.S, Key.A];

    readonly Queue<ArrowKeyUp> taps = new();
    readonly List<(ArrowKeyUp Arrow, Key Finger, double Since)> held = [];
    ArrowKeyUp[] arrows = [];
    ArrowKeyUp? asking;

    /// <summary>A key has gone down, under the pointer or on the keyboard.</summary>
    public event Action? Pressed;

    /// <summary>A tap has not become a step yet.</summary>
    public bool HasWaitingTap => taps.Count > 0;

    /// <summary>The arrow of the keyboard that presses a key in the present view.</summary>
    public static Key KeyFor(ArrowKeyUp.ArrowKeyType type) => Keyboard[((int)type + MyUIController.main.KeyTurns) & 3];

    /// <summary>By the pointer or by the keyboard.</summary>
    public bool IsHeld(ArrowKeyUp arrow)
    {
        foreach (var press in held)
        {
            if (press.Arrow == arrow) return true;
        }
        return false;
    }

    internal void Hold(ArrowKeyUp arrow, Key finger)
    {
        if (taps.Count < MaxWaitingTaps) taps.Enqueue(arrow);
        held.Add((arrow, finger, Time.Now));
        ArrowKeyUp.IsKeyDown = true;
        Pressed?.Invoke();
    }

    internal void Release(Key finger)
    {
        for (int i = held.Count - 1; i >= 0; i--)
        {
            if (held[i].Finger == finger) held.RemoveAt(i);
        }
        ArrowKeyUp.IsKeyDown = held.Count > 0;
    }

    protected override void OnCreate() => arrows = [.. Node.GetAllBelow<ArrowKeyUp>().OrderBy(arrow => arrow.aType)];

    protected override void OnDisable()
    {
        taps.Clear();
        held.Clear();
        ArrowKeyUp.IsKeyDown = false;
        Ask(null);
    }

    // The physics step comes before the character's frame, so a press moves it in the very same frame.
    protected override void OnPhysicsStep()
    {
        for (int i = 0; i < Keyboard.Length; i++)
        {
            if (Input.WasPressed(Keyboard[i])) arrows[(i - MyUIController.main.KeyTurns) & 3].Press(Keyboard[i]);
            else if (!Input.IsHeld(Keyboard[i])) Release(Keyboard[i]);
        }

        // A key that was held when play stopped must be pressed again.
        if (!SessionManager.main.HasControl) held.Clear();
        if (!SessionManager.main.HasControl || ZorvPlayerController.main is not { skipTurn: false } player)
        {
            taps.Clear();
            Ask(null);
        }
        else if (taps.Count > 0)
        {
            Ask(player.idle && !player.HoldsNextTap ? taps.Dequeue() : null, afresh: true);
        }
        else
        {
            Ask(held is [.., var newest] && Time.Now - newest.Since >= RepeatDelay ? newest.Arrow : null);
        }
    }

    void Ask(ArrowKeyUp? arrow, bool afresh = false)
    {
        if (arrow == asking && !afresh) return;
        if (asking is not null) SessionManager.main.CancelContinuMove();
        asking = arrow;
        arrow?.KeyDown();
    }
}
