/*
 * Counts down hits and, on the last one, lets the subclass give way, plays the opening clip and
 * drops the gauge, after which the content decides what follows. An enemy comes from a routine and
 * a damaging effect from a delayed call, while all else is left to the subclass's YieldTreasure,
 * which can hand it out through GiveContent. The count in hitPoint also feeds the gauge, and
 * IsSpent turns away hits that come too late.
 */
namespace Cobblehop.Game;

/// <summary>A pot or a chest: it takes a number of hits, and the last one lets out what it holds.</summary>
public abstract class TreasureContainer : LevelTiles, ISmashable, IMissionSource
{
    const float SummonDelay = 0.3f;
    const float DamageDelay = 0.6f;

    /// <summary>Hits left.</summary>
    public int hitPoint = 1;

    public bool initVisuableGage;
    public Vector3 _gageOffset;
    public required Node uiFollowTarget, effectSpawnPos;

    public required ClipPlayer anim;
    public string hitAni = "hit", openAni = "open";

    public TreasureItemType tItem;
    public int _itemNum = 1;
    public MyPoolItem damageItem = MyPoolItem.FireDam2_2;
    public Template? summonCharacter;
    public bool isInvincibilitySummonCharacter;

    FollowUIGage? fui;

    public bool IsDamageItem => tItem == TreasureItemType.DamageItem;
    public bool IsSummonCharacter => tItem == TreasureItemType.SummonEnemy;

    public virtual bool IsGivingWay => false;

    /// <summary>Broken or open, so that hits do nothing.</summary>
    protected abstract bool IsSpent { get; }

    /// <summary>How long the damaging effect lives.</summary>
    protected abstract float DamageSeconds { get; }

    /// <summary>
    /// An enemy that will be summoned counts 1 towards RemoveBoss, or 0 if it is to be invincible;
    /// 5 coins count 5 towards Coin.
    /// </summary>
    public int Offers(MissionType mission) => IsSummonCharacter
        ? mission == MissionType.RemoveBoss && !isInvincibilitySummonCharacter ? 1 : 0
        : Treasure.Worth(tItem, _itemNum, mission);

    /// <param name="delay">Seconds until the blow is seen to land.</param>
    public void Hit(float delay)
    {
        if (IsSpent) return;
        // With 2 hits left, the first blow leaves 1 and is withstood; the second leaves 0 and goes
        // on to the opening.
        if (--hitPoint > 0)
        {
            Withstand();
            return;
        }

        // Comes before the content is let out, because the subclass marks itself spent in it and
        // later hits must return early.
        GiveWay();
        anim.Play(openAni);
        HideGage();
        if (IsSummonCharacter) Run(ISummon());
        else if (IsDamageItem) CallAfter(DamageDelay, SpawnDamageItem);
        else YieldTreasure(delay);
    }

    public void MakeGage()
    {
        // A gauge already held is kept and only set up again, so repeated calls do not draw more
        // from the pool.
        fui ??= MyUIItemPoolManager.main.SpawnObject(MyUIItemType.HpBar) as FollowUIGage;
        fui?.SetInital(uiFollowTarget, _gageOffset, hitPoint, hitPoint);
    }

    public void SpawnDamageItem()
    {
        if (MySpawnPool.main.GetMyItem(damageItem, Node.Position) is not { } effect) return;
        effect.Rotation = Node.Rotation;
        // For a DelayedWeapon this call also starts the routine that arms it.
        effect.Get<MyAutoDespawn>()?.SetData(DamageSeconds);
    }

    /// <summary>The last hit has come, whatever is inside.</summary>
    protected abstract void GiveWay();

    /// <summary>Follows <see cref="GiveWay"/> when the content is something good.</summary>
    protected abstract void YieldTreasure(float delay);

    protected void GiveContent() => Treasure.Give(tItem, _itemNum, Node, effectSpawnPos);

    protected override void OnDestroy() => HideGage();

    void Withstand()
    {
        if (fui is null) MakeGage();
        fui?.SetValue(hitPoint);
        AudioAssistant.Shot("PotHit");
        anim.Play(hitAni);
        MySpawnPool.main.GetMyItem(MyPoolItem.BossKillWeaponHit, effectSpawnPos.Position);
    }

    void HideGage()
    {
        fui.OrNull()?.ForceHide();
        // Forgetting the gauge lets a chest that is closed and hit again fetch a new one.
        fui = null;
    }

    IEnumerator<Wait> ISummon()
    {
        AudioAssistant.Shot("Popexplosion");
        var above = Node.Position + Vector3.UnitY * Project.main.tiledSize;
        MySpawnPool.main.GetMyItem(MyPoolItem.EnemySummonEffect, above);
        yield return Project.GetWaitForSecond(SummonDelay);
        // The enemy is spawned with the level's node rather than this one, which is hidden right
        // after.
        summonCharacter?.SpawnAt(Node.Position, Quaternion.Identity, LevelInfo.main?.Node)
            .Get<EnemyBase>()?.SetCharacterActive(true, isInvincibilitySummonCharacter);
        Node.Active = false;
    }
}
