namespace Cobblehop.Game.MyZorv;

/// <summary>
/// Moves a character over the grid one tile at a time. The player and the enemies decide which step to ask for;
/// this class tries it, carries it out, settles on the cell, and handles falls, damage and death.
/// </summary>
public partial class ZorvCharacterController : Component, IMyCharacterBase
{
    public enum MovementStyle { DISCRETE_JUMP, DISCRETE_WALK, CONTINUOS_JUMP, CONTINUOS_WALK }

    public MovementStyle movementStyle;
    public LayerMask barrierLayerMask = Layers.Barrier;
    public LayerMask groundLayerMask = Layers.Ground;

    /// <summary>The visible body, which hops while the character itself moves in a straight line.</summary>
    public required Node characterBase;

    public Animator? myAnimator;
    public string idleAnimationName = "", walkAnimationName = "", jumpAnimationName = "";

    /// <summary>Seconds for one step. A sliding floor replaces it for a step.</summary>
    public float moveTime = 0.4f;

    public float jumpHeight;

    /// <summary>The largest difference in height that is not a climb.</summary>
    public float climbTolerance = 1;

    public bool canClimb, canFalling, canSmash;

    /// <summary>The character takes part in play.</summary>
    public bool activate;

    /// <summary>The step asked for now, along x and z.</summary>
    public int horizontal, vertical;

    /// <summary>The step that the player's keys ask for next.</summary>
    protected int tempHorizontal, tempVertical;

    protected bool isKeyUp;

    int prevHorizontal, prevVertical;
    float originalMoveTime;
    bool setFirstParent = true;
    Routine? sMoveCorrutine;

    /// <summary>Settled on a cell and ready for a step. An enemy's attack clears it while it lasts.</summary>
    public bool idle { get; internal set; } = true;

    /// <summary>The cell just landed on has chosen the next step.</summary>
    public bool skipTurn { get; protected set; }

    public bool onMovingPlatform { get; private set; }
    public bool onSlidingGround { get; private set; }
    public bool isMovementProcess { get; protected set; }
    public bool isSmashMove { get; protected set; }

    /// <summary>
    /// The last step was refused only because its way opens in a moment: the moving ground that it needs is not yet in
    /// reach, or a pot that was broken still stands in it.
    /// </summary>
    public bool awaitsWay { get; private set; }

    /// <summary>The cell stood on.</summary>
    public GroundCollider? parentGroundCollider { get; private set; }

    /// <summary>The cell last settled on, kept after leaving it.</summary>
    public GroundCollider? previousGround { get; private set; }

    /// <summary>The cell reserved for the step under way, or one that it was put on and has not settled on.</summary>
    public GroundCollider? targetGroundCollider { get; private set; }

    protected static float TileSize => PatternSettings.tiledSize;

    bool jump => movementStyle is MovementStyle.DISCRETE_JUMP or MovementStyle.CONTINUOS_JUMP;

    public virtual string GetTag() => Node.Tag;

    public virtual bool GetActive() => activate;

    public virtual ZorvCharacterController GetController() => this;

    public virtual void SetVisible(bool isVisible)
    {
        if (!isVisible) sMoveCorrutine?.Stop();
    }

    public bool IsIdleAnimation() => myAnimator?.State == idleAnimationName;

    public bool IsMoveAnimation() => myAnimator?.State == walkAnimationName || myAnimator?.State == jumpAnimationName;

    public void SetArrowKeyDown() => (isKeyUp, tempHorizontal, tempVertical) = (false, 0, 0);

    /// <summary>Called when a step or a bump starts.</summary>
    protected virtual void EmitJumpEffect() { }

    protected override void OnCreate()
    {
        _initalLive = lives;
        originalMoveTime = moveTime;
    }
}
