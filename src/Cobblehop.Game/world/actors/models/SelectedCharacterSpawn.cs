namespace Cobblehop.Game;

/// <summary>Shows the selected character in a pose, with its name, while it is enabled.</summary>
public sealed class SelectedCharacterSpawn : Component
{
    public required Node characterSpawnPos;
    public string setBoolName = "Victory";

    /// <summary>Poses to pick from in place of <see cref="setBoolName"/>.</summary>
    public List<string> lBoolAni = [];

    public Text? nameLbl;

    public Node? spawnedCharacter { get; private set; }

    public void TestAnimation(string parameter) =>
        spawnedCharacter?.Require<CharacterRenders>().SetBool(parameter, true);

    protected override void OnEnable()
    {
        var character = PlayerManager.SelectedCharacterInfo;
        spawnedCharacter = character.model.Spawn(characterSpawnPos).Reset();
        TestAnimation(MyUtils.GetRandom(lBoolAni, Rng.Cosmetic) ?? setBoolName);
        nameLbl?.Value = LocalizationAssistant.main[character.localization_Name];
    }

    protected override void OnDisable()
    {
        spawnedCharacter?.Destroy();
        spawnedCharacter = null;
    }
}
