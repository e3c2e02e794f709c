namespace Cobblehop.Game;

/// <summary>
/// The player's level and its percentage. The first time it shows what the profile holds; after that, each time it is
/// enabled, it counts from what it showed last to what has been reached since.
/// </summary>
public sealed class PlayerLevelDisplay : Component
{
    public required Text levelLbl, percentLbl;
    public required Slider bar;

    /// <summary>In frames.</summary>
    public int animationCount = 100;

    (float Level, float Percent)? shown;

    static PlayerManager Player => PlayerManager.main;

    static (float Level, float Percent) Reached => (Player.playerLevel, Player.curLevelPercent);

    public IEnumerator<Wait> IAnimation()
    {
        var from = shown ?? Reached;
        for (int frame = 1; frame <= animationCount; frame++)
        {
            float share = (float)frame / animationCount;
            var to = Reached;
            Show(float.Lerp(from.Level, to.Level, share), float.Lerp(from.Percent, to.Percent, share));
            yield return Wait.Frame;
        }
    }

    protected override void OnCreate() => (bar.Min, bar.Max) = (0, 100);

    protected override void OnEnable()
    {
        if (shown is null) Show(Reached.Level, Reached.Percent);
        Run(IAnimation());
    }

    protected override void OnDisable() => StopRoutines();

    void Show(float level, float percent)
    {
        shown = (level, percent);
        bar.Value = percent;
        levelLbl.Value = $"{level:F0}";
        percentLbl.Value = $"{percent:F0}%";
    }
}
