namespace Cobblehop.Game;

/// <summary>Hands out what a pot, a chest or a bonus item holds.</summary>
static class Treasure
{
    const float VisibleSeconds = 0.1f;

    /// <summary>A shield is on at once. All else is credited when it has flown from the giver to the HUD.</summary>
    public static void Give(TreasureItemType type, int count, Node giver, Node effectSpawnPos)
    {
        if (type == TreasureItemType.Shield)
        {
            SessionManager.main.SetShield();
            return;
        }

        if (type == TreasureItemType.Coin) AudioAssistant.Shot("Coindrop");
        if (EffectOf(type) is { } effect) MySpawnPool.main.GetMyItem(effect, effectSpawnPos.Position);
        (MyUIItemPoolManager.main.SpawnObject(MyUIItemType.TreausreItemTransfer) as TreausreItemTransfer)
            ?.SetInfo(giver, type, count, VisibleSeconds);
    }

    /// <summary>What a content is worth to a mission.</summary>
    public static int Worth(TreasureItemType type, int count, MissionType mission) =>
        type == TreasureItemType.Coin && mission == MissionType.Coin ? count : 0;

    static MyPoolItem? EffectOf(TreasureItemType type) => type switch
    {
        TreasureItemType.Coin => MyPoolItem.CoinDropEffect,
        TreasureItemType.Heart => MyPoolItem.HeartPickEffect,
        TreasureItemType.LimitationMove or TreasureItemType.LimitationTime => MyPoolItem.LimitationPickUpEffect,
        _ => null,
    };
}
