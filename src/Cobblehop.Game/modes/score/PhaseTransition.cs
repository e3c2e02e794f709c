namespace Cobblehop.Game;

/// <summary>One piece of a phase group: it waits out of sight and drops into its resting place.</summary>
public sealed class PhaseTransition : Component
{
    const float DropHeight = 60, ShortestDrop = 0.5f, LongestDrop = 1, LongestDelay = 0.3f;

    public Node mTrans = null!, mGo = null!;

    /// <summary>The owner, set when the phase driver starts; a star reports to it.</summary>
    public InfinityModePhaseManager? pManager;

    public Vector3 intalPos;
    public float tweenTime, tweenHeight, delayTime;

    Tween? tween;

    public bool isTweening { get; private set; }

    /// <summary>Hides the piece, which remembers where it rests.</summary>
    public void Inital(InfinityModePhaseManager owner)
    {
        pManager = owner;
        mGo.Active = false;
    }

    /// <summary>Shows the piece high over its resting place.</summary>
    public void TweenReady()
    {
        (tweenTime, tweenHeight, delayTime) =
            (Rng.Play.Range(ShortestDrop, LongestDrop), DropHeight, Rng.Play.Range(0, LongestDelay));
        // Up there first, so that what it shows from its first frame is shown from where it waits.
        mTrans.LocalPosition = intalPos + Vector3.UnitY * tweenHeight;
        mGo.Active = true;
    }

    public void Tween()
    {
        isTweening = true;
        var landing = mTrans.LocalPosition - Vector3.UnitY * tweenHeight;
        tween = mTrans.MoveLocalTo(landing, tweenTime).Delayed(delayTime).Eased(Ease.InOutQuart).OnComplete(() =>
        {
            tween = null;
            isTweening = false;
        });
    }

    protected override void OnCreate() => intalPos = mTrans.LocalPosition;

    protected override void OnDestroy() => tween?.Kill();
}
