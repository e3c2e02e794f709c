using Raylib_cs;

namespace Cobblehop.Desktop;

/// <summary>Posts the keys and the mouse, even taps that began and ended between two polls.</summary>
sealed class InputReader
{
    /// <summary>Raylib's numbers for two kinds of played-back event.</summary>
    const uint MouseButtonUpEvent = 5, TouchDownEvent = 15;

    static readonly (KeyboardKey Physical, Key Key)[] Bindings =
    [
        .. Enum.GetValues<Key>().Where(key => key != Key.Pointer)
            .Select(key => (Enum.Parse<KeyboardKey>($"{key}"), key)),
        (KeyboardKey.KpEnter, Key.Enter),
    ];

    readonly HashSet<KeyboardKey> held = [];

    /// <param name="screen">The window's size in pixels.</param>
    public void Poll(InputQueue input, Vector2 screen)
    {
        MarkButtonUntouched();
        Raylib.PollInputEvents();
        PostKeys(input);
        PostMouse(input, screen);
    }

    /// <summary>
    /// Raylib queues key presses, but keeps only the last state of a mouse button, which hides a quick click. It keeps
    /// that state twice, as mouse and as touch, and a real event sets both. With the two set at odds, the button reads
    /// as both up and down until something happens to it.
    /// </summary>
    static void MarkButtonUntouched()
    {
        Raylib.PlayAutomationEvent(new AutomationEvent { Type = MouseButtonUpEvent });
        Raylib.PlayAutomationEvent(new AutomationEvent { Type = TouchDownEvent });
    }

    void PostKeys(InputQueue input)
    {
        foreach (var (physical, key) in Bindings)
        {
            if (!Raylib.IsKeyDown(physical) && held.Remove(physical)) input.Release(key);
        }

        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var pressed)
        {
            foreach (var (physical, key) in Bindings)
            {
                if (physical != pressed) continue;
                input.Release(key);
                input.Press(key);
                if (Raylib.IsKeyDown(physical)) held.Add(physical);
                else input.Release(key);
            }
        }
    }

    static void PostMouse(InputQueue input, Vector2 screen)
    {
        var window = Vector2.Max(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.One);
        var pointer = Raylib.GetMousePosition() * screen / window;
        input.MovePointer(pointer with { Y = screen.Y - pointer.Y });
        input.TurnWheel(Raylib.GetMouseWheelMoveV().Y);

        // The queue ignores a press of what is held and a release of what is not, so only what was missed is added.
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left), up = Raylib.IsMouseButtonUp(MouseButton.Left);
        if (down == up) return;
        if (down) input.Release(Key.Pointer);
        input.Press(Key.Pointer);
        if (up) input.Release(Key.Pointer);
    }
}
