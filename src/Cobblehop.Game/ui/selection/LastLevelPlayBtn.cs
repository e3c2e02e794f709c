/*
 * Keeps a label and a click on the same level by having both read NextIndex afresh. The label is
 * rewritten on enabling and at each ItemCounter.refresh; past the last level it asks for patience,
 * and the click opens a page instead.
 */
namespace Cobblehop.Game;

/// <summary>Starts the first level that has not been cleared.</summary>
public sealed class LastLevelPlayBtn : Component
{
    const string SeenKey = "IsFirstLastPlayBtn";

    public required Button lastPlayBtn;
    public required Text levelLbl;

    /// <summary>Points at the button the very first time it is shown.</summary>
    public Node? HintArrow;

    /// <summary>
    /// Level 4 in the profile gives "Level 5" and starts index 4; an empty score table gives index
    /// 0 whatever the level.
    /// </summary>
    static int NextIndex => CurrentUser.main.score.Count == 0 ? 0 : CurrentUser.main.level;
    static bool HasNext => NextIndex < LevelManager.main.EpisodeLevelCount;

    public void OnClickedLastLevel()
    {
        if (SessionManager.main.IsTransitionSession) return;
        if (HasNext) SessionManager.main.StartSession(LevelType.Episode, NextIndex);
        else UIAssistant.main.ShowPage("MoreLevels");
    }

    protected override void OnCreate() => lastPlayBtn.Clicked += OnClickedLastLevel;

    protected override void OnStart()
    {
        // Read before the write below, or even the first showing would lose its arrow.
        if (Device.Prefs.GetInt(SeenKey) != 0) HintArrow?.Destroy();
        Device.Prefs.SetInt(SeenKey, 1);
    }

    protected override void OnEnable()
    {
        ItemCounter.refresh += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        ItemCounter.refresh -= Refresh;
        HintArrow?.Destroy();
    }

    void Refresh() => levelLbl.Value = HasNext ? $"Level {NextIndex + 1}" : "Please wait for the update";
}
