namespace Cobblehop.Game;

/// <summary>
/// A key, or a plain block, which fills a holder too. Its last push can be undone, and a hint flies it home.
/// </summary>
public sealed class MovableKey : MovableObjectBase
{
    const float HintRise = 3, HintRiseSeconds = 2, HintRestSeconds = 0.2f;

    /// <summary>The keys and blocks of the running level.</summary>
    public static readonly List<MovableKey> lMovableKey = [];

    public MeshRenderer? markRender;

    /// <summary>A block has no mark, and the hint flies it only where there are no more keys than holders.</summary>
    public bool plain;

    /// <summary>The key whose last move can be undone, until the player's next counted step.</summary>
    public static MovableKey? lastMoveKey
    {
        get;
        set
        {
            field = value;
            SessionManager.main.SetInteractableBackStepMovableKeyBtn(value is not null);
        }
    }

    /// <summary>How many keys are not on a holder.</summary>
    public static int GetDeActiveKey => LooseKeys.Count();

    public bool isOnKeyHolder { get; private set; }

    static IEnumerable<MovableKey> Keys => lMovableKey.Where(key => !key.plain);

    /// <summary>
    /// What the holders are for: the keys when there are as many of them as holders, and a spare block is then only
    /// in the way; else the keys and blocks together, when blocks make up the count.
    /// </summary>
    static IEnumerable<MovableKey> Pieces =>
        Keys.Count() == MyKeyHolder.lMyKeyHolder.Count || lMovableKey.Count != MyKeyHolder.lMyKeyHolder.Count
            ? Keys
            : lMovableKey;

    static IEnumerable<MovableKey> LooseKeys => Pieces.Where(key => !key.isOnKeyHolder);
    static IEnumerable<MyKeyHolder> FreeHolders => MyKeyHolder.lMyKeyHolder.Where(holder => !holder.gc.occupied);

    /// <summary>The undo. It is a move itself, so a second undo takes the key forward again.</summary>
    public static bool SetPreviousGround()
    {
        if (lastMoveKey is not { isMovementProcess: false, previousGround.occupied: false } key) return false;
        key.MovePreviousGround();
        lastMoveKey = null;
        return true;
    }

    /// <summary>A key on its way counts as loose until it lands, so the hint waits for every key to rest.</summary>
    public static bool CanUseHint() =>
        Pieces.Count() == MyKeyHolder.lMyKeyHolder.Count && FreeHolders.Any()
            && GetDeActiveKey >= FreeHolders.Count() && !IsAnyMoving;

    public static bool IsAnyMoving => lMovableKey.Any(key => key.isMovementProcess);

    /// <summary>Flies a loose key onto every free holder.</summary>
    public static void UseKeyHint(Action onFinish)
    {
        if (GetDeActiveKey < FreeHolders.Count())
        {
            onFinish();
            return;
        }
        foreach (var (index, (key, holder)) in LooseKeys.Zip(FreeHolders).ToList().Index())
            key.UseKeyHint(holder.gc, index == 0 ? onFinish : null);
    }

    public void UseKeyHint(GroundCollider gc, Action? onFinish) => Run(IFly(gc, onFinish));

    public void MovePreviousGround() => Run(IMove(previousGround!, isClimb: true));

    protected override void OnCreate()
    {
        markRender ??= plain ? null : Node["SI_WineGlassIcon"].Require<MeshRenderer>();
        foreach (var renderer in Node.GetAllBelow<MeshRenderer>()) renderer.Node.Layer = Layers.ExceptMapCam;
    }

    protected override void OnStart()
    {
        lMovableKey.Add(this);
        base.OnStart();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        lMovableKey.Remove(this);
        if (lastMoveKey == this) lastMoveKey = null;
    }

    protected override void OnGround(GroundCollider cell)
    {
        isOnKeyHolder = cell.Node.Tag == Tags.Ground && cell.LevelTile()?.Get<MyKeyHolder>() is not null;
        markRender?.Material = isOnKeyHolder
            ? MyGameAssistant.main.movableKeyMatOn
            : MyGameAssistant.main.movableKeyMatOff;
        if (isOnKeyHolder && markRender is not null)
        {
            AudioAssistant.Shot("Keymatch");
            MySpawnPool.main.GetMyItem(MyPoolItem.KeyMatchEffect, markRender.Node.Position);
        }
        if (cell.Node.Tag == Tags.Ground) lastMoveKey = this;
    }

    IEnumerator<Wait> IFly(GroundCollider gc, Action? onFinish)
    {
        yield return Wait.While(() => isMovementProcess);
        var box = Node.Require<BoxCollider>();
        box.Enabled = false;
        Leave();
        Node.SetParent(LevelInfo.main?.Node);
        yield return Node.MoveTo(Node.Position + Vector3.UnitY * HintRise, HintRiseSeconds);

        // Somebody may have come on to the holder meanwhile, and the key must not come down on top of them.
        yield return Wait.While(() => gc.occupied);
        yield return Run(IMove(gc, isClimb: true));
        yield return Project.GetWaitForSecond(HintRestSeconds);
        box.Enabled = true;
        onFinish?.Invoke();
    }
}
