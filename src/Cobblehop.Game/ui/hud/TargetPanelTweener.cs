namespace Cobblehop.Game;

/// <summary>Holds the mission panel up to the player, before a level and after it is won.</summary>
public sealed class TargetPanelTweener : TesselAssistant<TargetPanelTweener>
{
    const float RaisedScale = 2, ItemStartScale = 0.8f;
    const float ItemSeconds = 1, ItemInterval = 0.1f, HoldSeconds = 0.7f;

    public float tweenTime = 0.5f;

    /// <param name="isIntro">Both ways look the same.</param>
    public IEnumerator<Wait> IStartTween(bool isIntro, Action finished)
    {
        yield return Node.ScaleTo(RaisedScale, tweenTime);
        foreach (var item in Node.Children)
        {
            if (!item.Active) continue;
            item.LocalScale = new Vector3(ItemStartScale);
            item.ScaleTo(1, ItemSeconds).Eased(Ease.InOutQuart);
            yield return Project.GetWaitForSecond(ItemInterval);
        }
        yield return Project.GetWaitForSecond(HoldSeconds);
        yield return Node.ScaleTo(1, tweenTime);
        finished();
    }
}
