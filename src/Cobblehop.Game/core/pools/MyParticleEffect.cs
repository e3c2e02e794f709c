namespace Cobblehop.Game;

/// <summary>A pooled effect that goes back when it has played out, or as soon as it is switched off.</summary>
public sealed class MyParticleEffect : Component
{
    public required MyPoolItem mi;
    public bool killAfterLifetime = true;

    float lifetime;

    protected override void OnCreate() => lifetime = ParticleEffect.LifetimeOf(Node);

    protected override void OnEnable()
    {
        if (killAfterLifetime) Run(IReturn());
    }

    protected override void OnDisable()
    {
        StopRoutines();
        MySpawnPool.main.RecalMyItem(mi, Node);
    }

    IEnumerator<Wait> IReturn()
    {
        yield return Project.GetWaitForSecond(lifetime);
        MySpawnPool.main.RecalMyItem(mi, Node);
    }
}
