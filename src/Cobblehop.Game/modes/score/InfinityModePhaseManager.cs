namespace Cobblehop.Game;

/// <summary>
/// Refills a score-mode arena in phases. Each phase drops in its stars; once all are taken the player is carried
/// back to the start, the next ground drops in, every star so far drops in again, and a bonus and a heart are paid.
/// </summary>
public sealed partial class InfinityModePhaseManager : Component
{
    public static InfinityModePhaseManager? main;

    /// <summary>Where the player is carried at each phase, and where the bonus rises from.</summary>
    public GroundCollider startGround = null!;

    /// <summary>Stars, and ground, by phase.</summary>
    public Dictionary<int, PhaseTransitionGroup> lPhaseItemGroup2 = [], lPhaseEnvironmentGroup2 = [];

    public int phaseScoreItemNum;
    public int phaseIndex;
    public int maxPhaseIndex;
    public int displayPhaseIndex = 1;
    public bool WaitTransition;

    /// <summary>Coins of bonus for each phase reached.</summary>
    public int phaseBonusScore = 5;

    /// <summary>Stars taken whose flight to the HUD has not ended.</summary>
    int flyingStars;

    Routine? transition;

    static SessionManager Session => SessionManager.main;

    /// <summary>A star is on its way to the HUD, or the arena is moving on to its next phase.</summary>
    public bool IsChanging => flyingStars > 0 || transition?.IsRunning == true;

    /// <summary>Stars in the item groups up to this phase, the last group standing for all after it.</summary>
    public int GetPhaseItemNum(int phase) => Enumerable.Range(0, Math.Min(phase, lPhaseItemGroup2.Count - 1) + 1)
        .Sum(index => lPhaseItemGroup2.GetValueOrDefault(index)?.lPhaseItems.Count ?? 0);

    /// <summary>Drops in the first stars before play begins.</summary>
    public IEnumerator<Wait> IFirstStart(Action done)
    {
        yield return Run(IPhaseTween(lPhaseItemGroup2, 0, 0));
        done();
    }

    public void ScoreItemTaken() => flyingStars++;

    public void CollectScoreItem()
    {
        flyingStars = Math.Max(flyingStars - 1, 0);
        if (!Session.isPlayGame) return;
        if (--phaseScoreItemNum <= 0) transition = Run(IPhaseTransition());
    }

    /// <summary>Counts the stars that are left as taken, and moves on at once.</summary>
    public void TestNextPhase()
    {
        Session.SetMissionNum(MissionType.Coin, phaseScoreItemNum);
        transition = Run(IPhaseTransition());
    }

    /// <summary>Lets a transition go on after the camera has shown where the new ground drops in.</summary>
    public void CancelWaitTransition() => WaitTransition = false;

    public IEnumerator<Wait> IPhaseTween(Dictionary<int, PhaseTransitionGroup> groups, int first, int last)
    {
        var range = Enumerable.Range(first, Math.Max(Math.Min(last, maxPhaseIndex) - first + 1, 0))
            .Select(groups.GetValueOrDefault).OfType<PhaseTransitionGroup>().ToList();
        range.ForEach(group => group.TweenReady());
        yield return Wait.EndOfFrame;
        range.ForEach(group => group.StartTween());
        yield return Project.GetWaitForSecond(0.7f);
        do yield return Project.GetWaitForSecond(0.1f);
        while (range.Exists(group => group.CheckTweening()));
    }

    protected override void OnCreate()
    {
        main = this;
        maxPhaseIndex = lPhaseItemGroup2.Count - 1;
    }

    protected override void OnStart()
    {
        foreach (var group in lPhaseItemGroup2.Values.Concat(lPhaseEnvironmentGroup2.Values)) group.Inital(this);
        phaseScoreItemNum = GetPhaseItemNum(0);
    }

    protected override void OnDestroy()
    {
        if (main == this) main = null;
    }
}
