/*
 * Keeps the one angle that the movable pieces share and announces its changes. A touch reaches
 * DORotate through the manager's OnTouchedDown; the tween then sends each new angle to the
 * listening pieces, while the start and end events let the manager suspend its ground check.
 */
namespace Cobblehop.Game.MiniGameMode.TheWay;

/// <summary>Turns every movable piece a quarter at a touch, all together.</summary>
public sealed class BridgeController : Component
{
    const float TurnSeconds = 0.3f;

    public static event Action<float>? OnDegreeChanged;
    public static event Action? OnDegreeChangedStart, OnDegreeChangedEnd;

    public static BridgeController? main;

    /// <summary>The turn that the movable pieces share; each adds its own to it.</summary>
    public float rotDegree;

    public bool IsTurning { get; private set; }

    public void DORotate()
    {
        var manager = TheWayGameManager.main;
        if (manager.isGameOver) return;

        AudioAssistant.Shot("Jump");
        // The handler takes itself off until the tween ends, so touches during the 0.3 seconds are
        // dropped and a turn starts where the last one ended, 90 to 180 for instance.
        manager.OnTouchedDown -= DORotate;
        IsTurning = true;
        OnDegreeChangedStart?.Invoke();
        Tween.Value(this, () => rotDegree, value =>
        {
            rotDegree = value;
            OnDegreeChanged?.Invoke(value);
        }, rotDegree + 90, TurnSeconds).OnComplete(() =>
        {
            IsTurning = false;
            manager.OnTouchedDown += DORotate;
            OnDegreeChangedEnd?.Invoke();
        });
    }

    protected override void OnCreate() => main = this;

    protected override void OnStart() => TheWayGameManager.main.OnTouchedDown += DORotate;

    protected override void OnDestroy()
    {
        if (TheWayGameManager.main.Exists()) TheWayGameManager.main.OnTouchedDown -= DORotate;
    }
}
