namespace Cobblehop.Game;

/// <summary>A portal: it carries whoever enters to a cell elsewhere in the level.</summary>
public sealed class CharacterChangePlace : Component
{
    const float FlightSeconds = 3, ArcHeight = 7;

    /// <summary>How long a traveller hovers over a taken cell before it is flown to the other end.</summary>
    const float PatienceSeconds = 1;

    const float ShutScale = 0.3f, ScalePerSecond = 4, CarrierScale = 0.85f;

    /// <summary>The arc is drawn out from the portal bead by bead, and the traveller takes the beads up as it passes.</summary>
    const float BeadGapSeconds = 0.03f, BeadGrowSeconds = 0.2f, BeadPulse = 0.25f;

    public List<string> targetTag = [];
    public GroundCollider targetGround = null!;
    public float outEffectOffsetY = 2;

    /// <summary>Beads that show the way of a flight while it lasts; hidden otherwise.</summary>
    public List<Node> path = [];

    Node? ti, to;

    public bool isTransition { get; private set; }

    protected override void OnTriggerEnter(BoxCollider other)
    {
        if (isTransition || !targetTag.Contains(other.Node.Tag) || IsTaken(targetGround)) return;

        // The level runs the flight, so that a portal that is hidden meanwhile still sets its traveller down.
        if (other.Node.Get<ZorvCharacterController>() is { } character) LevelInfo.main!.Run(ITransfer(character));
    }

    // The effects are not children, since either end may move or be hidden, and the pool takes back what is hidden.
    protected override void OnFrame()
    {
        ti ??= Show(MyPoolItem.PortalIn, scale: 1);
        to ??= Show(MyPoolItem.PortalOut, scale: 1);
        to?.Position = targetGround.Top + Vector3.UnitY * outEffectOffsetY;
        if (ti is null) return;

        ti.Position = Node.Position;
        float scale = IsTaken(targetGround) ? ShutScale : 1;
        ti.LocalScale = new Vector3(Blend.MoveTowards(ti.LocalScale.X, scale, ScalePerSecond * Time.Delta));
    }

    protected override void OnDisable()
    {
        ti.OrNull()?.Active = false;
        to.OrNull()?.Active = false;
        ti = to = null;
    }

    /// <summary>By an occupant, or by a pot or a shut door, which occupy nothing.</summary>
    static bool IsTaken(GroundCollider cell) =>
        cell.occupied || !cell.Node.IsLive
        || Physics.LineCast(cell.Top + Vector3.UnitY * PatternSettings.tiledSize, cell.Top, Layers.Barrier) is not null;

    static void ShowControls(ZorvCharacterController traveller, bool isShown)
    {
        if (traveller is ZorvPlayerController && SessionManager.main.HasControl)
            MyUIController.main.JoysticVisible(isShown);
    }

    Node? Show(MyPoolItem effect, float scale)
    {
        var copy = MySpawnPool.main.GetMyItem(effect, Node.Position);
        copy?.LocalScale = new Vector3(scale);
        return copy;
    }

    IEnumerator<Wait> ITransfer(ZorvCharacterController character)
    {
        isTransition = true;
        AudioAssistant.Shot("Shield");
        ShowControls(character, false);
        var carrier = Show(MyPoolItem.PortalIn, CarrierScale);
        character.LeaveGround();
        character.SetVisible(false);

        var (goal, other) = (targetGround, Node.GetAbove<GroundCollider>() ?? targetGround);
        var start = character.Node.Position;
        for (float flown = 0; character is { IsDestroyed: false, lives: > 0 }; flown += Time.Delta)
        {
            float t = Blend.Clamp01(flown / FlightSeconds), along = t * (2 - t);
            character.Node.Position = Arc(start, goal.Top, along);
            carrier?.Position = character.Node.Position;
            ShowPath(start, goal.Top, flown, along);
            if (t == 1 && !IsTaken(goal))
            {
                SetDown(character, goal);
                break;
            }
            if (flown > FlightSeconds + PatienceSeconds) (goal, other, start, flown) = (other, goal, goal.Top, 0);
            yield return Wait.Frame;
        }
        carrier?.Active = false;
        foreach (var bead in path) bead.Active = false;
        isTransition = false;
    }

    static Vector3 Arc(Vector3 from, Vector3 to, float along) =>
        Vector3.Lerp(from, to, along) + Vector3.UnitY * (ArcHeight * MathF.Sin(MathF.PI * along));

    void ShowPath(Vector3 from, Vector3 to, float flown, float along)
    {
        for (int i = 0; i < path.Count; i++)
        {
            float at = (i + 1f) / (path.Count + 1);
            float grown = Blend.Clamp01((flown - BeadGapSeconds * i) / BeadGrowSeconds);
            float taken = Blend.Clamp01((along - at) * path.Count);
            float pulse = 1 + BeadPulse * MathF.Sin(8 * flown - i);
            path[i].Active = true;
            path[i].Position = Arc(from, to, at);
            path[i].LocalScale = new Vector3(grown * (1 - taken) * pulse);
        }
    }

    static void SetDown(ZorvCharacterController character, GroundCollider cell)
    {
        character.SetVisible(true);
        character.ChangePosition(cell);
        MySpawnPool.main.GetMyItem(MyPoolItem.Portal, cell.Top);
        ShowControls(character, true);
    }
}
