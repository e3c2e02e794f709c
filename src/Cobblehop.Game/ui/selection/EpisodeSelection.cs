namespace Cobblehop.Game;

/// <summary>The carousel: it shows one episode's button, and keeps that episode's scene behind the menus.</summary>
public sealed class EpisodeSelection : Component
{
    const string Cover = "Loading";
    const float SettleSeconds = 0.1f;

    public static EpisodeSelection main = null!;
    public static EpisodeBGRoot? curEpisodeRoot;

    /// <summary>A background has been put up since the main scene started.</summary>
    public static bool IsFirstSart;

    public required Node menuBGRoot;

    /// <summary>In carousel order.</summary>
    public List<EpisodeListBtn> episodeListBtns = [];

    public List<string> episodeBGScene = [];

    int pendingLoads;
    Routine? lastLoad;

    /// <summary>False from the start of a level until the way back, so that a late load is thrown away.</summary>
    bool isBackgroundWanted;

    public int curEpisode { get; private set; } = -1;
    public bool IsLoading => pendingLoads > 0;

    public void RightBtn() => Turn(1);

    public void LeftBtn() => Turn(-1);

    public void SpawnEpisodeBG() => Load(withCover: true);

    /// <summary>Puts the background up again, for a caller that has covered the screen itself.</summary>
    public Routine CheckBG() => Load(withCover: false);

    public void DestroyBG()
    {
        isBackgroundWanted = false;
        RemoveBackground();
    }

    protected override void OnCreate()
    {
        (main, IsFirstSart) = (this, false);
        EpisodeListBtn.OnChangeEpisode += Select;
    }

    protected override void OnStart()
    {
        EpisodeListBtn.CurLevel = CurrentUser.main.level;
        Select(EpisodeListBtn.CheckFocusIndex());
        CheckBG();
    }

    protected override void OnDestroy()
    {
        EpisodeListBtn.OnChangeEpisode -= Select;
        curEpisodeRoot = null;
    }

    static void RemoveBackground()
    {
        curEpisodeRoot.OrNull()?.Node.Destroy();
        curEpisodeRoot = null;
    }

    static void SetCover(bool covered)
    {
        UIAssistant.main.SetPanelVisible(Cover, covered);
        UIAssistant.main.FreezPanel(Cover, covered);
    }

    void Turn(int step)
    {
        if (IsLoading || SessionManager.main.IsTransitionSession) return;
        Select((curEpisode + step + episodeListBtns.Count) % episodeListBtns.Count);
        SpawnEpisodeBG();
    }

    /// <param name="index">-1 for a player who is past every episode, who gets the last playable one.</param>
    void Select(int index)
    {
        curEpisode = index >= 0 ? index : Math.Max(episodeListBtns.FindLastIndex(btn => !btn.isUnderConstruct), 0);
        for (int i = 0; i < episodeListBtns.Count; i++) episodeListBtns[i].Node.Active = i == curEpisode;
    }

    Routine Load(bool withCover)
    {
        isBackgroundWanted = true;
        return lastLoad = Run(ILoad(withCover, IsLoading ? lastLoad : null));
    }

    IEnumerator<Wait> ILoad(bool withCover, Routine? earlier)
    {
        pendingLoads++;
        if (earlier is not null) yield return earlier;
        if (withCover)
        {
            yield return CPanel.Settled;
            SetCover(true);
            yield return CPanel.Settled;
            yield return Project.GetWaitForSecond(SettleSeconds);
        }

        RemoveBackground();
        string scene = episodeBGScene[curEpisode];
        yield return SceneList.Current.LoadAsync(scene, additive: true);
        curEpisodeRoot?.Node.SetParent(menuBGRoot, keepWorldPose: false);
        if (!isBackgroundWanted) RemoveBackground();
        yield return SceneList.Current.UnloadAsync(scene);

        if (withCover && isBackgroundWanted) SetCover(false);
        EpisodeListBtn.curFocuseGroupIndex = curEpisode;
        IsFirstSart = true;
        pendingLoads--;
    }
}
