/*
 * Tests what happens within a frame, and in what order, with time and input driven by hand. Probes
 * and callbacks write to a shared story, which is then compared as one line of text, so a missing,
 * extra or misplaced event fails the test.
 */
namespace Cobblehop.Engine.Tests;

public class FrameTests : StageTests
{
    [Theory]
    [InlineData(1, "a.start a.physics a.enter(b) a.frame routine call tween a.animate end a.destroy")]
    [InlineData(0, "a.start a.frame routine call tween a.animate end a.destroy")]
    public void A_frame_runs_in_a_fixed_order_and_without_physics_while_time_stands(float scale, string order)
    {
        var a = AddProbe("a", "start", "physics", "enter", "frame", "animate", "destroy");
        a.Node.Add<BoxCollider>().Node.Add<Body>();
        // Both nodes stand at the same place, so the first physics step already reports that a
        // enters b.
        Root.AddChild("b").Add(new BoxCollider { IsTrigger = true });
        // Destroyed before the frame even starts, the node still lives through all of it;
        // `a.destroy` comes last.
        a.Node.Destroy();
        // The tween, the call and the routine are set up in the reverse of the order they must run
        // in, so the order comes from the frame and not from registration.
        Tween.DelayedCall(a, 0, () => Story.Add("tween"));
        a.CallAfter(0, () => Story.Add("call"));
        a.Run(Steps());
        Time.Scale = scale;
        AssertFrame(order);

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Frame;
            Story.Add("routine");
            yield return Wait.EndOfFrame;
            Story.Add("end");
        }
    }

    [Fact]
    public void Lost_time_goes_into_one_frame_of_unscaled_time_only()
    {
        Time.Scale = 0.5f;
        Stage.Runtime.RunFrame(lostSeconds: 100);
        Assert.Equal((Time.Step / 2, 100 + Time.Step), (Time.Delta, Time.UnscaledDelta));

        // With the first, that makes 60 frames or one second: 0.5 s at half speed, and 100 + 1 =
        // 101 s unscaled.
        Stage.Frames(59);
        Assert.Equal(Time.Step, Time.UnscaledDelta);
        Assert.Equal(0.5, Time.Now, precision: 6);
        Assert.Equal(101, Time.UnscaledNow, precision: 6);
    }

    [Fact]
    public void Taps_quicker_than_a_frame_are_neither_lost_nor_reordered()
    {
        foreach (var key in new[] { Key.Up, Key.Up, Key.Left })
        {
            Stage.Runtime.Input.Press(key);
            // A second press without a release between, as key repeat sends it, must not count as
            // another tap.
            Stage.Runtime.Input.Press(key);
            Stage.Runtime.Input.Release(key);
        }
        AddProbe("reader").On["frame"] = () =>
        {
            // Releases are written before presses, so a tap squeezed into a single frame would
            // show up as -Up +Up.
            Story.AddRange(Enum.GetValues<Key>().Where(Input.WasReleased).Select(key => $"-{key}"));
            Story.AddRange(Enum.GetValues<Key>().Where(Input.WasPressed).Select(key => $"+{key}"));
        };
        Stage.Frames(8);
        AssertStory("+Up -Up +Up -Up +Left -Left");
    }

    [Fact]
    public void A_click_happens_where_it_was_made_and_losing_focus_lets_go()
    {
        AddProbe("a", "pause", "resume");
        Stage.Runtime.Input.MovePointer(new Vector2(10, 20));
        Stage.Runtime.Input.Press(Key.Pointer);
        Stage.Runtime.Input.MovePointer(new Vector2(300, 400));
        Stage.Frames();
        // The pointer has already moved on, but the frame that sees the press must see the place
        // it was made at; the later position follows.
        Assert.Equal((true, new Vector2(10, 20)), (Input.IsHeld(Key.Pointer), Input.PointerPosition));

        Stage.Runtime.SetPaused(true);
        AssertFrame("a.pause");
        Assert.Equal((false, new Vector2(300, 400)), (Input.IsHeld(Key.Pointer), Input.PointerPosition));
    }
}
