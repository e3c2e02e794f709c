/*
 * Throws coins onto level tiles and keeps count of those still out. The manager's Throw hands a
 * coin its tile and the manager itself; the coin spins through its arc, lands, and at the player's
 * touch pays out through Coin.Collect, then reports back through CollectCoin.
 */
namespace Cobblehop.Game;

/// <summary>The coin dropper.</summary>
public sealed class DropCoinManager : SupplyDropper<DropCoin>
{
    public float coinDropJumpPower = 4;

    public int totalCoin => Stock;
    public int maxCoin => MostOut;
    public int fieldCoin => Out;
    public IReadOnlyList<DropCoin> lSpawnedCoin => spawned;

    protected override MissionType Mission => MissionType.Coin;
    protected override bool ThrowsOnlyInPlay => false;

    /// <summary>
    /// Called by the coin itself as it is taken, so fieldCoin falls by one whatever the coin's
    /// itemCount.
    /// </summary>
    public void CollectCoin() => Out--;

    protected override void Throw(DropCoin thing, LevelTiles tile)
    {
        thing.SetTargetGround(tile, this);
        AudioAssistant.Shot("coin spawner fire");
    }
}

/// <summary>Can be taken once it has landed, and counts when its icon reaches the counter.</summary>
public sealed class DropCoin : Dropped
{
    public required Node coinBody;
    public int itemCount = 1;

    DropCoinManager? manager;

    public void SetTargetGround(LevelTiles tile, DropCoinManager dropper)
    {
        // Kept for the pick-up: a coin that was never thrown has no manager, and still pays out
        // but lowers no count.
        manager = dropper;
        Spin(coinBody, ThreeTurns);
        // Land runs only once the throw completes, not when it starts.
        Throw(dropper, tile, dropper.spawnHeight, dropper.coinDropJumpPower).OnComplete(() => Land("Coin"));
    }

    protected override void OnTriggerEnter(BoxCollider other)
    {
        if (other.Node.Tag != Tags.Player) return;
        (col.Enabled, isReady, Node.Active) = (false, true, false);
        Coin.Collect(Node, itemCount);
        manager?.CollectCoin();
    }
}
