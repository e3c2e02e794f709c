namespace Cobblehop.Game;

/// <summary>A tutorial hint: it points at one thing after another, until the player has done each.</summary>
public sealed class HintAction : Component
{
    public bool isOnStart;
    public float autostartDelay;

    /// <summary>Once complete it is stored under <see cref="saveKey"/>, and never returns.</summary>
    public bool isOnce;

    public string saveKey = "";

    /// <summary>The steps that are left; the first is the current one.</summary>
    public List<HintTarget> lTargets = [];

    bool isStarted, isWait;

    public bool isComplete { get; private set; }
    public bool IsOnStart => isOnStart;
    public bool IsOnce => isOnce;

    public void StartTrigger()
    {
        if (isComplete || isStarted) return;
        isStarted = true;
        ShowCurrent();
    }

    public void HAction(Node sender, HintActionType ht)
    {
        // A level that is being cleared away switches its things off, which is none of the player's doing.
        if (!Node.IsLive || Node.Parent is { IsLive: false } || isComplete || isWait) return;
        if (lTargets is not [var step, ..] || step.mGo != sender || step.Action_ != ht) return;
        if (--step.TriggerCount > 0) return;

        DropCurrent();
        isComplete = lTargets.Count == 0;
        if (!isComplete) ShowCurrent();
        else if (isOnce && saveKey != "") Device.Prefs.SetInt(saveKey, 1);
    }

    protected override void OnCreate()
    {
        isComplete = saveKey != "" && Device.Prefs.GetInt(saveKey) == 1;
        if (isComplete) return;

        // A reporter listens for one step at a time, and that must be the earliest that names it.
        for (int i = lTargets.Count - 1; i >= 0; i--) lTargets[i].Register(this);
    }

    protected override void OnStart()
    {
        if (isOnStart && !isComplete) Run(IAutoStart());
    }

    protected override void OnDestroy() => lTargets.ForEach(step => step.Retire());

    IEnumerator<Wait> IAutoStart()
    {
        yield return Wait.Until(() => SessionManager.main.isPlayGame);
        yield return Project.GetWaitForSecond(autostartDelay);

        // A sign beside the start has the first word, and a bubble at the HUD waits until it has been read.
        var signs = SessionManager.main.CurLevelInfo?.Node.GetAllBelow<BulletinBoard>() ?? [];
        yield return Wait.While(() => lTargets is [{ isUIHintTarget: true }, ..] && signs.Exists(sign => sign.isActive));
        StartTrigger();
    }

    void ShowCurrent()
    {
        while (lTargets is [{ IsValid: false }, ..]) DropCurrent();
        if (lTargets is not [var step, ..]) return;

        step.Register(this);
        step.ShowMarker();
        if (step.htype == HintType.JustDisplay && !isWait) Run(IDisplay(step));
    }

    void DropCurrent()
    {
        lTargets[0].Retire();
        lTargets.RemoveAt(0);
    }

    IEnumerator<Wait> IDisplay(HintTarget step)
    {
        isWait = true;
        yield return Project.GetWaitForSecond(step.waitDisplayTime);
        isWait = false;
        HAction(step.mGo!, step.Action_);
    }
}
