/*
 * Replays the player's experience from 0 each time it is enabled. OnEnable sets the bar's range,
 * fills the rows and starts the routine, which raises the slider step by step and pops the marker
 * and row of each ability it reaches. Rows and abilities are paired by index, so both lists must
 * keep the same order; Zip skips what has no partner. A row's isUsedMarker limits it to one pop a
 * showing, until Unmark clears it.
 */
namespace Cobblehop.Game;

/// <summary>The bar of all experience. As it fills, each ability that it passes lights up.</summary>
public sealed class PlayerExpDisplay : Component
{
    const int Steps = 30;
    const float StepSeconds = 0.05f, PopSeconds = 1, PopFromScale = 0.8f, MarkerScale = 1.2f;

    public Text? expLbl;
    public required Slider expSlider;

    /// <summary>One for each of the player's abilities, in their order. The markers are children of the bar.</summary>
    public required List<PlayerAbilityInfoUI> lPAbilityUI;

    /// <summary>Whether the abilities light up.</summary>
    public bool isDisplayBar = true;

    public Rgba defaultAbilityBgColor = Rgba.White, activeAbilityBgColor = Rgba.Hex(0xFFEB04);

    static List<PlayerAbility> Abilities => PlayerManager.main.lPlayerAbility;

    public IEnumerator<Wait> IPlayerExpSliderAni()
    {
        yield return CPanel.Settled;
        int exp = PlayerManager.main.playerExp;
        for (int step = 0; step <= Steps; step++)
        {
            // The product is taken in double, so that a large exp times step can't overflow an
            // int. With 100 experience, step 1 gives 3.33: the label shows 3, while the ceiling
            // already lights an ability that requires 4.
            expSlider.Value = (float)((double)exp * step / Steps);
            if (isDisplayBar) MarkUpTo(MathF.Ceiling(expSlider.Value));
            Write((int)expSlider.Value);
            yield return Project.GetWaitForSecond(StepSeconds);
        }
        // Ends on the exact total, not on a number that has passed through the slider's float.
        Write(exp);
    }

    protected override void OnEnable()
    {
        (expSlider.Min, expSlider.Max) = (0, Math.Max(Abilities.LastOrDefault()?.requireExp ?? 0, 1));
        expSlider.Value = 0;
        int count = 0;
        foreach (var (row, ability) in lPAbilityUI.Zip(Abilities))
        {
            // An empty slot hides its row and pin and doesn't advance count, so the numbers have
            // no gaps: with the second of three slots empty, the others show 1 and 2.
            row.Node.Active = row.Marker.barMarker.Active = ability.paType != PlayerAbilityType.MinimapAbilityIncrease;
            if (row.Node.Active) Fill(row, ability, count++);
        }
        Write(0);
        Run(IPlayerExpSliderAni());
    }

    protected override void OnDisable()
    {
        if (isDisplayBar) lPAbilityUI.ForEach(Unmark);
    }

    void Fill(PlayerAbilityInfoUI row, PlayerAbility ability, int index)
    {
        PlayerAbilityInfoUI.SetUI(row, ability, index);
        row.Marker.barkerLbl.Value = $"{index + 1}";
        var marker = row.Marker.barMarker.Require<UiRect>();
        // Equal anchors pin the marker to one point of the bar: 50 experience on a bar of 200
        // gives X = 0.25. Max must therefore be set before the rows are filled.
        marker.AnchorMin = marker.AnchorMax = marker.AnchorMin with { X = ability.requireExp / expSlider.Max };
        if (isDisplayBar) Unmark(row);
    }

    void Write(int exp) => expLbl?.Value = $"Exp : {exp}";

    void MarkUpTo(float exp)
    {
        foreach (var (row, ability) in lPAbilityUI.Zip(Abilities))
        {
            if (row.isUsedMarker || !row.Node.Active || ability.requireExp > exp) continue;
            row.isUsedMarker = true;
            AudioAssistant.Shot("Popexplosion");
            Pop(row.Marker.barMarker, row.Marker.markerBg, MarkerScale);
            Pop(row.Node, row.infoBg, 1);
        }
    }

    void Pop(Node node, Image background, float scale)
    {
        node.LocalScale = new Vector3(PopFromScale);
        node.ScaleTo(scale, PopSeconds).Eased(Ease.InOutBounce);
        background.ColorTo(activeAbilityBgColor, PopSeconds);
    }

    void Unmark(PlayerAbilityInfoUI row)
    {
        row.isUsedMarker = false;
        Rest(row.Marker.barMarker, row.Marker.markerBg);
        Rest(row.Node, row.infoBg);
    }

    void Rest(Node node, Image background)
    {
        // Running tweens are stopped first, or a pop cut short would go on changing the scale and
        // colour after they are reset.
        node.KillTweens();
        background.KillTweens();
        (node.LocalScale, background.Color) = (Vector3.One, defaultAbilityBgColor);
    }
}
