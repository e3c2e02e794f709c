namespace Cobblehop.Game;

/// <summary>The toast that tells how a mission has advanced. Notices wait their turn.</summary>
public sealed class MissionNoticeManager : TesselAssistant<MissionNoticeManager>
{
    public required Node root, completeEffectGo;
    public required Slider processBar;
    public required Text titleLbl, msgLbl, curValueLbl;
    public required ClipPlayer ani;
    public required string showAni, hideAni;
    public float processBarTweenTime = 0.3f, showingTime = 1, completeEffectTime = 2;

    readonly Queue<Notice> lNotice = new();
    Routine? cRoutine;

    sealed record Notice(string title, string msg, float curValue, float completeValue);

    public void Show(string title, string msg, float curValue, float completeValue)
    {
        lNotice.Enqueue(new Notice(title, msg, curValue, completeValue));
        if (cRoutine?.IsRunning != true) cRoutine = Run(IShowAll());
    }

    protected override void OnStart() => root.Active = cRoutine?.IsRunning == true;

    IEnumerator<Wait> IShowAll()
    {
        root.Active = true;
        while (lNotice.TryDequeue(out var notice)) yield return Run(IShow(notice));
        root.Active = false;
    }

    // Missions also advance in the store and on the end pages, where a level stands still behind them: the toast keeps
    // to the clock of the menus.
    IEnumerator<Wait> IShow(Notice notice)
    {
        (titleLbl.Value, msgLbl.Value) = (notice.title, notice.msg);
        (processBar.Min, processBar.Max, processBar.Value) = (0, notice.completeValue, 0);
        curValueLbl.Value = $"{notice.curValue}/{notice.completeValue}";
        yield return ani.Play(showAni);
        yield return processBar.ValueTo(notice.curValue, processBarTweenTime).Unscaled();
        if (notice.curValue == notice.completeValue)
        {
            completeEffectGo.Active = true;
            yield return new Delay(completeEffectTime, unscaled: true);
        }
        yield return new Delay(showingTime, unscaled: true);
        yield return ani.Play(hideAni);
        completeEffectGo.Active = false;
    }
}
