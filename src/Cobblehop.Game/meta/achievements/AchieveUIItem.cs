/*
 * Shows one achievement tier in its group's row and passes a click on the reward button to that
 * tier. AchievementManager.SetRow fills the row first, and later the tiers call SetInfo through
 * their aUIItem. An accepted claim makes the tier put its successor into the same row. Counter
 * refreshes and language changes redraw the tier held.
 */
namespace Cobblehop.Game;

/// <summary>A group's row on the page of achievements. It shows one tier, and a star for each tier claimed.</summary>
public sealed class AchieveUIItem : Component
{
    public required Text titleLbl, contentLbl, processPerLbl, rewardCountLbl;
    public required Node[] starGo;
    public required Slider bar;
    public required ScrollRectEnsureItem sri;
    public required Button rewardBtn;

    public AAchieveInfo? aInfo { get; private set; }

    public void SetInfo(AAchieveInfo tier)
    {
        aInfo = tier;
        titleLbl.Font = contentLbl.Font = processPerLbl.Font = rewardCountLbl.Font = LocalizationAssistant.curFont;
        (titleLbl.Value, contentLbl.Value) = (tier.GetTitle(), tier.GetContent());
        SetProgress(tier.GetCurAchieveNumber(), tier.targetNum);
        rewardCountLbl.Value = $"{tier.rewardNum}";
        rewardBtn.Interactable = tier.IsClaimable;

        // The earlier stars follow from the index alone, while the last also needs its tier
        // claimed. With three stars, index 2 lights the first two, and the third only after the
        // claim.
        int index = tier.GetGroupIndex(), last = starGo.Length - 1;
        for (int i = 0; i < last; i++) starGo[i].Active = i < index;
        starGo[last].Active = index == last && tier.GetRewardComplete();
    }

    public void SetProgress(int count, int target)
    {
        // The cast keeps the fraction: 30 of 120 gives 0.25, where integer division would give 0.
        bar.Value = (float)count / target;
        processPerLbl.Value = $"{count}/{target}";
    }

    public void RewardBtnClicked()
    {
        AudioAssistant.Shot("UIButton");
        CenterItem();
        aInfo?.SetRewardComplete();
    }

    public void CenterItem() => sri.CenterOnItem();

    protected override void OnStart()
    {
        rewardBtn.Clicked += RewardBtnClicked;
        ItemCounter.refresh += Refresh;
        LocalizationAssistant.OnChangeLanguage += Translate;
    }

    protected override void OnDestroy()
    {
        // Static events outlive the row, so its handlers must come off here.
        ItemCounter.refresh -= Refresh;
        LocalizationAssistant.OnChangeLanguage -= Translate;
    }

    void Translate(SystemLanguage language) => Refresh();

    void Refresh()
    {
        if (aInfo is not null) SetInfo(aInfo);
    }
}

/// <summary>The diamond that flies from a claimed tier to the counter.</summary>
public sealed class AchievementRewardItem : Component
{
    public required Text text;
    public required Image rewardImage;

    public void SetInfo(string amount, Sprite? sprite) => (text.Value, rewardImage.Sprite) = (amount, sprite);
}
