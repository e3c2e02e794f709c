namespace Cobblehop.Game.MyZorv;

/// <summary>An enemy's legs: it hops towards the player until its attack is in reach.</summary>
public sealed partial class ZorvAIController : ZorvCharacterController
{
    public static readonly List<ZorvAIController> all = [];

    /// <summary>Seconds that it stands between two steps.</summary>
    public float movementDelay = 0.8f;

    /// <summary>Its choice looks past other enemies' bodies, though never into a cell that another holds.</summary>
    public bool canEnemy_Overlap;

    /// <summary>Where the gauge floats once it is hurt.</summary>
    public required Node hudTextTarget;

    /// <summary>What flashes when it is hurt.</summary>
    public List<MeshRenderer> mats = [];

    public IEnemyCondition? eRange;
    public EnemySpawnPoint? mySpawnPoint;

    float currentMovementDelay;
    FollowUIGage? fui;

    /// <summary>The last step failed, so the next is chosen at random.</summary>
    bool beforeStopState;

    /// <summary>The player's character, once play has begun.</summary>
    public Node? target
    {
        get => field.OrNull();
        private set;
    }

    public static void SetActiveAll(bool b)
    {
        foreach (var enemy in all.ToArray()) enemy.SetActive(b, isInvincibility: false);
    }

    public void SetActive(bool b, bool isInvincibility)
    {
        (this.isInvincibility, activate) = (isInvincibility, b);

        // Settling would cut short a step or an attack that is under way.
        if (b && idle) CheckGround();
    }

    public override void CharacterDead()
    {
        // A step that ended in this last frame would take its cell for ever.
        StopRoutines();
        fui?.SetValue(0);
        HideGage();
        AchievementManager.main.CheckKillEnemy();
        AudioAssistant.Shot("Popexplosion");
        base.CharacterDead();
    }

    protected override void LifeLost(int currentLives)
    {
        if (fui is null)
        {
            fui = MyUIItemPoolManager.main.SpawnObject(MyUIItemType.HpBar) as FollowUIGage;
            fui?.SetInital(hudTextTarget, Vector3.Zero, _initalLive, currentLives);
        }
        fui?.SetValue(currentLives);
        Protect(Project.main.damageProtectTimeEnemy);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        all.Add(this);
        RegisteMaterial(mats);
        Node.Layer = Layers.Ememy;
    }

    protected override void OnStart()
    {
        currentMovementDelay = movementDelay;
        SessionManager.main.OnChangePlaySession += OnPlay;
        OnPlay(SessionManager.main.isPlaySession);
    }

    protected override void OnFrame()
    {
        if (!SessionManager.main.isPlaySession || !activate || Time.Scale <= 0 || target is null) return;
        if (idle && !skipTurn) TakeTurn();
        skipTurn = false;
    }

    protected override void OnDestroy()
    {
        all.Remove(this);
        mySpawnPoint?.activeSpawnedEnemies.Remove(Node);
        SessionManager.main.OnChangePlaySession -= OnPlay;
    }

    /// <summary>Lets go of the cell and the gauge, for an enemy that leaves a level which goes on.</summary>
    internal void Withdraw()
    {
        SetParentGroundNull();
        HideGage();
    }

    void OnPlay(bool b)
    {
        if (b) target = ZorvPlayerController.main?.Node;
    }

    void TakeTurn()
    {
        if (!onSlidingGround)
        {
            if (currentMovementDelay < movementDelay)
            {
                currentMovementDelay += Time.Delta;
                return;
            }
            GetMovementDirection(beforeStopState);
        }

        currentMovementDelay = 0;
        if (horizontal != 0) vertical = 0;
        if (horizontal == 0 && vertical == 0) SnapToParent();
        else beforeStopState = !AttemptMove();
    }

    void HideGage()
    {
        fui.OrNull()?.ForceHide();
        fui = null;
    }
}
