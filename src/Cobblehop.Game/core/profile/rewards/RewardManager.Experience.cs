/*
 * Fills the experience bar after a cleared level and marks where the next ability lies on it.
 * Clear resets it through ClearExperience, then IGainExperience animates it, or
 * ShowGainedExperience sets the end state at once. BarLevel and BarPercent depend on isLevelUpNow,
 * which Finish clears, so the animation must run before Finish.
 */
namespace Cobblehop.Game;

// The experience bar that follows a cleared level, and the next ability on it.
public sealed partial class RewardManager
{
    const float FillSeconds = 0.6f, RowShowSeconds = 0.5f, RowHideSeconds = 0.2f;

    public required Node expRoot, nextAbilityMark;
    public required Slider levelBar;
    public required Text levelLbl, expLbl;
    public required Button showAbilityBtn, closeAbilityBtn;
    public required PlayerAbilityInfoUI PAbilityUI;

    /// <summary>
    /// The row's resting place, read in OnCreate before a tween can move it.
    /// </summary>
    Vector3 PAbilityUIInitalPos;

    /// <summary>
    /// A minimap ability counts as none, so it gets no mark and no announcement.
    /// </summary>
    static PlayerAbility? NextAbility =>
        Player.nextTargetPAbility is { paType: not PlayerAbilityType.MinimapAbilityIncrease } next ? next : null;

    /// <summary>The level whose bar is shown: during a level-up, the one being left.</summary>
    static int BarLevel => Player.playerLevel - (Player.isLevelUpNow ? 1 : 0);

    /// <summary>
    /// In percent, so callers divide by 100 for the slider. A level-up fills the old level's bar
    /// completely.
    /// </summary>
    static float BarPercent => Player.isLevelUpNow ? 100 : Player.curLevelPercent;

    /// <summary>The row grows out of the mark, and shrinks back into it.</summary>
    public void SetAbilityUI(bool show)
    {
        var row = PAbilityUI.Node;
        row.KillTweens();
        // Set outright, since a tween killed halfway may have left the scale in between.
        row.LocalScale = show ? Vector3.Zero : Vector3.One;
        if (show)
        {
            row.Active = true;
            row.Position = nextAbilityMark.Position;
            row.MoveLocalTo(PAbilityUIInitalPos, RowShowSeconds);
            row.ScaleTo(1, RowShowSeconds);
            return;
        }
        row.MoveTo(nextAbilityMark.Position, RowHideSeconds);
        row.ScaleTo(0, RowHideSeconds).OnComplete(() => row.Active = false);
    }

    void ToggleAbility(bool show)
    {
        if (Player.nextTargetPAbility is not null) SetAbilityUI(show);
    }

    /// <summary>
    /// Fills in the ability row while it is hidden, so that SetAbilityUI has only to show it.
    /// </summary>
    void ClearExperience()
    {
        expRoot.Active = reward.isLevelComplete;
        nextAbilityMark.Active = PAbilityUI.Node.Active = false;
        levelBar.Value = 0;
        levelLbl.Value = $"{BarLevel}";
        expLbl.Value = "";
        if (NextAbility is { } next) PlayerAbilityInfoUI.SetUI(PAbilityUI, next, Player.lPlayerAbility.IndexOf(next));
    }

    IEnumerator<Wait> IGainExperience()
    {
        // Runs as long as the bar's own tween, so number and bar arrive together. The level label
        // changes only after both, for instance from 4 to 5.
        Tween.Value(this, () => 0, WriteExperience, Player.playerExp, FillSeconds);
        AudioAssistant.Shot("Charge");
        PlaceMark();
        yield return levelBar.ValueTo(BarPercent / 100, FillSeconds);
        levelLbl.Value = $"{Player.playerLevel}";
        if (Player.isLevelUpNow) Bump(levelLbl.Node);
    }

    void ShowGainedExperience()
    {
        WriteExperience(Player.playerExp);
        PlaceMark();
        levelBar.Value = BarPercent / 100;
        levelLbl.Value = $"{Player.playerLevel}";
    }

    /// <summary>
    /// Scales the percentage with the number shown: at 100 of 200 points and a bar of 50%, it reads
    /// "100 (25%)". The floor of 1 avoids dividing by zero.
    /// </summary>
    void WriteExperience(float shown) =>
        expLbl.Value = $"{(int)shown} ({(int)((double)shown * BarPercent / Math.Max(Player.playerExp, 1))}%)";

    void PlaceMark()
    {
        // Levels count from 1, so level 3 reads levelExp[2]. The mark shows only if the ability's
        // requirement is no greater than that entry.
        int index = BarLevel - 1;
        int required = NextAbility?.requireExp ?? 0;
        nextAbilityMark.Active = required > 0 && required <= Player.levelExp[index];
        if (!nextAbilityMark.Active) return;
        float share = Blend.Clamp01(Player.GetAbilityPercent(required, index));
        // Only X follows the bar; the other coordinates keep their layout values.
        nextAbilityMark.Position = nextAbilityMark.Position with { X = levelBar.Rect.WorldAt(new Vector2(share)).X };
    }

    void AnnounceNewAbility()
    {
        if (Player.isNewAbility && NextAbility is not null)
        {
            AudioAssistant.Shot("Win");
            SetAbilityUI(true);
        }
        // Cleared even when nothing was shown, so one flag gives at most one announcement.
        Player.isNewAbility = false;
    }
}
