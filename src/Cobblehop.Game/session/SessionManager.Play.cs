namespace Cobblehop.Game;

public sealed partial class SessionManager
{
    const float PauseDelay = 0.2f;
    const int ScorePerCount = 10;

    readonly Dictionary<MissionType, float> curSessionMissions = [];
    Routine? cDelayCall;

    /// <summary>Raised with a mission and its new count.</summary>
    public event Action<MissionType, float>? OnChangeMissionNum;

    /// <summary>Steps made in this attempt.</summary>
    public int achieveMove { get; private set; }

    /// <summary>Whole seconds of the play session.</summary>
    public int sessionTime { get; private set; }

    /// <summary>The direction keys would move the character now.</summary>
    public bool HasControl => isPlayGame && !Hud.isTracking;

    public void ForwardStep() => Step(static player => player.ForwardStep());

    public void RightStep() => Step(static player => player.RightStep());

    public void LeftStep() => Step(static player => player.LeftStep());

    public void BackStep() => Step(static player => player.BackStep());

    public void CancelContinuMove() => ZorvPlayerController.main?.CancelContinuMove();

    /// <summary>The character has started a step.</summary>
    public void PlayerMove()
    {
        AudioAssistant.Shot("Step");
        movesCount--;
        achieveMove++;
    }

    /// <summary>False outside active play, and while the character is out of it, as in a fall.</summary>
    public bool CanSetShield => isPlaySession && isPlayGame && !reachedTheTarget && pCtrl is { activate: true };

    public bool SetShield()
    {
        if (!CanSetShield) return false;
        pCtrl!.SetShield();
        return true;
    }

    /// <summary>
    /// A level object's report. Key holders report how many are filled; all others report what to add.
    /// </summary>
    public void SetMissionNum(MissionType mtype, float count)
    {
        if (!isPlaySession || !CountMission(mtype, count) || !HasMissionTargets) return;
        if (curSessionMissions.All(counter => counter.Value >= GetCurLevelMission(counter.Key))) On_MissionComplete();
    }

    public float GetSessionMissionNum(MissionType mission) => curSessionMissions.GetValueOrDefault(mission);

    public Dictionary<MissionType, float> GetMissionCount() => curSessionMissions;

    /// <summary>The running level's target, or 0.</summary>
    public float GetCurLevelMission(MissionType mission) => CurLevelInfo?.lMissions2.GetValueOrDefault(mission) ?? 0;

    public int GetCurLevelScore() => ScorePerCount * curSessionMissions.Values.Sum(count => (int)count);

    public void Continue() => Pages.ShowPage(FieldPage);

    /// <summary>
    /// Opens the pause page, once play has begun: paused earlier, the start would wait for it while its ways out
    /// refuse to interrupt the start.
    /// </summary>
    public void Pause()
    {
        if (isPlayGame) Pages.Navigate("Open", back: false, "Pause");
    }

    /// <summary>
    /// An end that comes while the game is paused, as a fall that lands, is shown rather than held; a pause page that
    /// is still opening is left once it stands.
    /// </summary>
    void LeavePause()
    {
        if (Pages.GetCurrentPage() == "Pause") Run(ILeavePause());
    }

    IEnumerator<Wait> ILeavePause()
    {
        yield return CPanel.Settled;
        if (Pages.GetCurrentPage() == "Pause") Pages.ShowPage(FieldPage);
    }

    public void SetGameVolume(float volume) => AudioAssistant.main.SetListenerVolume(volume);

    protected override void OnApplicationPause(bool paused)
    {
        if (paused || !isPlaySession || !isPlayGame || MyGoogleMobileAds.IsShown) return;
        cDelayCall?.Stop();
        cDelayCall = Run(IDelayCall());
    }

    IEnumerator<Wait> IDelayCall()
    {
        yield return Project.GetWaitForSecond(PauseDelay);
        yield return CPanel.Settled;

        // If play stopped meanwhile, resuming from the pause page would hide the page that says why.
        if (isPlayGame) Pages.ShowPage("Pause");
    }

    IEnumerator<Wait> CheckSessionTime()
    {
        for (sessionTime = 0; isPlaySession; sessionTime++) yield return Project.GetWaitForSecond(1);
    }

    void Step(Action<ZorvPlayerController> ask)
    {
        if (!HasControl) return;
        if (ZorvPlayerController.main is { } player) ask(player);
        Hud.ResetCamTargetPos();
    }

    void LoadMissions(IEnumerable<MissionType> missions)
    {
        curSessionMissions.Clear();
        foreach (var mission in missions.Where(mission => mission != MissionType.None)) curSessionMissions[mission] = 0;
        OnLevelMissionLoaded?.Invoke(curSessionMissions);
    }

    /// <summary>False when the attempt has no such mission.</summary>
    bool CountMission(MissionType mission, float count)
    {
        if (!curSessionMissions.TryGetValue(mission, out float before)) return false;
        curSessionMissions[mission] = mission == MissionType.MatchKeyHolder ? count : before + count;
        OnChangeMissionNum?.Invoke(mission, curSessionMissions[mission]);
        return true;
    }
}
