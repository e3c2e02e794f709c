namespace Cobblehop.Game;

public sealed partial class MyUIController
{
    const string CancelTrackPanel = "cancel track btn";
    const float CancelFlightSeconds = 1;

    List<CamTrackingData> lCamTrack = [];

    /// <summary>The first shot whose action has not been raised.</summary>
    int curTrackInvokeIndex;

    Routine? cCamTracking, cCancelTracking;

    /// <summary>The direction keys as the rest of the game last asked for them, whatever a tour does meanwhile.</summary>
    bool keysWanted;

    /// <summary>A tour, or the flight back from one that was skipped, keeps the direction keys hidden.</summary>
    public bool HoldsKeys => isTracking || cCancelTracking?.IsRunning == true;

    /// <summary>A camera tour is running.</summary>
    public bool isTracking { get; private set; }

    /// <summary>
    /// The tour is on its way back to its last shot, where play begins, so the view is framed as play frames it and
    /// does not glide on once the tour is over.
    /// </summary>
    public bool IsTourComingBack => isTracking && curTrackInvokeIndex >= lCamTrack.Count - 1;

    /// <summary>Starts a tour, unless one runs.</summary>
    public void RegistCamTrack(IEnumerable<CamTrackingData> shots)
    {
        if (isTracking) return;
        StopRoutines();
        lCamTrack = [.. shots];
        cCamTracking = Run(ICamTracking());
    }

    /// <summary>Skips to the tour's last shot. Everything that the tour would have done still happens.</summary>
    public void CancelCamTracking()
    {
        if (!isTracking || CPanel.uiAnimation > 0 || UIAssistant.ProtectPreviousPage) return;
        cCamTracking?.Stop();
        UIAssistant.main.SetPanelVisible(CancelTrackPanel, false, immediate: false);
        camTarget.KillTweens();
        foreach (var shot in lCamTrack[curTrackInvokeIndex..]) shot.action?.Invoke();
        isTracking = false;
        cCancelTracking = Run(ICancelTracking());
    }

    /// <summary>
    /// For an attempt that ends during a tour, which would else bring the direction keys back when it is over.
    /// </summary>
    public void AbandonTour()
    {
        StopRoutines();
        isTracking = false;
        UIAssistant.main.SetPanelVisible(CancelTrackPanel, false, immediate: true);
    }

    IEnumerator<Wait> ICamTracking()
    {
        ShowKeys(false);
        UIAssistant.main.SetPanelVisible(CancelTrackPanel, lCamTrack.Count > 1, immediate: false);
        (isTracking, curTrackInvokeIndex) = (true, 0);
        camTarget.KillTweens();

        foreach (var (index, shot) in lCamTrack.Index())
        {
            if (index == lCamTrack.Count - 1)
                UIAssistant.main.SetPanelVisible(CancelTrackPanel, false, immediate: false);
            yield return Project.GetWaitForSecond(shot.startDelay);
            if (!shot.targetPos.Exists()) continue;

            yield return FlyTo(shot, shot.movingTime);
            curTrackInvokeIndex = index + 1;
            shot.action?.Invoke();
            yield return Project.GetWaitForSecond(shot.endDelay);
        }

        isTracking = false;
        GiveBackKeys();
    }

    IEnumerator<Wait> ICancelTracking()
    {
        if (lCamTrack is [.., var last] && last.targetPos.Exists())
        {
            yield return Wait.Frame;
            yield return FlyTo(last, CancelFlightSeconds);
        }
        cCancelTracking = null;
        GiveBackKeys();
    }

    /// <summary>
    /// Whoever hid the keys before the tour, or while it ran, is still at work (a change of phase, a hint, a death)
    /// and shows them again when it is done.
    /// </summary>
    void GiveBackKeys()
    {
        if (keysWanted) ShowKeys(true);
    }

    Tween FlyTo(CamTrackingData shot, float seconds)
    {
        SetFOVTween(null, shot.movingTime, shot.fieldOfView);
        ChangeCamRotate(shot.camDataIndex);
        return camTarget.MoveTo(shot.targetPos!.Position, seconds).Eased(Ease.InOutQuad);
    }
}
