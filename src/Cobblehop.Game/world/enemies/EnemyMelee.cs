/*
 * Gives the attack loop in EnemyBase its reach test and its strike: the loop polls until the
 * player is within one tile along a world axis, then runs the strike, which enables the weapon's
 * collider only briefly.
 */
namespace Cobblehop.Game;

/// <summary>Swings at a player on the next tile, and hits whoever is there when the blow lands.</summary>
public sealed class EnemyMelee : EnemyBase
{
    const float BlowSeconds = 0.1f;

    public required BoxCollider weaponCollider;
    public string attackAni = "Attack";

    protected override void OnStart()
    {
        base.OnStart();
        weaponCollider.Enabled = false;
    }

    protected override bool CanAttackRange(Vector3 pos) =>
        Reaches(pos, Vector3.UnitZ) || Reaches(pos, -Vector3.UnitZ)
        || Reaches(pos, Vector3.UnitX) || Reaches(pos, -Vector3.UnitX);

    /// <summary>
    /// The range test casts along both axes whichever way the enemy faces, so CanAttackPos rests on
    /// range alone.
    /// </summary>
    protected override bool CanAttackAngle(Vector3 pos) => true;

    protected override bool IsInReach() => CanAttackRange(Node.Position);

    /// <summary>
    /// Reach is not tested again after the wind-up, so a player can step clear. By default it lasts
    /// about 0.5 + 0.1 + 1.5 = 2.1 seconds.
    /// </summary>
    protected override IEnumerator<Wait> Strike()
    {
        characterController.myAnimator?.SetTrigger(attackAni);
        AudioAssistant.Shot("Sword");
        yield return Project.GetWaitForSecond(attackAniSynckDelay);
        weaponCollider.Enabled = true;
        yield return Project.GetWaitForSecond(BlowSeconds);
        weaponCollider.Enabled = false;
        yield return Project.GetWaitForSecond(RecoverySeconds);
    }

    static bool Reaches(Vector3 pos, Vector3 direction) => Physics.BoxCast(
        pos + Project.main.meleeEnemyCenterOffset, Project.main.meleeAttackHalfExtendsRange, direction,
        Quaternion.Identity, Project.main.tiledSize, Project.main.playerLayer)?.Node.Tag == Tags.Player;
}
