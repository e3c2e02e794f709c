namespace Cobblehop.Game;

/// <summary>
/// One on-screen direction key. The <see cref="DirectionPad"/> above it times the steps that it asks for.
/// </summary>
public sealed class ArrowKeyUp : Component, IPointerHandler
{
    /// <summary>Clockwise from +z.</summary>
    public enum ArrowKeyType { Up, Right, Down, Left }

    public required ArrowKeyType aType;

    /// <summary>The key answers only while this group is interactable.</summary>
    public required CanvasGroup cg;

    /// <summary>Plays its clip "Press" on every press.</summary>
    public ClipPlayer? ani;

    /// <summary>A direction key is held.</summary>
    public static bool IsKeyDown { get; internal set; }

    DirectionPad Pad => field ??= Node.GetAbove<DirectionPad>()!;

    public void OnPointerDown() => Press(Key.Pointer);

    public void OnPointerUp() => Pad.Release(Key.Pointer);

    public void OnPointerExit() => Pad.Release(Key.Pointer);

    /// <summary>Asks the session for this key's step.</summary>
    public void KeyDown()
    {
        var session = SessionManager.main;
        switch (aType)
        {
            case ArrowKeyType.Up: session.ForwardStep(); break;
            case ArrowKeyType.Right: session.RightStep(); break;
            case ArrowKeyType.Down: session.BackStep(); break;
            case ArrowKeyType.Left: session.LeftStep(); break;
        }
    }

    internal void Press(Key finger)
    {
        if (!cg.Interactable) return;
        ani?.Play("Press");
        AudioAssistant.Shot("UIButton");
        Pad.Hold(this, finger);
    }
}
