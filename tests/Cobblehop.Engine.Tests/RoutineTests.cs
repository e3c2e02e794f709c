/*
 * Checks when routines and timed calls go on, and what ends them. Most tests start routines on the
 * shared owner probe with Tell, an iterator that notes the frame in which each of its waits ended.
 * Run takes a routine to its first wait at once, and Stage.Frames then carries it on. A frame
 * lasts a sixtieth of a second, so the frame numbers in the expected stories are waits counted in
 * sixtieths.
 */
namespace Cobblehop.Engine.Tests;

public class RoutineTests : StageTests
{
    readonly Probe owner;

    public RoutineTests() => owner = AddProbe("owner");

    /// <summary>
    /// A delay ends in the first frame that reaches it: 0.1 s takes 6 frames, 0.11 s (6.6 frames)
    /// takes 7, half speed doubles 6 to 12, and zero still costs one frame. The second routine
    /// starts a frame later, so a Delay must not keep the start time of its first user.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, 1)]
    [InlineData(0.1f, 1, false, 6)]
    [InlineData(0.11f, 1, false, 7)]
    [InlineData(0.1f, 0.5f, false, 12)]
    [InlineData(0.1f, 0, true, 6)]
    public void Each_routine_that_shares_a_delay_waits_all_of_it(float seconds, float scale, bool unscaled, int frames)
    {
        var delay = new Delay(seconds, unscaled);
        Time.Scale = scale;
        owner.Run(Tell("a", delay));
        Stage.Frames();
        owner.Run(Tell("b", delay));
        Stage.Frames(20);
        AssertStory($"a@{frames} b@{frames + 1}");
    }

    [Fact]
    public void The_first_step_runs_at_once_and_a_frame_is_waited_even_from_a_frame_hook()
    {
        owner.On["frame"] = () =>
        {
            owner.On.Clear();
            // The condition already holds, so the first wait passes within Run and "a@1" precedes
            // "started"; the frame wait then lasts until frame 2.
            owner.Run(Tell("a", Wait.Until(() => true), Wait.Frame));
            Story.Add("started");
        };
        Stage.Frames(3);
        AssertStory("a@1 started a@2");
    }

    [Fact]
    public void Waiting_for_a_routine_ends_when_it_ends_fails_or_is_stopped()
    {
        var stopped = owner.Run(Tell("never", new Delay(9)));
        // The condition holds in frames 1 and 2 and throws in frame 3, which ends the routine
        // before it can write "never".
        var failing = owner.Run(Tell("never", Wait.While(() => Time.Frame < 3 ? true : throw new("broken"))));
        owner.Run(Outer());
        Stage.Frames(4);
        // The stop falls between frames 4 and 5, so the waiting routine goes on in frame 5.
        stopped.Stop();
        Stage.Frames();
        AssertStory("inner@1 outer@1 outer@3 outer@5");
        Assert.Equal(["Probe on Empty/owner: broken"], Stage.TakeErrors());

        IEnumerator<Wait> Outer()
        {
            // The inner routine is started during the outer one's first step, yet both go on in
            // frame 1, the inner one first.
            var rest = Tell("outer", owner.Run(Tell("inner", Wait.Frame)), failing, stopped);
            while (rest.MoveNext()) yield return rest.Current;
        }
    }

    /// <summary>
    /// Both are due in frame 6. Disabling the component ends neither, stopping routines or hiding
    /// the node ends the routine alone, and removing or destroying ends both. After a blink the
    /// routine stays ended although the node is active again.
    /// </summary>
    [Theory]
    [InlineData("disable", "routine@6 call")]
    [InlineData("stop", "call")]
    [InlineData("deactivate", "call")]
    [InlineData("blink", "call")]
    [InlineData("remove", "")]
    [InlineData("destroy", "")]
    public void What_ends_a_routine_and_what_ends_a_timed_call(string change, string survivors)
    {
        owner.Run(Tell("routine", new Delay(0.1f)));
        owner.CallAfter(0.1f, () => Story.Add("call"));
        switch (change)
        {
            case "disable": owner.Enabled = false; break;
            case "stop": owner.StopRoutines(); break;
            case "deactivate": Root.Active = false; break;
            case "blink": (Root.Active, Root.Active) = (false, true); break;
            case "remove": owner.Remove(); break;
            case "destroy": owner.Node.Destroy(); break;
        }
        Stage.Frames(5);
        AssertStory("");
        AssertFrame(survivors);
        Assert.Equal(0, Stage.Runtime.Census.Routines);
    }

