/*
 * Spawns the selected model under its own node on each enable and destroys it on disable, so a new
 * selection shows only at the next enable.
 */
namespace Cobblehop.Game;

/// <summary>Shows the selected character while it is enabled.</summary>
public sealed class CurCharacterSpawner : Component
{
    public Node? spawnedCharacter { get; private set; }

    protected override void OnEnable() =>
        spawnedCharacter = PlayerManager.main.GetSelectedMyCharacterInfo().model.Spawn(Node).Reset();

    protected override void OnDisable()
    {
        spawnedCharacter?.Destroy();
        spawnedCharacter = null;
    }
}
