namespace Cobblehop.Game;

/// <summary>A pooled icon that flies into a counter.</summary>
public sealed class RewardCoinTween : Component
{
    const int LargeCount = 10;
    const float SmallScale = 0.6f;

    public required Image rewardIcon;

    public int rewardCount { get; private set; }

    public void StartTween(
        int count, Sprite? icon, Vector3 start, Vector3 end, float delay, float time, Ease ease, Action? onArrival)
    {
        (rewardCount, rewardIcon.Sprite) = (count, icon);
        Node.LocalScale = new Vector3(count == LargeCount ? 1 : SmallScale);
        Node.Position = start;
        Node.MoveTo(end, time).Delayed(delay).Eased(ease).OnComplete(() =>
        {
            onArrival?.Invoke();
            MySpawnPool.main.Despawn(this);
        });
        Node.Active = true;
    }

    // A flight that is cut short still arrives, since someone is counting.
    protected override void OnDisable()
    {
        Node.KillTweens(complete: true);
        MySpawnPool.main.Despawn(this);
    }
}
