/*
 * Checks that pooled objects are handed out, taken back and used again, for world items, floating
 * items and reward icons. Each test takes copies from a pool, lets time pass or destroys
 * something, and then takes again. Getting the same object back is the proof that it had returned.
 * The pools are static and belong to the running game, so a game is booted for each test before
 * its body runs.
 */
namespace Cobblehop.Game.Tests;

public sealed class PoolTests : IDisposable
{
    /// <summary>
    /// The initializer runs before the outer Add, so the root child and the clip player already
    /// exist when the pool item joins the node.
    /// </summary>
    static readonly Template Bubble = new("Bubble", node => node.Add(new ItsPoolItem
    {
        root = node.AddChild("Root"),
        ani = node.Add(new ClipPlayer(new Clip("in") { Length = 0.2f }, new Clip("out") { Length = 0.2f })),
        visibleAni = "in",
        hideAni = "out",
    }));

    readonly TestGame game = TestGame.Boot();

    static MySpawnPool World => MySpawnPool.main;
    static MyUIItemPoolManager Floating => MyUIItemPoolManager.main;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_world_pool_grows_when_every_copy_is_out_and_takes_them_all_back()
    {
        var entry = World.items2[MyPoolItem.ResurrectionMark];
        // Two more than were made in advance, so the pool has to create copies. The x position
        // numbers each copy and shows that none was handed out twice.
        var taken = Enumerable.Range(0, entry.preMakeNum + 2)
            .Select(x => World.GetMyItem(MyPoolItem.ResurrectionMark, new Vector3(x, 0, 0))!).ToList();
        // A mark has no end of its own: after ten seconds all of them are still out.
        game.Wait(10);
        Assert.Equal(taken, entry.spawnedItem);
        Assert.All(taken, (copy, x) => Assert.True(copy.IsLive && copy.Position.X == x));

        // A copy destroyed from outside must not be handed out again, nor stay in the list that
        // DespawnAll goes through.
        taken[0].DestroyNow();
        Assert.False(World.GetMyItem(MyPoolItem.ResurrectionMark, Vector3.Zero)!.IsDestroyed);
        World.DespawnAll();
        Assert.All(entry.spawnedItem, copy => Assert.True(copy is { IsDestroyed: false, Active: false }));
    }

    [Fact]
    public void An_effect_goes_back_by_itself_when_it_has_played_out()
    {
        var smoke = World.GetMyItem(MyPoolItem.JumpSmoke, Vector3.Zero)!;
        game.Wait(0.1);
        Assert.True(smoke.IsLive);
        game.Wait(2);
        Assert.Same(smoke, World.GetMyItem(MyPoolItem.JumpSmoke, Vector3.Zero));
    }

    [Fact]
    public void A_copy_escapes_to_its_pool_when_what_it_stands_on_is_destroyed()
    {
        var cell = SceneList.Current.Active.AddChild("Cell", Vector3.UnitX);
        var mark = World.GetMyItem(MyPoolItem.ResurrectionMark, cell, Vector3.UnitY)!;
        // The offset is relative to the cell: (1,0,0) plus (0,1,0).
        Assert.Equal(new Vector3(1, 1, 0), mark.Position);

        cell.DestroyNow();

        // The mark was a child of the destroyed cell. Getting the same live object shows that it
        // left the cell before it could be destroyed with it.
        Assert.Same(mark, World.GetMyItem(MyPoolItem.ResurrectionMark, Vector3.Zero));
        Assert.True(mark.IsLive);
    }

    [Fact]
    public void A_floating_item_shows_stays_hides_and_is_then_used_again()
    {
        var (timed, lasting) = (Floating.SpawnObject(Bubble), Floating.SpawnObject(Bubble));
        timed.SetVisibleTime(Vector3.UnitY, 1, isUIPool: true, default);
        lasting.SetVisibleTime(Vector3.UnitY, -1, isUIPool: true, default);

        // The timed item lives for 0.2 s of showing, 1 s of staying and 0.2 s of hiding, 1.4 s in
        // all. It is therefore live at 1.3 s and gone at 1.6 s. A time of -1 means that it stays
        // until ForceHide.
        game.Wait(1.3);
        Assert.True(timed.Node.IsLive);
        game.Wait(0.3);
        Assert.Equal((false, true), (timed.Node.IsLive, lasting.Node.IsLive));

        lasting.ForceHide();
        game.Wait(0.3);
        // The copies come back in the order in which they were hidden.
        Assert.Equal([timed, lasting], new[] { Floating.SpawnObject(Bubble), Floating.SpawnObject(Bubble) });
    }

    [Fact]
    public void A_reward_icon_arrives_exactly_once_even_when_its_page_closes()
    {
        var page = SceneList.Current.Active.AddChild("Page");
        int arrivals = 0;
        RewardCoinTween[] icons = [Fly(null), Fly(page)];

        page.Active = false;
        // Closing the page completes its icon at once, so a reward is not lost with the page. The
        // other icon still needs its 0.7 s, and the final count of 2 shows that the first did not
        // arrive again.
        Assert.Equal(1, arrivals);
        game.Wait(1);
        Assert.Equal(2, arrivals);
        Assert.All(icons, icon => Assert.True(!icon.Node.Active && icon.Node.Parent == World.uiPoolRoot));

        RewardCoinTween Fly(Node? parent)
        {
            var icon = World.GetRewardItem(parent);
            icon.StartTween(10, null, Vector3.Zero, Vector3.One, 0, 0.7f, Ease.InOutSine, () => arrivals++);
            return icon;
        }
    }
}
