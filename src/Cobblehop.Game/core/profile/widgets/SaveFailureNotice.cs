namespace Cobblehop.Game;

/// <summary>Tells the player, once in a run, that progress is not reaching the disk.</summary>
public sealed class SaveFailureNotice : Component
{
    static readonly Delay ReadingTime = new(8, unscaled: true);

    public required Node card;

    protected override void OnCreate() => ProfileAssistant.main.WritesBeganToFail += Show;

    void Show()
    {
        ProfileAssistant.main.WritesBeganToFail -= Show;
        Run(IShow());
    }

    IEnumerator<Wait> IShow()
    {
        card.Active = true;
        yield return ReadingTime;
        card.Active = false;
    }
}
