namespace Cobblehop.Game;

/// <summary>Counts up to the player's level and its percentage each time it is enabled.</summary>
public sealed class PlayerLevelDisplay : Component
{
    public required Text levelLbl, percentLbl;
    public required Slider bar;

    /// <summary>In frames.</summary>
    public int animationCount = 100;

    static PlayerManager Player => PlayerManager.main;

    public IEnumerator<Wait> IAnimation()
    {
        for (int frame = 1; frame <= animationCount; frame++)
        {
            float share = (float)frame / animationCount;
            bar.Value = Player.curLevelPercent * share;
            levelLbl.Value = $"{Player.playerLevel * share:F0}";
            percentLbl.Value = $"{bar.Value:F0}%";
            yield return Wait.Frame;
        }
    }

    protected override void OnCreate() => (bar.Min, bar.Max) = (0, 100);

    protected override void OnEnable() => Run(IAnimation());

    protected override void OnDisable() => StopRoutines();
}
