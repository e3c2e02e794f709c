namespace Cobblehop.Game;

/// <summary>Tells an enemy where it can stop walking.</summary>
public interface IEnemyCondition
{
    bool CanAttackPos(Vector3 pos);
}

/// <summary>
/// An enemy's attack: it waits for the player to be in reach, winds up, strikes and recovers. An enemy that goes
/// during play counts for RemoveBoss.
/// </summary>
public abstract class EnemyBase : HintZoneReporter, IEnemyCondition, IMissionSource
{
    protected const float RecoverySeconds = 1.5f;
    const float PollSeconds = 0.2f, IconSeconds = 0.1f;

    public static readonly List<EnemyBase> all = [];

    /// <summary>Seconds of rest before the first attack and after each.</summary>
    public float attack_Time = 2.5f;

    /// <summary>Seconds from the start of the attack's animation to the blow.</summary>
    public float attackAniSynckDelay = 0.5f;

    public bool isInvincibility;

    Routine? attacking;

    public ZorvAIController characterController => field ??= Node.Require<ZorvAIController>();

    /// <summary>It stands still in a running game, with somebody to attack.</summary>
    bool IsReady => SessionManager.main.isPlayGame && ZorvPlayerController.main is { activate: true }
        && characterController is { activate: true, idle: true, isMovementProcess: false, target: not null };

    public static void RemoveAll()
    {
        foreach (var enemy in all) enemy.Node.Destroy();
        all.Clear();
    }

    public int Offers(MissionType mission) => mission == MissionType.RemoveBoss ? 1 : 0;

    public bool CanAttackPos(Vector3 pos) => CanAttackRange(pos) && CanAttackAngle(pos);

    public void SetCharacterActive(bool b, bool isInvincibility)
    {
        this.isInvincibility = isInvincibility;
        SetCharacterActive(b);
    }

    public void SetCharacterActive(bool b) => characterController.SetActive(b, isInvincibility);

    public void PauseAction() => SetCharacterActive(false);

    public void ResumeAction() => SetCharacterActive(true);

    protected abstract bool CanAttackRange(Vector3 pos);

    protected abstract bool CanAttackAngle(Vector3 pos);

    /// <summary>An attack from here would be worth making.</summary>
    protected abstract bool IsInReach();

    /// <summary>One attack, from the wind-up to the end of the recovery. The enemy faces the player.</summary>
    protected abstract IEnumerator<Wait> Strike();

    protected override void OnCreate() => all.Add(this);

    protected override void OnStart()
    {
        characterController.eRange = this;
        SessionManager.main.OnChangePlaySession += OnPlay;
        OnPlay(SessionManager.main.isPlaySession);
    }

    // When the window closes in the middle of play, the level goes too, and that is no kill.
    protected override void OnDisable()
    {
        base.OnDisable();
        if (!SessionManager.main.isPlayGame || LevelInfo.main?.Node.IsLive != true) return;
        characterController.Withdraw();
        if (MyUIItemPoolManager.main.SpawnObject(MyUIItemType.HudText) is MyHudTextBase icon)
        {
            icon.Node.Position = MyGameAssistant.main.FieldToUI(Node.Position);
            icon.SetInfo(
                Node, Vector3.Zero, MyGameAssistant.main.GetMissionSprite(MissionType.RemoveBoss), "1", IconSeconds,
                MissionType.RemoveBoss);
        }
        SessionManager.main.SetMissionNum(MissionType.RemoveBoss, 1);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        all.Remove(this);
        SessionManager.main.OnChangePlaySession -= OnPlay;
    }

    void OnPlay(bool b)
    {
        if (b && attacking is not { IsRunning: true }) attacking = Run(Attack());
    }

    IEnumerator<Wait> Attack()
    {
        yield return Wait.Until(() => characterController.activate);
        while (true)
        {
            yield return Project.GetWaitForSecond(attack_Time);
            while (!IsReady || !IsInReach()) yield return Project.GetWaitForSecond(PollSeconds);

            characterController.SetTowardTargetDirection();
            characterController.idle = false;
            yield return Run(Strike());
            characterController.idle = true;
        }
    }
}
