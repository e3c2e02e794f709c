namespace Cobblehop.Game;

/// <summary>The root of an episode's background, in which the selected character stands.</summary>
public sealed class EpisodeBGRoot : Component
{
    public required Node characterSpawnPos;
    public Rgba backgroundColor = Rgba.White;

    /// <summary>Gives each newly spawned character what keeps it lively on the diorama.</summary>
    public Action<Node>? dressCharacter;

    public Node? spawnedCharacter { get; private set; }

    protected override void OnCreate()
    {
        EpisodeSelection.curEpisodeRoot = this;
        PlayerManager.OnChangeCharacter += SpawnCharacter;
    }

    protected override void OnStart() => SpawnCharacter(PlayerManager.SelectedCharacterInfo);

    protected override void OnEnable() => Sky.Current.Tint = backgroundColor;

    protected override void OnDestroy() => PlayerManager.OnChangeCharacter -= SpawnCharacter;

    void SpawnCharacter(MyCharacterInfo character)
    {
        spawnedCharacter?.Destroy();
        spawnedCharacter = character.model.Spawn(characterSpawnPos).Reset();
        dressCharacter?.Invoke(spawnedCharacter);
    }
}
