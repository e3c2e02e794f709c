namespace Cobblehop.Game;

/// <summary>The boss of a boss level. Only kill weapons hurt it, and it dies when the level is won.</summary>
public sealed class BossMonster : Component
{
    const string TakeDamage = "Take Damage";

    public static BossMonster? main;

    public required Animator anim;

    /// <summary>Where weapons strike. At least one.</summary>
    public required List<Node> hitPoints;

    /// <summary>The triggers of its attacks.</summary>
    public List<string> spellTrigger = [];

    /// <summary>The trigger of its death, and the name of the state that it leads to.</summary>
    public string dieAni = "Die";

    /// <summary>How far through its death it freezes.</summary>
    public float exitTime = 0.875f;

    public bool isDie { get; private set; }

    public BossMonster() => main = this;

    public Node GetHitPoint() => MyUtils.GetRandom(hitPoints, Rng.Cosmetic)!;

    public void Hit()
    {
        if (!isDie) anim.SetTrigger(TakeDamage);
    }

    /// <summary>Winds up one of its attacks, at random. A level wires it to what the attack does.</summary>
    public void AttackAnimation()
    {
        if (!isDie && spellTrigger.Count > 0) anim.SetTrigger(MyUtils.GetRandom(spellTrigger, Rng.Cosmetic)!);
    }

    /// <summary>Winds up the attack of that trigger: a level wires it to a volley that has a look of its own.</summary>
    public void Attack(string trigger)
    {
        if (!isDie) anim.SetTrigger(trigger);
    }

    protected override void OnCreate() => SessionManager.main.OnMissionComplete += Die;

    protected override void OnDestroy()
    {
        SessionManager.main.OrNull()?.OnMissionComplete -= Die;
        if (main == this) main = null;
    }

    void Die()
    {
        isDie = true;
        anim.SetTrigger(dieAni);
        Run(IFreeze());
    }

    IEnumerator<Wait> IFreeze()
    {
        yield return Wait.Until(() => anim.State == dieAni && anim.NormalizedTime >= exitTime);
        anim.Enabled = false;
    }
}
