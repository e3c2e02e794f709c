namespace Cobblehop.Game;

/// <summary>One episode of the carousel. It opens the level list, and remembers where in it the player was.</summary>
public sealed class EpisodeListBtn : Component
{
    public static int curFocuseGroupIndex = -1;

    public required int groupindex, startIndex, endIndex;
    public required Button btn;
    public required Node playSprite, lockSprite, underconstructionSprite;

    /// <summary>Raised with the group index of the episode that has the focus.</summary>
    public static event Action<int>? OnChangeEpisode;

    /// <summary>The level that decides the focus: the frontier at first, and then the one last played.</summary>
    public static int CurLevel { get; internal set; }

    public bool isUnderConstruct => startIndex >= LevelManager.main.EpisodeLevelCount;
    public bool canOpenGroup => CurrentUser.main.level >= startIndex;

    /// <summary>How many levels of its range exist.</summary>
    public int LevelCount => Math.Max(_endIndex - startIndex + 1, 0);

    public int ClearedCount =>
        Enumerable.Range(startIndex, LevelCount).Count(index => CurrentUser.main.GetEpisodeScore(index) != 0);

    /// <summary>The position that the list opens at.</summary>
    public int forcusIndex
    {
        get => WithinList(Device.Prefs.GetInt(saveName));
        private set
        {
            Device.Prefs.SetInt(saveName, WithinList(value));
            Device.Prefs.Save();
        }
    }

    static List<EpisodeListBtn> lPBtn => EpisodeSelection.main.episodeListBtns;

    int _endIndex => Math.Min(LevelManager.main.EpisodeLevelCount - 1, endIndex);
    string saveName => $"focusIndex{groupindex}";

    public static void SetCurLevel(int index)
    {
        CurLevel = index;
        foreach (var episode in lPBtn) episode.CheckFocuse();
        OnChangeEpisode?.Invoke(curFocuseGroupIndex);
    }

    /// <summary>The group index of the playable episode that holds <see cref="CurLevel"/>, or -1.</summary>
    public static int CheckFocusIndex() => lPBtn.Find(episode => episode.CheckFocuse() >= 0)?.groupindex ?? -1;

    public void BtnClicked()
    {
        if (!canOpenGroup || isUnderConstruct || CPanel.uiAnimation > 0) return;
        curFocuseGroupIndex = groupindex;
        LevelListViewer.SetIndex(startIndex, _endIndex, forcusIndex);
    }

    protected override void OnCreate() => btn.Clicked += BtnClicked;

    protected override void OnEnable()
    {
        ItemCounter.refresh += Refresh;
        Refresh();
    }

    protected override void OnDisable() => ItemCounter.refresh -= Refresh;

    void Refresh()
    {
        lockSprite.Active = !canOpenGroup && !isUnderConstruct;
        underconstructionSprite.Active = isUnderConstruct;
        playSprite.Active = btn.Interactable = canOpenGroup && !isUnderConstruct;
    }

    int CheckFocuse()
    {
        if (isUnderConstruct || CurLevel < startIndex || CurLevel > endIndex) return -1;

        // One back, so that the level before it shows too.
        forcusIndex = CurLevel - startIndex - 1;
        return curFocuseGroupIndex = groupindex;
    }

    int WithinList(int position) => Math.Clamp(position, 0, Math.Max(LevelCount - 1, 0));
}
