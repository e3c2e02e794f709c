namespace Cobblehop.Game;

/// <summary>The parent of one group of pieces that drop in together, with the camera tour that shows them.</summary>
public sealed class PhaseTransitionGroup : Component
{
    /// <summary>Only ground groups tour.</summary>
    public bool useCamTracking;

    public List<CamTrackingData> lCamtrack = [];
    public List<PhaseTransition> lPhaseItems = [];

    public bool HasTour => useCamTracking && lCamtrack.Count > 0;

    public void Inital(InfinityModePhaseManager owner) => lPhaseItems.ForEach(item => item.Inital(owner));

    public void TweenReady() => lPhaseItems.ForEach(item => item.TweenReady());

    public void StartTween() => lPhaseItems.ForEach(item => item.Tween());

    public bool CheckTweening() => lPhaseItems.Exists(item => item.isTweening);

    /// <summary>Makes a piece of every child, which then counts towards this group.</summary>
    public void SetItems()
    {
        lPhaseItems = [];
        foreach (var child in Node.Children)
        {
            var piece = child.Get<PhaseTransition>() ?? child.Add(new PhaseTransition { mTrans = child, mGo = child });
            (piece.mTrans, piece.mGo) = (child, child);
            child.GetBelow<ScoreStarItem>()?.pTrans = piece;
            lPhaseItems.Add(piece);
        }
    }
}
