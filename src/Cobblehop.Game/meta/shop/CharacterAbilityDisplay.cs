namespace Cobblehop.Game;

/// <summary>Lists a character's abilities as the children of its node.</summary>
public sealed class CharacterAbilityDisplay : Component
{
    /// <summary>Shows the selected character each time it is enabled.</summary>
    public bool isCurrrentCharacter = true;

    public Image? faceIcon;

    public MyCharacterInfo? mi { get; private set; }

    public void SetCharacter(MyCharacterInfo character)
    {
        if (character == mi) return;
        Clear();
        mi = character;
        faceIcon?.Sprite = character.faceIcon;
        foreach (var (type, value) in character.ability2)
        {
            MyGameAssistant.main.mapAbilityInfoTemplet.Spawn(Node).Require<AbilityDisplay>()
                .SetCharacterAblility(PlayerManager.main.characterAbilityInfo2[type].icon, type, value);
        }
    }

    protected override void OnEnable()
    {
        if (isCurrrentCharacter) SetCharacter(PlayerManager.SelectedCharacterInfo);
    }

    protected override void OnDisable()
    {
        if (isCurrrentCharacter) Clear();
    }

    // A destroyed row lasts to the end of the frame, and would push the new ones aside.
    void Clear()
    {
        mi = null;
        foreach (var row in Node.Children)
        {
            row.Active = false;
            row.Destroy();
        }
    }
}