    [Fact]
    public void No_routine_starts_on_an_inactive_node_or_a_removed_component()
    {
        var removed = AddProbe("removed");
        removed.Remove();
        owner.Node.Active = false;
        // Removal is carried out at the end of a frame, so one has to pass before the component
        // counts as removed.
        Stage.Frames();

        Assert.False(owner.Run(Tell("a", Wait.Frame)).IsRunning);
        Assert.False(removed.Run(Tell("b", Wait.Frame)).IsRunning);
    }

    [Fact]
    public void A_cycle_starts_afresh_whenever_its_node_is_shown_again_until_its_routines_are_stopped()
    {
        var hidden = AddProbe("hidden");
        hidden.Node.Active = false;
        // A cycle is given as a factory, since an iterator cannot be rewound and each new showing
        // needs a fresh one.
        hidden.RunCycle(() => Forever("h"));
        owner.RunCycle(() => Forever("a"));
        (owner.Enabled, owner.Enabled) = (false, true);
        // One "a" comes from RunCycle itself; switching the component off and on adds no other,
        // because the node stayed active.
        AssertStory("a");

        (Root.Active, Root.Active) = (false, true);
        hidden.Node.Active = true;
        Stage.Frames(3);
        AssertStory("a h");
        // One routine per cycle remains, so the owner's earlier one ended when the root was
        // hidden.
        Assert.Equal(2, Stage.Runtime.Census.Routines);

        owner.StopRoutines();
        (owner.Node.Active, owner.Node.Active) = (false, true);
        Stage.Frames();
        AssertStory("");
        // The one left belongs to the hidden probe; the owner's cycle was forgotten and does not
        // return with its node.
        Assert.Equal(1, Stage.Runtime.Census.Routines);

        IEnumerator<Wait> Forever(string name)
        {
            Story.Add(name);
            while (true) yield return Wait.Frame;
        }
    }

    [Fact]
    public void A_routine_may_stop_all_of_its_components_routines_and_start_another()
    {
        owner.Run(Restart());
        owner.Run(Tell("sibling", Wait.Frame));
        Stage.Frames(3);
        AssertStory("fresh@2");

        IEnumerator<Wait> Restart()
        {
            yield return Wait.Frame;
            // This also stops the running routine and the sibling due in this same frame. The code
            // goes on to the next yield but is not resumed, so "fresh" is started and "stale" is
            // not written.
            owner.StopRoutines();
            owner.Run(Tell("fresh", Wait.Frame));
            yield return Wait.Frame;
            Story.Add("stale");
        }
    }

    [Fact]
    public void A_failure_ends_only_that_routine_or_call()
    {
        owner.Run(Failing());
        owner.Run(Tell("a", Wait.Frame));
        owner.CallAfter(0, Fail);
        // A call added from within a timed call waits for the next frame even with no delay, so
        // calls that renew themselves cannot hold up a frame.
        owner.CallAfter(0, () => owner.CallAfter(0, () => Story.Add("chained")));
        AssertFrame("a@1");
        AssertFrame("chained");
        Assert.Equal(2, Stage.TakeErrors().Count);

        static IEnumerator<Wait> Failing()
        {
            yield return Wait.Frame;
            Fail();
        }
    }

    /// <summary>Notes the frame in which each wait ends.</summary>
    IEnumerator<Wait> Tell(string name, params Wait[] waits)
    {
        foreach (var wait in waits)
        {
            yield return wait;
            Story.Add($"{name}@{Time.Frame}");
        }
    }
}
