namespace Cobblehop.Game.MyZorv;

/// <summary>A shaft whose lift brings up one enemy after another, and goes down again once it has been left.</summary>
public sealed class EnemySpawnPoint : LevelTiles, IMissionSource
{
    const float RaiseSeconds = 1, LowerSeconds = 0.3f, StandingHeight = 2;

    /// <summary>More than any mission asks for.</summary>
    const int Endless = 9999;

    /// <summary>The moving top. It is level with the floor at its local zero.</summary>
    public required Node spawnPointTop;

    public required GroundCollider spawnLiftGroundCollider;
    public required MeshRenderer spawnPointLights;
    public required Material spawnLight, clearLight;
    public required Template[] spawnEnemyTypes;
    public float moveUpAmount = 4;

    /// <summary>How many of its enemies may be alive at once.</summary>
    public int numberOfEnemiesToSpawn = 2;

    public float timeBetweenSpawns = 2;

    public readonly List<Node> activeSpawnedEnemies = [];

    float currentTimeToSpawn;
    bool spawning, spawnTopUp;

    Vector3 Bottom => -Vector3.UnitY * moveUpAmount;

    public int Offers(MissionType mission) => mission == MissionType.RemoveBoss ? Endless : 0;

    /// <summary>Brings up an enemy now, unless the lift is in use or somebody stands on it.</summary>
    public void SpawnEnemy()
    {
        if (spawning || spawnLiftGroundCollider.occupied) return;
        spawning = true;
        var enemy = spawnEnemyTypes[Rng.Play.Range(0, spawnEnemyTypes.Length)].SpawnAt(
            spawnPointTop.Position + Vector3.UnitY * StandingHeight, Turn.Yaw(180), spawnLiftGroundCollider.Node);
        var controller = enemy.Require<ZorvAIController>();
        controller.mySpawnPoint = this;
        controller.Reserve(spawnLiftGroundCollider);
        activeSpawnedEnemies.Add(enemy);
        Run(IRaise(controller));
    }

    /// <summary>Lowers the lift, if it is up.</summary>
    public void ResetSpawner()
    {
        if (!spawnTopUp) return;
        spawnTopUp = false;
        Run(ILower());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        spawnPointTop.LocalPosition = Bottom;
        Rearm();
    }

    protected override void OnFrame()
    {
        if (SessionManager.main.isPlayGame && !spawning && activeSpawnedEnemies.Count < numberOfEnemiesToSpawn)
            CountDown();
        if (!spawnLiftGroundCollider.occupied) ResetSpawner();
    }

    void CountDown()
    {
        if (currentTimeToSpawn <= 0) SpawnEnemy();
        else if (currentTimeToSpawn < timeBetweenSpawns / 2) spawnPointLights.Material = spawnLight;
        currentTimeToSpawn -= Time.Delta;
    }

    void Rearm() => (spawning, spawnPointLights.Material, currentTimeToSpawn) = (false, clearLight, timeBetweenSpawns);

    IEnumerator<Wait> IRaise(ZorvAIController passenger)
    {
        yield return Run(IMoveTop(Vector3.Zero, RaiseSeconds));
        spawnTopUp = true;
        passenger.OrNull()?.SetActive(true, isInvincibility: false);
    }

    IEnumerator<Wait> ILower()
    {
        yield return Run(IMoveTop(Bottom, LowerSeconds));
        Rearm();
    }

    IEnumerator<Wait> IMoveTop(Vector3 end, float seconds)
    {
        // Any faster, and the lift would rise right past a character that is hopping on to it.
        float topSpeed = 2 * moveUpAmount / seconds;
        for (float t = 0; t < 1; t += Time.Delta / seconds)
        {
            var now = spawnPointTop.LocalPosition;
            spawnPointTop.LocalPosition = Blend.MoveTowards(now, Blend.Lerp(now, end, t), topSpeed * Time.Delta);
            yield return Wait.Frame;
        }
        spawnPointTop.LocalPosition = end;
    }
}
