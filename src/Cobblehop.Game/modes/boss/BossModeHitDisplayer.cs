namespace Cobblehop.Game;

/// <summary>The hits that the boss has taken, as a bar and as "hits/target", in levels that count them.</summary>
public sealed class BossModeHitDisplayer : MissionLabel
{
    const float BarSeconds = 0.5f;

    public MissionType targetMission = MissionType.BossHit;
    public required Slider bar;

    /// <summary>What is shown or hidden. This component must not be on it or below it.</summary>
    public required Node mGo;

    public bool isActive { get; private set; }

    Tween? tweener;

    protected override void OnMissionsLoaded(Dictionary<MissionType, float> counters)
    {
        isActive = Session.CurLevelInfo?.lMissions2.ContainsKey(targetMission) == true;
        mGo.Active = isActive;
        if (!isActive) return;
        bar.Max = Session.GetCurLevelMission(targetMission);
        bar.Value = 0;
        Display();
    }

    protected override void OnCounted(MissionType mission, float count)
    {
        if (mission == targetMission) Display();
    }

    void Display()
    {
        float count = Session.GetSessionMissionNum(targetMission);
        lbl.Value = $"{count:F0}/{Session.GetCurLevelMission(targetMission):F0}";
        tweener?.Kill();
        tweener = Tween.Value(bar, () => bar.Value, value => bar.Value = value, count, BarSeconds)
            .OnComplete(() => bar.Value = count);
    }
}
