namespace Cobblehop.Game;

/// <summary>Shows how the merge with the cloud is going, once it has taken long enough to be noticed.</summary>
public sealed class SavedGameConflictNMergeProgressUI : Component
{
    const double QuietSeconds = 0.3;

    public required Node rootGo;
    public required Slider progressBar;
    public required Text text;

    double? began;

    protected override void OnCreate() => progressBar.Max = 100;

    protected override void OnEnable()
    {
        rootGo.Active = false;
        ProfileAssistant.main.OnDataConflictNMergeProcess += Show;
    }

    protected override void OnDisable() => ProfileAssistant.main.OnDataConflictNMergeProcess -= Show;

    void Show(string message, int percent, bool complete)
    {
        began = complete ? null : began ?? Time.UnscaledNow;
        rootGo.Active = Time.UnscaledNow - began >= QuietSeconds;
        (progressBar.Value, text.Value) = (percent, message);
    }
}
