/*
 * Pays an item reward and counts it up on screen as the icons land. IFlyItems shows the old count,
 * pays, launches the icons and waits for them, each landing adding its share. ShowCreditedItems
 * jumps to the final count instead, and relies on the reward having been paid.
 */
namespace Cobblehop.Game;

// Items fly into the counter, a large icon for each ten and a small one for each that is left.
public sealed partial class RewardManager
{
    const int LargeIcon = 10;
    const float IconInterval = 0.05f, FlightSeconds = 0.7f, BumpScale = 1.3f, BumpSeconds = 0.15f;

    public required Node coinSpawnCenterPos, bonusIcon;
    public required float coinRangeX, coinRangeY;
    public required ClipPlayer counterAni;
    public required Image rewardCounterItemIcon;
    public required Text rewardCounterLbl;

    /// <summary>
    /// The number on the counter, and the icons yet to land, including those not yet launched.
    /// </summary>
    int curCount, waitCount;

    IEnumerator<Wait> IFlyItems()
    {
        // Excludes this reward even if a pause has already paid it, so the count still starts from
        // the old value.
        ShowCounter(reward.CountBefore);
        yield return counterAni.Play(CounterClip);

        // Must come before the split and the label, as Credited is 0 until paid.
        reward.Payout.Pay();
        NameItems();
        // 34 items make 3 large and 4 small icons, so 7 landings add exactly 34.
        var (tens, ones) = Math.DivRem(reward.Credited, LargeIcon);
        waitCount = tens + ones;
        for (int i = 0; i < tens + ones; i++)
        {
            yield return Project.GetWaitForSecond(IconInterval);
            Launch(i < tens ? LargeIcon : 1);
        }
        yield return Wait.While(() => waitCount > 0);
    }

    void ShowCreditedItems()
    {
        // Makes Land ignore icons still in the air, whose items are already in the count shown
        // below.
        waitCount = 0;
        counterAni.Rewind();
        ShowCounter(CurrentUser.main[reward.itemID]);
        NameItems();
    }

    void ShowCounter(int count)
    {
        ShowPrize(rewardCounterItemIcon.Sprite = MyGameAssistant.main.GetItemSprite(reward.itemID));
        rewardCounterLbl.Value = $"{curCount = count}";
        counterAni.Node.Active = true;
    }

    void NameItems()
    {
        // With 20 items and a rate of 0.1, 22 are credited and the label adds "+2".
        bonusIcon.Active = reward.Bonus > 0;
        var phrases = LocalizationAssistant.main;
        string bonus = bonusIcon.Active ? $" (<size=30>{phrases["label_bonus"]} +{reward.Bonus}</size>)" : "";
        rewardItemLbl.Value = $"{phrases.ItemName(reward.itemID)} {reward.Credited}{bonus}";
    }

    void Launch(int count)
    {
        var owner = reward;
        var offset = new Vector3(Scatter(coinRangeX), Scatter(coinRangeY), 0);
        MySpawnPool.main.GetRewardItem().StartTween(
            count, rewardCounterItemIcon.Sprite, coinSpawnCenterPos.Position + offset, rewardCounterLbl.Node.Position,
            delay: 0, FlightSeconds, Ease.InBack, Land);

        // An icon outlives a flight that was cut short, and must not count into what the page shows by then.
        void Land()
        {
            // The owner check catches icons of an earlier reward, and waitCount those of this one
            // after its show was cut short.
            if (!IsRunning || owner != reward || waitCount <= 0) return;
            waitCount--;
            rewardCounterLbl.Value = $"{curCount += count}";
            AudioAssistant.Shot("Coindrop");
            Bump(rewardCounterItemIcon.Node);
        }
    }

    static float Scatter(float range) => Rng.Cosmetic.Range(-range, range);

    static void Bump(Node icon)
    {
        // Icons launch 0.05 seconds apart but a bump lasts 0.15, so the previous one is usually
        // still running and is replaced.
        icon.KillTweens();
        icon.LocalScale = new Vector3(BumpScale);
        icon.ScaleTo(1, BumpSeconds);
    }
}
