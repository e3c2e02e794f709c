namespace Cobblehop.Engine;

public enum Key
{
    /// <summary>The left mouse button: the finger.</summary>
    Pointer,
    Escape, Space, Enter, Tab, Backspace, Up, Right, Down, Left,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    F1,
}

/// <summary>Keyboard and mouse as of this frame.</summary>
public static class Input
{
    static InputQueue State => Runtime.Current.Input;

    /// <summary>In pixels from the bottom left of the screen.</summary>
    public static Vector2 PointerPosition => State.Pointer;

    /// <summary>Notches turned this frame, positive away from the player.</summary>
    public static float Wheel => State.Wheel;

    public static bool IsHeld(Key key) => (State.Held & Bit(key)) != 0;

    public static bool WasPressed(Key key) => (State.Changed & State.Held & Bit(key)) != 0;

    public static bool WasReleased(Key key) => (State.Changed & ~State.Held & Bit(key)) != 0;

    internal static ulong Bit(Key key) => 1UL << (int)key;
}
