namespace Cobblehop.Game;

/// <summary>A label that follows the attempt's mission counters while it is enabled.</summary>
public abstract class MissionLabel : Component
{
    public required Text lbl;

    protected static SessionManager Session => SessionManager.main;

    protected abstract void OnMissionsLoaded(Dictionary<MissionType, float> counters);

    protected abstract void OnCounted(MissionType mission, float count);

    protected override void OnEnable()
    {
        Session.OnLevelMissionLoaded += OnMissionsLoaded;
        Session.OnChangeMissionNum += OnCounted;
        OnMissionsLoaded(Session.GetMissionCount());
    }

    protected override void OnDisable()
    {
        Session.OnLevelMissionLoaded -= OnMissionsLoaded;
        Session.OnChangeMissionNum -= OnCounted;
        lbl.Value = "";
    }
}

/// <summary>One mission's progress, shown only in levels that have that mission.</summary>
public sealed class TargetMissionDisplay : MissionLabel
{
    public required MissionType targetMission;

    /// <summary>What is shown or hidden. This component must not be on it or below it.</summary>
    public required Node mGo;

    float Target => Session.GetCurLevelMission(targetMission);

    protected override void OnMissionsLoaded(Dictionary<MissionType, float> counters)
    {
        mGo.Active = Session.CurLevelInfo?.lMissions2.ContainsKey(targetMission) == true;

        // Where only one number shows, it is the target until there is something to count.
        float count = Session.GetSessionMissionNum(targetMission);
        Show(count, alone: count > 0 ? count : Target);
    }

    protected override void OnCounted(MissionType mission, float count)
    {
        if (mission == targetMission) Show(count, alone: count);
    }

    /// <summary>A boss's hits are counted against their target from the first to the last, as its bar counts them.</summary>
    void Show(float count, float alone) => lbl.Value =
        Session.curLevelType is LevelType.Episode or LevelType.PuzzleLeague or LevelType.BossMode
            ? $"{count:F0}/{Target:F0}"
            : $"{alone:F0}";
}

/// <summary>The score of an endless mode or a mini-game.</summary>
public sealed class ModeScoreLabel : MissionLabel
{
    protected override void OnMissionsLoaded(Dictionary<MissionType, float> counters) => Refresh();

    protected override void OnCounted(MissionType mission, float count) => Refresh();

    void Refresh() => lbl.Value = $"{Session.GetCurLevelScore()}";
}
