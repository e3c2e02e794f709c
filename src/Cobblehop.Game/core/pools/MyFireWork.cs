/*
 * While enabled, one routine loops: it waits for CPanel.Settled, places a pooled effect at a
 * random offset from spawnCenter, plays a sound, then sleeps a random time.
 */
namespace Cobblehop.Game;

/// <summary>Sets off a pooled effect around a point, again and again, while it is enabled.</summary>
public sealed class MyFireWork : Component
{
    public MyPoolItem effectType = MyPoolItem.FireWork;
    public required Node spawnCenter;
    public float spawnTimeMin = 1;
    public float spawnTimeMax = 2.5f;
    public float spawnRandomX;
    public float spawnRandomY;

    protected override void OnEnable() => Run(IFire());

    protected override void OnDisable() => StopRoutines();

    /// <summary>
    /// Reach is half the spread: 2 gives an offset between -2 and 2, and the default 0 keeps that
    /// axis centred.
    /// </summary>
    static float Scatter(float reach) => Rng.Cosmetic.Range(-reach, reach);

    IEnumerator<Wait> IFire()
    {
        while (true)
        {
            yield return CPanel.Settled;
            var offset = new Vector3(Scatter(spawnRandomX), Scatter(spawnRandomY), 0);
            MySpawnPool.main.GetMyItem(effectType, spawnCenter.Position + offset);
            AudioAssistant.Shot("FireWork");
            yield return new Delay(Rng.Cosmetic.Range(spawnTimeMin, spawnTimeMax));
        }
    }
}
