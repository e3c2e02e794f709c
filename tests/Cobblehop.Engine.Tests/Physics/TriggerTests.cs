/*
 * Checks the enter, stay and exit messages of overlapping box colliders: which pairs count, who is
 * told and in what order. Add puts a probe, an optional body and a collider on a new node, and the
 * probes write into the inherited Story. A test changes nodes between frames, and AssertFrame runs
 * one frame and compares what was heard. Added nodes start on the same spot, so they overlap until
 * a test moves them.
 */
namespace Cobblehop.Engine.Tests;

public class TriggerTests : StageTests
{
    const string Entered = "fox.enter(coin) coin.enter(fox)", Stayed = "fox.stay(coin) coin.stay(fox)";

    static readonly Vector3 Away = new(50, 0, 0);

    [Theory]
    [InlineData(true, false, false, true, true)]
    [InlineData(true, true, false, false, true)]
    [InlineData(false, false, true, true, true)]
    [InlineData(true, true, true, true, true)]
    [InlineData(true, false, true, false, false)]
    [InlineData(false, true, false, true, false)]
    public void A_pair_needs_a_body_and_a_trigger(
        bool foxHasBody, bool foxIsTrigger, bool coinHasBody, bool coinIsTrigger, bool heard)
    {
        Add("fox", foxHasBody, foxIsTrigger);
        Add("coin", coinHasBody, coinIsTrigger);
        AssertFrame(heard ? Entered : "");
    }

    [Fact]
    public void Both_sides_hear_enter_stay_and_exit_even_when_disabled()
    {
        var (fox, coin) = (Add("fox", body: true), Add("coin"));
        coin.Node.Require<Probe>().Enabled = false;
        AssertFrame(Entered);
        AssertFrame(Stayed);

        fox.Node.Position = Vector3.UnitX;
        fox.Node.Angles = new Vector3(0, 90, 0);
        // With time stopped the frame runs no physics step, so the move goes unnoticed and the
        // exit comes once time runs again.
        Time.Scale = 0;
        AssertFrame("");
        Time.Scale = 1;
        AssertFrame("fox.exit(coin) coin.exit(fox)");

        // Turned, it reaches the coin with an edge; moved to the diagonal, only its bounds do.
        fox.Node.Angles = new Vector3(0, 45, 0);
        AssertFrame(Entered);
        fox.Node.Position = new Vector3(1, 0, 1);
        AssertFrame("fox.exit(coin) coin.exit(fox)");
    }

    [Fact]
    public void Switching_is_noticed_only_across_a_step_and_never_raises_an_exit()
    {
        var (fox, coin) = (Add("fox", body: true), Add("coin"));
        AssertFrame(Entered);

        fox.Enabled = false;
        // The cast queries the world while the fox is off, but no step runs, so the pair is still
        // remembered and goes on as a stay.
        Physics.LineCast(Away, -Away, LayerMask.All);
        fox.Enabled = true;
        AssertFrame(Stayed);

        fox.Enabled = false;
        AssertFrame("");
        fox.Enabled = true;
        AssertFrame(Entered);

        coin.Node.Destroy();
        // Destroy takes effect at the end of the frame, so this step still sees the coin;
        // afterwards the pair lapses without an exit.
        AssertFrame(Stayed);
        AssertFrame("");
    }

    [Fact]
    public void A_collider_belongs_to_the_nearest_body_above_it()
    {
        var (fox, coin) = (Add("fox", body: true), Add("coin"));
        coin.Node.SetParent(fox.Node);
        AssertFrame("");

        var own = coin.Node.Add<Body>();
        AssertFrame(Entered);
        own.Remove();
        // Remove also waits for the end of the frame. Then the coin counts to the fox's body
        // again, and as both colliders are still on, this does raise an exit.
        AssertFrame(Stayed);
        AssertFrame("fox.exit(coin) coin.exit(fox)");

        coin.Node.SetParent(null);
        AssertFrame(Entered);
    }

    [Fact]
    public void Exits_come_first_and_then_the_order_of_creation_counts()
    {
        Node[] zones = [Add("a").Node, Add("b").Node, Add("c").Node];
        // The removal is due at the end of the first frame, so c is still heard in that one and
        // the fox alone reports in the second.
        foreach (var zone in zones) zone.Require<Probe>().Remove();
        (zones[0].Position, zones[1].Position) = (Away + Vector3.UnitZ / 2, Away - Vector3.UnitZ / 2);
        var fox = Add("fox", body: true);
        AssertFrame("c.enter(fox) fox.enter(c)");

        fox.Node.Position = Away;
        AssertFrame("fox.exit(c) fox.enter(a) fox.enter(b)");
    }

    [Fact]
    public void A_coin_that_vanishes_when_taken_is_taken_once_and_its_taker_hears()
    {
        var coin = Add("coin").Node;
        coin.Require<Probe>().On["enter"] = () => coin.Active = false;
        coin.Add(new Probe(Story, "enter"));
        Add("fox", body: true);
        Add("owl", body: true);
        // The coin turns itself off inside its first hook, so its second probe and the owl hear
        // nothing, while the fox still gets its half of the pair.
        AssertFrame("coin.enter(fox) fox.enter(coin)");

        coin.Require<Probe>().On.Clear();
        coin.Active = true;
        // No step ran while the coin was off, so the fox stays; the owl was not told before, so it
        // enters now, heard by both probes of the coin.
        AssertFrame("coin.stay(fox) fox.stay(coin) coin.enter(owl) coin.enter(owl) owl.enter(coin)");
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_other_side_still_hears()
    {
        Add("fox", body: true).Node.Require<Probe>().On["enter"] = Fail;
        Add("coin");
        AssertFrame(Entered);
        Assert.Equal(["Probe on Empty/fox: broken"], Stage.TakeErrors());
    }

    [Fact]
    public void Steps_and_casts_allocate_nothing()
    {
        var movers = new BoxCollider[48];
        for (int i = 0; i < 400; i++)
            Root.AddChild("Tile", new(i % 20 * 4, -2, i / 20 * 4)).Add(new BoxCollider { Size = new(4, 1, 4) });
        for (int i = 0; i < movers.Length; i++)
        {
            movers[i] = Root.AddChild("Mover").Add(new BoxCollider { Size = new(2), IsTrigger = i >= 8 });
            movers[i].Node.Add<Body>();
        }

        // The first run lets buffers grow to their size, and the second repeats the same moves, so
        // the count can stay exactly equal.
        Play();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Play();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Play()
        {
            for (int frame = 0; frame < 200; frame++)
            {
                for (int i = 0; i < movers.Length; i++)
                    movers[i].Node.Position = new Vector3((i * 7 + frame * (i % 5) * 0.1f) % 76, 0, i % 8 * 8);
                movers[0].Enabled = false;
                Physics.RayCast(movers[0].Node.Position, -Vector3.UnitY, 9, LayerMask.All);
                movers[0].Enabled = true;
                Stage.Frames();
            }
        }
    }

    BoxCollider Add(string name, bool body = false, bool? trigger = null)
    {
        var node = AddProbe(name, "enter", "stay", "exit").Node;
        if (body) node.Add<Body>();
        // By default a body makes the node solid and its absence makes it a trigger, so a fox with
        // a body and a plain coin form a valid pair.
        return node.Add(new BoxCollider { IsTrigger = trigger ?? !body });
    }
}
