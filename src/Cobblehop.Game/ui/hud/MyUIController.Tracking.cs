namespace Cobblehop.Game;

public sealed partial class MyUIController
{
    const string CancelTrackPanel = "cancel track btn";
    const float CancelFlightSeconds = 1;

    List<CamTrackingData> lCamTrack = [];

    /// <summary>The first shot whose action has not been raised.</summary>
    int curTrackInvokeIndex;

    Routine? cCamTracking;

    /// <summary>A camera tour is running.</summary>
    public bool isTracking { get; private set; }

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
        Run(ICancelTracking());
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
        JoysticVisible(false);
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
        JoysticVisible(true);
    }

    IEnumerator<Wait> ICancelTracking()
    {
        if (lCamTrack is [.., var last] && last.targetPos.Exists())
        {
            yield return Wait.Frame;
            yield return FlyTo(last, CancelFlightSeconds);
        }
        JoysticVisible(true);
    }

    Tween FlyTo(CamTrackingData shot, float seconds)
    {
        SetFOVTween(null, shot.movingTime, shot.fieldOfView);
        ChangeCamRotate(shot.camDataIndex);
        return camTarget.MoveTo(shot.targetPos!.Position, seconds).Eased(Ease.InOutQuad);
    }
}
