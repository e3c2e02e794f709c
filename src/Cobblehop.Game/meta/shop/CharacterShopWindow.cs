/*
 * Passes each focused card's character to the display, listening until destruction because the
 * event is static.
 */
namespace Cobblehop.Game;

/// <summary>Shows the abilities of whichever card has the focus.</summary>
public sealed class CharacterShopWindow : Component
{
    public required CharacterAbilityDisplay characterDisplay;

    protected override void OnStart() => CharacterStoreItem.OnForcused += OnSelected;

    protected override void OnDestroy() => CharacterStoreItem.OnForcused -= OnSelected;

    void OnSelected(CharacterStoreItem card)
    {
        // A card outside the roster leaves the last abilities on show.
        if (card.mi is { } character) characterDisplay.SetCharacter(character);
    }
}
