namespace Cobblehop.Game;

/// <summary>Shows an episode level's tip, once for each profile, when that level first starts.</summary>
public sealed class TipManager : Component
{
    public static TipManager main = null!;

    public List<TipInfo> lTips = [];

    /// <summary>Picks out tips that are not to be shown now, nor counted as shown.</summary>
    public Predicate<TipInfo>? IsWithheld;

    Node? spawnedTip;

    public bool IsShowing => spawnedTip is not null;

    public void CheckAndShowTip()
    {
        ConfirmKey();
        var tip = lTips.Find(tip => tip.levelIndex == SessionManager.main.curLevelIndex && !tip.IsShown);
        if (tip is null || IsWithheld?.Invoke(tip) == true) return;

        CurrentUser.main.SetIntValue(tip.sKey, 1);
        ProfileAssistant.main.Save(isSavedGame: false);
        spawnedTip = Template.Load(tip.templetPath)?.Spawn(Node);
        if (spawnedTip is null) Log.Error($"There is no tip at \"{tip.templetPath}\".");
    }

    /// <summary>Closes the tip that shows, if any.</summary>
    public void ConfirmKey()
    {
        spawnedTip?.Destroy();
        spawnedTip = null;
    }

    protected override void OnCreate()
    {
        main = this;
        UIAssistant.onShowPage += OnChangePage;
    }

    protected override void OnDestroy() => UIAssistant.onShowPage -= OnChangePage;

    void OnChangePage(string page) => ConfirmKey();

    public sealed record TipInfo(string templetPath, int levelIndex)
    {
        public const string SaveKey = "TipShown_";

        public string sKey => $"{SaveKey}{levelIndex}";

        // Read each time, since a saved game may replace the profile in the middle of a run.
        public bool IsShown => CurrentUser.main.GetIntValue(sKey) == 1;
    }
}
