namespace Cobblehop.Game;

/// <summary>Passes its button's clicks to the card that it lies on.</summary>
public sealed class SelectCharacterBtn : Component
{
    protected override void OnCreate() =>
        Node.Require<Button>().Clicked += Node.GetAbove<CharacterStoreItem>()!.SelectBtnClicked;
}
