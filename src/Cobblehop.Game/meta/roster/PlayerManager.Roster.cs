namespace Cobblehop.Game;

public sealed partial class PlayerManager
{
    public static MyCharacterInfo SelectedCharacterInfo = null!;

    /// <summary>The profile stores a place in this list, so new characters go at its end.</summary>
    public List<MyCharacterInfo> lCharacterInfos = [];

    public Dictionary<CharacterAbilityType, CharacterAbilityInfo> characterAbilityInfo2 = [];
    public Dictionary<CharacterGetCondition, Sprite> CharacterGetButtonSprite2 = [];

    public readonly Dictionary<ItemID, MyCharacterInfo> CharacterList = [];
    public readonly Dictionary<int, ItemID> dIndexID = [];

    public static event Action<MyCharacterInfo>? OnChangeCharacter;

    /// <summary>The selected character's id, despite the name.</summary>
    public ItemID selectedCharacterIndex { get; private set; }

    /// <summary>Ignores an id that is not in the roster. Saving is left to the caller.</summary>
    public void SelectCharacter(ItemID id)
    {
        if (GetCharacterInfo(id) is not { } character) return;
        (selectedCharacterIndex, SelectedCharacterInfo) = (id, character);
        CurrentUser.main[ItemID.selectedcharacter] = ConverIndex(id);
        OnChangeCharacter?.Invoke(character);
    }

    public MyCharacterInfo GetSelectedMyCharacterInfo() => CharacterList[selectedCharacterIndex];

    public MyCharacterInfo? GetCharacterInfo(ItemID id) => CharacterList.GetValueOrDefault(id);

    public MyCharacterInfo? GetCharacterInfo(int index) =>
        dIndexID.TryGetValue(index, out var id) ? CharacterList[id] : null;

    /// <summary>The place of an id in the roster.</summary>
    public int ConverIndex(ItemID id) => lCharacterInfos.FindIndex(character => character.itemID == id);

    /// <summary>The id at a place in the roster; the first character's for a place that it does not have.</summary>
    public ItemID ConverIndex(int index) => dIndexID.GetValueOrDefault(index, dIndexID[0]);

    /// <summary>Spawns a character's model with that local pose. Null for an id that is not in the roster.</summary>
    public Node? GetCharacter(ItemID id, Node parent, Vector3 scale, Vector3 position, Quaternion rotation)
    {
        if (GetCharacterInfo(id)?.model.Build() is not { } model) return null;
        (model.LocalScale, model.LocalPosition, model.LocalRotation) = (scale, position, rotation);
        return parent.AddChild(model);
    }

    public Node GetCharacter(int index, Node parent, Vector3 scale, Vector3 position, Quaternion rotation) =>
        GetCharacter(ConverIndex(index), parent, scale, position, rotation)!;

    public bool CheckOpenCharacter(ItemID id) => CharacterList.ContainsKey(id) && CurrentUser.main[id] > 0;

    public Sprite? GetButtonSprite(CharacterGetCondition condition) =>
        CharacterGetButtonSprite2.GetValueOrDefault(condition);

    // The first repeated id ends the roster.
    void BuildRoster()
    {
        foreach (var character in lCharacterInfos)
        {
            if (!CharacterList.TryAdd(character.itemID, character)) break;
            dIndexID[dIndexID.Count] = character.itemID;
        }
    }

    void LoadSelection()
    {
        selectedCharacterIndex = ConverIndex(CurrentUser.main[ItemID.selectedcharacter]);
        SelectedCharacterInfo = GetSelectedMyCharacterInfo();
    }
}
