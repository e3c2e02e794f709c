/*
 * Moves spikes between two positions: the cycle decides when, Toggle sets the target and arms or
 * disarms the collider, and OnAnimate carries the body there over the following frames. The cycle
 * begins in OnStart for AutoStart and NearPlayer, and through SwitchOn for Switch. OnCreate
 * records the rest position, to which PutBack returns the body.
 */
namespace Cobblehop.Game.MyZorv;

/// <summary>Spikes that come out of the floor or a wall and go back, in a cycle of phases.</summary>
public sealed class Spikes : CyclingTrap, ISwitchable
{
    public const float spikeRange = 3;

    /// <summary>
    /// The pause between two looks for the player, so one who comes near may be noticed up to a
    /// second late.
    /// </summary>
    const float RangeTestSeconds = 1;

    /// <summary>Each phase is waited out before its toggle, not after it.</summary>
    public bool beforePhaseTime = true;

    public required float[] phaseTime;
    public float startDelayTime;

    /// <summary>The next toggle extends the spikes.</summary>
    public bool spikeUp = true;

    /// <summary>The body that moves, with its points along its own y.</summary>
    public required Node spikeRotateRoot;

    public Direction spikeDirection;
    public required BoxCollider weaponCollider;
    public TrapType tType = TrapType.AutoStart;

    /// <summary>In cells.</summary>
    public int playerDistance = 2;

    /// <summary>
    /// In world units; a player at exactly this distance still counts as near, and a missing player
    /// as far.
    /// </summary>
    float pDistance;
    /// <summary>
    /// isUpAtStart keeps spikeUp as OnStart finds it, because each Toggle flips that field and
    /// PutBack has to restore it.
    /// </summary>
    bool isStarted, isUpAtStart;
    Vector3 target, rest;

    public enum Direction { Y, PositiveZ, NegativeZ, PositiveX, NegativeX }

    public bool IsNearPlayerType => tType == TrapType.NearPlayer;

    /// <summary>Along the ground, since the character stands higher than the tile's own place.</summary>
    public bool IsFarPlayer => ZorvPlayerController.main is not { } player
                               || ((player.Node.Position - Node.Position) with { Y = 0 }).Length() > pDistance;

    public void SwitchOn()
    {
        if (tType == TrapType.Switch && !isStarted) Start();
    }

    public override void InspectorUpdate()
    {
        if (Node.IsLive) return;
        spikeRotateRoot.Angles = spikeDirection switch
        {
            Direction.Y => Vector3.Zero,
            Direction.NegativeZ => new(-90, 0, 0),
            Direction.PositiveX => new(0, 0, -90),
            Direction.NegativeX => new(90, 0, 90),
            _ => new(90, 0, 0),
        };
    }

    public void ChangeLayerBarrier()
    {
        if (weaponCollider.Node.Layer == Layers.Barrier) weaponCollider.Node.Layer = Layers.Trap;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (target, rest, weaponCollider.Enabled) = (spikeRotateRoot.LocalPosition, spikeRotateRoot.LocalPosition, false);
    }

    protected override void OnStart()
    {
        base.OnStart();
        (pDistance, isUpAtStart) = (playerDistance * PatternSettings.tiledSize, spikeUp);
        if (tType is TrapType.AutoStart or TrapType.NearPlayer) Start();
    }

    protected override void PutBack()
    {
        base.PutBack();
        // The target goes back along with the body; otherwise OnAnimate would move the spikes
        // towards the old one again.
        spikeRotateRoot.LocalPosition = target = rest;
        (spikeUp, weaponCollider.Enabled) = (isUpAtStart, false);
    }

    protected override void OnAnimate()
    {
        if (spikeRotateRoot.LocalPosition == target) return;
        spikeRotateRoot.LocalPosition =
            Blend.MoveTowards(spikeRotateRoot.LocalPosition, target, Project.main.SpikeUnDownSpeed * Time.Delta);
    }

    void Start()
    {
        isStarted = true;
        StartCycle(ISpikeCycle);
    }

    IEnumerator<Wait> ISpikeCycle()
    {
        yield return PlayBegun();
        yield return Rest(startDelayTime, thenStrikes: StrikesUnannounced);
        // One phase passes for each toggle. With phaseTime { 2, 1 } and both flags true, the
        // spikes rest 2 seconds, extend, rest 1, retract, and begin again at 2. An odd number of
        // entries makes each one serve extension and retraction by turns.
        for (int phase = 0; ; phase = (phase + 1) % phaseTime.Length)
        {
            yield return Unpaused;
            while (IsNearPlayerType && spikeUp && IsFarPlayer) yield return Project.GetWaitForSecond(RangeTestSeconds);
            // A pause may have begun during the wait for the player, so it is waited out again.
            yield return Unpaused;

            if (beforePhaseTime) yield return Rest(phaseTime[phase], thenStrikes: spikeUp);
            yield return Armed;
            Toggle();
            if (!beforePhaseTime) yield return Rest(phaseTime[phase], thenStrikes: StrikesUnannounced);
        }
    }

    /// <summary>No phase comes between the top of the cycle and the strike, so the wait before must warn of it.</summary>
    bool StrikesUnannounced => spikeUp && !beforePhaseTime;

    void Toggle()
    {
        bool extends = spikeUp;
        ShotInPlay(extends ? "Spikeup" : "SpikeDown");
        if (!extends) AudioAssistant.Shot("SpikeUp");

        // A local coordinate, not an offset: with NegativeX, a body at (0, 0, 0) heads for (-3, 0,
        // 0), and for x = 0 on the next toggle.
        float reach = extends ? spikeRange : 0;
        var at = spikeRotateRoot.LocalPosition;
        target = spikeDirection switch
        {
            Direction.PositiveZ => at with { Z = reach },
            Direction.NegativeZ => at with { Z = -reach },
            Direction.PositiveX => at with { X = reach },
            Direction.NegativeX => at with { X = -reach },
            _ => at with { Y = reach },
        };
        (spikeUp, weaponCollider.Enabled) = (!extends, extends);
        Show(extends);
    }
}
