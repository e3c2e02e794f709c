/*
 * Gives its treasure as soon as the player walks in: PickUp hides the node, then OnTaken passes
 * the content to Treasure.
 */
namespace Cobblehop.Game;

/// <summary>A treasure that lies in the open.</summary>
public sealed class LevelBonusItem : PickUp
{
    public TreasureItemType tItem;
    public int _itemNum = 1;
    public required Node effectSpawnPos;

    public override int Offers(MissionType mission) => Treasure.Worth(tItem, _itemNum, mission);

    protected override void OnTaken()
    {
        AudioAssistant.Shot("Coin");
        AudioAssistant.Shot("Coindrop");
        Treasure.Give(tItem, _itemNum, Node, effectSpawnPos);
    }
}
