namespace Cobblehop.Game;

/// <summary>Makes its button continue, restart, leave or move on from the attempt.</summary>
public sealed class SessionBtn : Component
{
    public enum Mode { Continue, PauseMenuQuit, RestartGame, Quit, NextLevel, GoToBossMenu }

    public required Mode mode;

    protected override void OnStart() => Node.Require<Button>().Clicked += mode switch
    {
        Mode.Continue => SessionManager.main.Continue,
        Mode.PauseMenuQuit => SessionManager.main.PauseMenuQuit,
        Mode.RestartGame => SessionManager.main.RestartGame,
        Mode.NextLevel => SessionManager.main.NextLevel,
        _ => SessionManager.main.Quit,
    };
}

/// <summary>On the page that offers more moves or time.</summary>
public sealed class NoMoreLimitationWindow : Component
{
    public required Button purchaseBtn;

    protected override void OnStart() => purchaseBtn.Clicked += SessionManager.main.IncreaseLimitation;
}
