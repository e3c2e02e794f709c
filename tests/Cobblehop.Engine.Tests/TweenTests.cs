/*
 * Checks tweens that move or turn a node: easing, delays, loops, and being cut short. Slide starts
 * the usual one, from the node's place to x = 8 in one second, or 60 frames, and writes "done" on
 * completion. Tests run a number of frames and compare X and the story.
 */
namespace Cobblehop.Engine.Tests;

public class TweenTests : StageTests
{
    readonly Node node;

    public TweenTests() => node = Root.AddChild("Moved");

    float X => MathF.Round(node.Position.X, 3);

    [Fact]
    public void A_tween_eases_out_from_the_value_it_finds_when_its_delay_ends()
    {
        Slide().Delayed(0.5f);
        Stage.Frames(29);
        // This is frame 29 and the delay ends at 30, so the tween starts from 4. At frame 60 it is
        // halfway in time, where the default ease has covered three quarters: 4 + 0.75 * 4 = 7.
        node.Position = new Vector3(4, 0, 0);
        Stage.Frames(31);
        Assert.Equal(7, X);

        Stage.Frames(29);
        AssertStory("");
        AssertFrame("done");
        Assert.Equal((8, 0), (node.Position.X, Stage.Runtime.Census.Tweens));
    }

    /// <summary>
    /// Halfway the node is at 0.75 * 8 = 6. A kill, a destruction or a pause leaves it there, while
    /// a tween on an inactive node runs on to its end.
    /// </summary>
    [Theory]
    [InlineData("kill", 6, "")]
    [InlineData("complete", 8, "done")]
    [InlineData("destroy", 6, "")]
    [InlineData("pause", 6, "")]
    [InlineData("deactivate", 8, "done")]
    public void An_interrupted_tween_completes_only_when_asked_to(string change, float x, string story)
    {
        Slide();
        Stage.Frames(30);
        switch (change)
        {
            case "kill" or "complete": node.KillTweens(complete: change == "complete"); break;
            case "destroy": node.DestroyNow(); break;
            case "pause": Time.Scale = 0; break;
            case "deactivate": node.Active = false; break;
        }
        Stage.Frames(60);
        Assert.Equal(x, X);
        AssertStory(story);
    }

    [Theory]
    [InlineData(7, true, "done")]
    [InlineData(8, true, "done")]
    [InlineData(8, false, "")]
    public void A_tween_may_be_killed_from_its_own_update(float at, bool complete, string story)
    {
        Slide().OnUpdate(() =>
        {
            if (node.Position.X >= at) node.KillTweens(complete);
        });
        // At 8 the kill falls into the last update, where the tween is ending anyway; "done" must
        // still come once, or not at all when completion is declined.
        Stage.Frames(61);
        Assert.Equal(8, X);
        AssertStory(story);
    }

    /// <summary>
    /// Each pass takes 60 frames and a yoyo counts there and back as two. Frame 75 is a quarter
    /// into the second pass, giving 2, or 8 - 2 = 6 on the way back; frame 615 is a quarter into
    /// the eleventh, which runs forward.
    /// </summary>
    [Theory]
    [InlineData(2, false, 75, 2, "")]
    [InlineData(2, true, 75, 6, "")]
    [InlineData(2, true, 120, 0, "done")]
    [InlineData(Tween.Forever, true, 615, 2, "")]
    public void Loops_start_over_or_turn_back(int times, bool yoyo, int frames, float x, string story)
    {
        Time.Scale = 0;
        Slide().Eased(Ease.Linear).Looped(times, yoyo).Unscaled();
        Stage.Frames(frames);
        Assert.Equal(x, X);
        AssertStory(story);
    }

    [Fact]
    public void A_turn_takes_the_shorter_way_and_a_failing_tween_stops_alone()
    {
        Slide().OnUpdate(Fail);
        node.Angles = new Vector3(0, 160, 0);
        node.TurnTo(new Vector3(0, -120, 0), 1).Eased(Ease.Linear);
        Stage.Frames(30);
        // From 160 to -120 the short way is 80 degrees up through 180, so half of it ends at 200,
        // which reads as -160.
        AssertNear(new(0, -160, 0), node.Angles);
        // The update hook would throw in every frame, so a single error shows that the tween ended
        // at the first.
        Assert.Single(Stage.TakeErrors());
    }

    [Fact]
    public void Every_ease_goes_from_0_to_1_without_a_jump()
    {
        Assert.All(Enum.GetValues<Ease>(), ease =>
        {
            Assert.Equal((0, 1), (ease.At(0), ease.At(1)));
            // A tolerance of 0.04 per step of 1/2000 leaves room for steep curves but not for a
            // break.
            for (int i = 0; i < 2000; i++) Assert.Equal(ease.At(i / 2000f), ease.At((i + 1) / 2000f), 0.04f);
        });
    }

    Tween Slide() => node.MoveTo(new Vector3(8, 0, 0), 1).OnComplete(() => Story.Add("done"));
}
