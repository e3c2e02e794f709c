namespace Cobblehop.Game;

/// <summary>Leafs through the pages of a tip, each of which has an indicator.</summary>
public sealed class MultiPageTip : Component
{
    public required Button beforeBtn, nextBtn;
    public required Node[] page, pageIndicators;
    public int curPageIndex;

    /// <summary>The main buttons of the pages before the last, which go on as the arrow does.</summary>
    public Button[] onwardBtns = [];

    protected override void OnCreate()
    {
        beforeBtn.Clicked += () => Show(curPageIndex - 1);
        nextBtn.Clicked += () => Show(curPageIndex + 1);
        foreach (var onward in onwardBtns) onward.Clicked += () => Show(curPageIndex + 1);
        Show(curPageIndex);
    }

    void Show(int index)
    {
        if (index < 0 || index >= page.Length) return;
        curPageIndex = index;
        for (int i = 0; i < page.Length; i++) page[i].Active = pageIndicators[i].Active = i == index;
        (beforeBtn.Interactable, nextBtn.Interactable) = (index > 0, index < page.Length - 1);
    }
}

/// <summary>Says one of several phrases, drawn anew each time it appears.</summary>
public sealed class RandomTip : Component
{
    public required Text lbl;
    public required string[] tipKeys;

    protected override void OnEnable()
    {
        if (tipKeys.Length > 0) lbl.Value = LocalizationAssistant.main[tipKeys[Rng.Cosmetic.Range(0, tipKeys.Length)]];
    }
}
