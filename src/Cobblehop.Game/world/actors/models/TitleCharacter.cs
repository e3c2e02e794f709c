namespace Cobblehop.Game;

/// <summary>Poses a fixed character on the title screen, where there is no roster yet.</summary>
public sealed class TitleCharacter : Component
{
    const float SpawnDelay = 0.1f;

    public required string setBoolName;
    public required Template characterTemplet;
    public required Node characterSpawnPosRoot;

    protected override void OnStart() => Run(ISpawn());

    IEnumerator<Wait> ISpawn()
    {
        yield return Project.GetWaitForSecond(SpawnDelay);
        characterTemplet.Spawn(characterSpawnPosRoot).Reset().Require<CharacterRenders>().SetBool(setBoolName, true);
    }
}
