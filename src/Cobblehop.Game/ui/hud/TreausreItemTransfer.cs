/*
 * Carries a reward from the field to the HUD and pays it out only at the end of the trip. SetInfo
 * has to come first: it stores the type and count, picks the sprite and hands the item to the
 * inherited SetVisibleTime. OnArrive then reads those two fields to decide what the session or the
 * player gains.
 */
namespace Cobblehop.Game;

/// <summary>What a pot or a chest held, on its way to the HUD. It is credited when it arrives.</summary>
public sealed class TreausreItemTransfer : FlyingHudItem
{
    TreasureItemType treausreType;
    int itemCount;

    public void SetInfo(Node start, TreasureItemType type, int count, float visibleTime)
    {
        var assets = MyGameAssistant.main;
        (treausreType, itemCount) = (type, count);
        // A coin is marked by its mission type and leaves ut at None, while hearts and limit
        // bonuses do the reverse. A type outside these four gets None for both and no sprite.
        mt = type == TreasureItemType.Coin ? MissionType.Coin : MissionType.None;
        (ut, var sprite) = type switch
        {
            TreasureItemType.Coin => (UITransformType.None, assets.GetMissionSprite(MissionType.Coin)),
            TreasureItemType.Heart => (UITransformType.HeartSlot, assets.GetItemSprite("Heart")),
            TreasureItemType.LimitationMove =>
                (UITransformType.LimitationPanel, assets.GetItemSprite("LimitationMove")),
            TreasureItemType.LimitationTime =>
                (UITransformType.LimitationPanel, assets.GetItemSprite("LimitationTimne")),
            _ => (UITransformType.None, null),
        };
        if (type == TreasureItemType.Coin) AudioAssistant.Shot("Coindrop");

        Dress(sprite, $"{count}");
        SetFollowActive(false);
        var (from, offset) = ZorvPlayerController.NoteOver(start);
        Node.Position = assets.FieldToUI(from.Position) with { Z = 0 };
        SetVisibleTime(offset, visibleTime, isUIPool: true, poolItemId);
    }

    protected override void OnArrive()
    {
        var session = SessionManager.main;
        // There is no default case, so a heart whose condition fails is dropped without credit.
        switch (treausreType)
        {
            case TreasureItemType.Coin:
                session.SetMissionNum(MissionType.Coin, itemCount);
                AudioAssistant.Shot("Coindrop");
                break;
            // A heart that lands once the allowance has run out is still there if more is bought.
            case TreasureItemType.Heart when session.isPlayGame || session.AwaitsAllowance:
                ZorvPlayerController.main?.IncreaseLife(1);
                break;
            case TreasureItemType.LimitationMove: session.GiveMoves(itemCount); break;
            case TreasureItemType.LimitationTime: session.GiveSeconds(itemCount); break;
        }
    }
}
