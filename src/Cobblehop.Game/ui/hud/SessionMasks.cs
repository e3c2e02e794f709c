namespace Cobblehop.Game;

/// <summary>Chooses, each time it is enabled, which nodes suit the running level.</summary>
public abstract class SessionMask : Component
{
    protected static SessionManager Session => SessionManager.main;

    /// <summary>Null when no level is running.</summary>
    protected static LimitationType? Limitation => Session.CurLevelInfo is null ? null : Session.Limitation;

    /// <summary>A node in several groups is shown if any of them is.</summary>
    protected static void Show(params (Node[] Nodes, bool IsShown)[] groups)
    {
        foreach (var node in groups.SelectMany(group => group.Nodes))
            node.Active = groups.Any(group => group.IsShown && group.Nodes.Contains(node));
    }
}

public sealed class LimitationMask : SessionMask
{
    public Node[] MovementActive = [], TimeActive = [], None = [];

    protected override void OnEnable() => Show(
        (MovementActive, Limitation == LimitationType.Move),
        (TimeActive, Limitation == LimitationType.Time),
        (None, Limitation == LimitationType.None));
}

public sealed class LevelLimitationActive : SessionMask
{
    public Node[] timeLimitationActive = [], moveLimitationActive = [];

    protected override void OnEnable() => Show(
        (timeLimitationActive, Limitation == LimitationType.Time),
        (moveLimitationActive, Limitation == LimitationType.Move));
}

public sealed class LevelTypMask : SessionMask
{
    public Dictionary<LevelType, Node[]> levelMaskGos2 = [];

    protected override void OnEnable() =>
        Show([.. levelMaskGos2.Select(entry => (entry.Value, entry.Key == Session.curLevelType))]);
}

public sealed class OnGameModeMask : SessionMask
{
    /// <summary>True shows the nodes while a level is on, false while none is.</summary>
    public bool isGameModeActive;

    public Node[] targetGos = [];

    protected override void OnEnable() => Show((targetGos, Session.isOnGame == isGameModeActive));
}
