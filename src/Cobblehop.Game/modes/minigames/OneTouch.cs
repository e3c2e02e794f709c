namespace Cobblehop.Game.MiniGameMode;

/// <summary>The only control of a mini-game. Timing is everything there, so it answers the press, not the click.</summary>
public sealed class OneTouch : Control
{
    public static event Action? Touched;

    protected override void OnPress() => Touched?.Invoke();

    protected override void OnClick()
    {
        if (Hotkey is { } key && Input.WasPressed(key)) OnPress();
    }
}
