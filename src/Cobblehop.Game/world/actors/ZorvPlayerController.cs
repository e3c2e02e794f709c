namespace Cobblehop.Game.MyZorv;

/// <summary>The player's character: it wears the selected model and takes its steps from the direction keys.</summary>
public sealed partial class ZorvPlayerController : ZorvCharacterController
{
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
    Node? spawnedCharacter;
    MyCharacterInfo? curCharacter;

    public bool PauseCamFollow => isFalling || isSmashMove;

    public void ForwardStep() => AskFor(0, 1);

    public void BackStep() => AskFor(0, -1);

    public void RightStep() => AskFor(1, 0);

    public void LeftStep() => AskFor(-1, 0);

    public void CancelContinuMove() => (tempHorizontal, tempVertical, isKeyUp) = (0, 0, true);

    public void ResetValue()
    {
        isSmashMove = isMovementProcess = isFalling = false;
        CancelContinuMove();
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
        if (!idle) return;

        if (horizontal != 0) vertical = 0;
        if (horizontal != 0 || vertical != 0)
        {
            if (AttemptMove()) SessionManager.main.PlayerMove();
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

    void AskFor(int x, int z)
    {
        if (activate) (tempHorizontal, tempVertical, isKeyUp) = (x, z, false);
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
