namespace Cobblehop.Game.MiniGameMode.TheWay;

/// <summary>
/// One piece of the bridge, 4 long along its x. A fixed piece lies along its leg; a movable one turns with every
/// touch, by the shared turn plus a quarter or none of its own.
/// </summary>
public sealed class BridgeItem : Component
{
    public BridgeItem? lastBridge;

    public required Node diamond, completeBridge, movableBridge;
    public required BridgeItemAnimator completeAnimator, movableAnimator;

    /// <summary>The box that the figure's downward look finds, and the box that it walks through.</summary>
    public required BoxCollider ground, col;

    /// <summary>The piece's own turn, added to the shared one.</summary>
    public float myDegree;

    public bool isPreparingToDisable { get; private set; }

    bool m_isMovable, isListening;

    public bool isMovable
    {
        get => m_isMovable;
        set
        {
            m_isMovable = value;
            var world = TheWayGameManager.main.worldItem;
            if (value)
            {
                // Next to a movable piece it takes the same turn, so that the two line up whenever one does.
                if (world.b_last is { isMovable: true } last) myDegree = last.myDegree;
                else if (Util.trueOrFalse) myDegree = 90;
                Listen(true);
                Turn(BridgeController.main?.rotDegree ?? 0);
            }
            else
            {
                Listen(false);
                Node.Angles = new Vector3(0, world.degree, 0);
            }
            completeBridge.Active = !value;
            movableBridge.Active = value;
        }
    }

    BridgeItemAnimator Animator => m_isMovable ? movableAnimator : completeAnimator;

    /// <summary>Back to a bare fixed piece, as it was made.</summary>
    public void Inital()
    {
        completeBridge.Active = true;
        movableBridge.Active = diamond.Active = false;
        ground.Enabled = col.Enabled = true;
        isPreparingToDisable = false;
    }

    /// <summary>Taken from the pool for a new place. A piece used before starts again with no turn of its own.</summary>
    public void Spawned()
    {
        Node.Active = true;
        Inital();
        Listen(false);
        m_isMovable = false;
        myDegree = 0;
    }

    public void DOAnim() => Animator.DOAnimIn();

    public void DOAnimOut(Action then) => Animator.DOAnimOut(then);

    public void DOActivateDiamond() => diamond.Active = true;

    protected override void OnCreate() => Inital();

    protected override void OnTriggerExit(BoxCollider other)
    {
        if (other.Node.Tag != Tags.Player || isPreparingToDisable) return;
        isPreparingToDisable = true;
        ground.Enabled = col.Enabled = false;
        DOAnimOut(() =>
        {
            Inital();
            Node.Active = false;
        });
    }

    protected override void OnDisable() => Listen(false);

    void Turn(float angle) => Node.Angles = new Vector3(0, myDegree + angle, 0);

    void Listen(bool on)
    {
        if (on == isListening) return;
        isListening = on;
        if (on) BridgeController.OnDegreeChanged += Turn;
        else BridgeController.OnDegreeChanged -= Turn;
    }
}
