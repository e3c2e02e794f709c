namespace Cobblehop.Game;

/// <summary>A button on a tip that does what the tip teaches, and closes it.</summary>
public abstract class TipButton(Action? lesson) : Component
{
    public void OnClicked()
    {
        lesson?.Invoke();
        TipManager.main.ConfirmKey();
    }

    // Not at the start: a press can come before the tip's first frame.
    protected override void OnCreate() => Node.Require<Button>().Clicked += OnClicked;
}

public sealed class TipConfirmKey() : TipButton(null);

public sealed class ChangeViewModeTipButton() : TipButton(() => MyUIController.main.ChangeViewMode());

public sealed class TipRotateCamButton() : TipButton(() => MyUIController.main.CamNextRotate());

public sealed class UseShieldTutButton() : TipButton(() => SessionManager.main.SetShield());
