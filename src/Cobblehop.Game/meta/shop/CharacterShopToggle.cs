namespace Cobblehop.Game;

/// <summary>Opens the shop at the tab that holds the selected character.</summary>
public sealed class CharacterShopToggle : Component
{
    public required CItemToggleGroup[] ciToggleGroup;

    protected override void OnCreate()
    {
        var selected = PlayerManager.main.selectedCharacterIndex;
        var open = Array.Find(ciToggleGroup, group => group.childCharacters.Contains(selected));
        foreach (var group in ciToggleGroup) group.toggle.IsOn = group.scrollRoot.Active = group == open;
        foreach (var group in ciToggleGroup) group.Inital();
    }
}

/// <summary>A tab of the shop, and the list of cards that it shows.</summary>
public sealed class CItemToggleGroup
{
    public required Toggle toggle;
    public required Node scrollRoot;
    public List<ItemID> childCharacters = [];

    public void Inital() => toggle.Changed += isOn => scrollRoot.Active = isOn;
}
