namespace Cobblehop.Game;

/// <summary>The boss menu's reward and its two marks: the wait is over, and the episodes are far enough on.</summary>
public sealed class BossModeMenuWindow : Component
{
    public required Node timeReadyMark, levelReadyMark;
    public required Text rewardCountLbl;

    static BossModeAssistant Boss => BossModeAssistant.main;

    protected override void OnStart()
    {
        Boss.OnChangeCondition += Refresh;
        rewardCountLbl.Value = $"{Boss.CurReward}";
        Refresh();
    }

    protected override void OnDestroy() => Boss.OrNull()?.OnChangeCondition -= Refresh;

    void Refresh()
    {
        rewardCountLbl.Value = $"{Boss.CurReward}";
        timeReadyMark.Active = Boss.onMissionTime;
        levelReadyMark.Active = Boss.levelReady;
    }
}

/// <summary>
/// Starts the next boss level. It answers once the wait is over and the episodes are far enough on, even with no
/// boss level left, when the press says so.
/// </summary>
public sealed class BossModeStartButton : Component
{
    public required Button btn;

    static BossModeAssistant Boss => BossModeAssistant.main;

    protected override void OnStart()
    {
        btn.Clicked += Boss.BossModePlay;
        Boss.OnChangeCondition += Refresh;
        Refresh();
    }

    protected override void OnDestroy() => Boss.OrNull()?.OnChangeCondition -= Refresh;

    void Refresh() => btn.Interactable = Boss.onMissionTime && Boss.levelReady;
}

/// <summary>Shows the body of the boss that waits next, going through its paces.</summary>
public sealed class CurBossBodySpawner : Component
{
    public required Node parent;
    public List<SetBodyAnimation.Data> animationSequence = [];

    Node? body;

    protected override void OnEnable()
    {
        if (body.Exists() || BossModeAssistant.main.GetCurMonsterBody() is not { } template) return;
        body = template.Spawn(parent);
        body.LocalPosition = Vector3.Zero;
        body.LocalRotation = Quaternion.Identity;
        body.Add(new SetBodyAnimation { anim = body.GetBelow<Animator>() }).SetData(animationSequence);
    }

    /// <summary>A clear moves the ladder on, so the next showing may be another boss.</summary>
    protected override void OnDisable()
    {
        body?.Destroy();
        body = null;
    }
}
