namespace Cobblehop.Game;

/// <summary>A button on a tip that does what the tip teaches.</summary>
public abstract class TipButton(Action lesson) : Component
{
    public void OnClicked() => lesson();

    protected override void OnStart() => Node.Require<Button>().Clicked += OnClicked;
}

public sealed class ChangeViewModeTipButton() : TipButton(() => MyUIController.main.ChangeViewMode());

public sealed class TipRotateCamButton() : TipButton(() => MyUIController.main.CamNextRotate());
