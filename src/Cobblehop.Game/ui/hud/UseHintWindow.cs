namespace Cobblehop.Game;

/// <summary>On the window that sells the hint of a key puzzle.</summary>
public sealed class UseHintWindow : Component
{
    public const string Page = "UseHint";

    public required Button purchaseBtn;

    /// <summary>Shows that the hint was refused.</summary>
    public required Action refusal;

    protected override void OnStart() => purchaseBtn.Clicked += Purchase;

    void Purchase()
    {
        if (SessionManager.main.UseKeyHolderHint()) return;
        AudioAssistant.Shot("coin spawner fire");
        refusal();
    }
}
