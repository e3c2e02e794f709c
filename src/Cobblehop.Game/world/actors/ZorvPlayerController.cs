namespace Cobblehop.Game.MyZorv;

/// <summary>The player's character: it wears the selected model and takes its steps from the direction keys.</summary>
public sealed partial class ZorvPlayerController : ZorvCharacterController
{
    // A tap asks for its step in one frame only, and a raft or a lift seldom lies within reach in just that frame, nor
    // has a pot that was just broken left its cell: a press given a moment early is kept this long, so that it is taken
    // as the way opens, as a player expects. A rider keeps it for as long as the ride goes on: a raft between cells may
    // take a second or more to come beside the bank, and a step dropped on the way would leave the player pressing again
    // and again. Once the raft rests at the end of its rail, the grace runs out, so that a step is never taken a whole
    // round trip later.
    const float StepGrace = 0.25f;

    /// <summary>The character of the running level.</summary>
    public static ZorvPlayerController? main
    {
        get => field.OrNull();
        private set;
    }

    public required Node characterSpawnRoot, jumpSmokePos, visibleRoot;

    /// <summary>Where texts and gauges float over the character.</summary>
    public required Node uiFollowTarget;

    public required BoxCollider bc;

    bool setIdlePosition = true;
    bool isFreshPress;
    int keptHorizontal, keptVertical;
    float keptFor;
    Node? spawnedCharacter;
    MyCharacterInfo? curCharacter;

    public bool PauseCamFollow => isFalling || isSmashMove;

    /// <summary>
    /// A step is kept for a way that opens in a moment, and the next tap waits its turn behind it rather than replace
    /// it. A rider's tap does replace it: the taps of a player who finds the raft not yet beside the bank are all one
    /// step.
    /// </summary>
    public bool HoldsNextTap => KeepsStep && !IsRiding;

    /// <summary>A step asked for is kept until its way opens.</summary>
    public bool KeepsStep => keptFor > 0;

    public void ForwardStep() => AskFor(0, 1);

    public void BackStep() => AskFor(0, -1);

    public void RightStep() => AskFor(1, 0);

    public void LeftStep() => AskFor(-1, 0);

    public void CancelContinuMove() => (tempHorizontal, tempVertical, isKeyUp) = (0, 0, true);

    public void ResetValue()
    {
        isSmashMove = isMovementProcess = isFalling = false;
        CancelContinuMove();
        keptFor = 0;
    }

    public override void SetVisible(bool isVisible)
    {
        visibleRoot.Active = bc.Enabled = isVisible;
        base.SetVisible(isVisible);
    }

    public void SpawnCharacter()
    {
        spawnedCharacter?.Destroy();
        curCharacter = PlayerManager.SelectedCharacterInfo;
        spawnedCharacter = curCharacter.model.Spawn(characterSpawnRoot);
        myAnimator = spawnedCharacter.GetBelow<Animator>();
        dMaterials.Clear();
        RegisteMaterial(spawnedCharacter.Require<CharacterRenders>().renders);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        main = this;
        canFalling = !SessionManager.main.HasMissionTargets;
        canClimb = true;
    }

    protected override void OnStart() => SpawnCharacter();

    protected override void OnEnable() => PlayerManager.OnChangeCharacter += OnChangeCharacter;

    protected override void OnDisable() => PlayerManager.OnChangeCharacter -= OnChangeCharacter;

    protected override void OnFrame()
    {
        if (Time.Scale == 0 || Time.Delta == 0 || !activate) return;
        if (skipTurn) skipTurn = false;
        else ReadKeys();
        if (!IsRiding) keptFor -= Time.Delta;
        if (!idle) return;

        if (horizontal != 0) vertical = 0;
        if (horizontal == 0 && vertical == 0 && keptFor > 0) (horizontal, vertical) = (keptHorizontal, keptVertical);
        if (horizontal != 0 || vertical != 0)
        {
            var (asked, isFresh) = ((horizontal, vertical), isFreshPress);
            isFreshPress = false;
            if (AttemptMove())
            {
                keptFor = 0;
                SessionManager.main.PlayerMove();
            }
            else if (isFresh && awaitsWay)
            {
                ((keptHorizontal, keptVertical), keptFor) = (asked, StepGrace);
            }
            else if (!awaitsWay)
            {
                keptFor = 0;
            }
            setIdlePosition = true;
        }
        else if (setIdlePosition && Node.Parent == parentGroundCollider?.Node)
        {
            SnapToParent();
            setIdlePosition = false;
        }
    }

    protected override void EmitJumpEffect() =>
        MySpawnPool.main.GetMyItem(MyPoolItem.JumpSmoke, jumpSmokePos.Position)?.Rotation =
            Node.Rotation * Turn.Yaw(90);

    void OnChangeCharacter(MyCharacterInfo character)
    {
        if (character != curCharacter) SpawnCharacter();
    }

    // A press that reaches the character replaces a step that was kept.
    void AskFor(int x, int z)
    {
        if (!activate) return;
        (tempHorizontal, tempVertical, isKeyUp) = (x, z, false);
        (isFreshPress, keptFor) = (true, 0);
    }

    // In the continuous styles the step survives the release of the key.
    void ReadKeys()
    {
        if (movementStyle is MovementStyle.DISCRETE_JUMP or MovementStyle.DISCRETE_WALK)
            (horizontal, vertical) = (tempHorizontal, tempVertical);
        else if (tempVertical != 0) (horizontal, vertical) = (0, tempVertical);
        else if (tempHorizontal != 0) (horizontal, vertical) = (tempHorizontal, 0);

        if (isKeyUp) (tempHorizontal, tempVertical) = (0, 0);
    }
}
