/*
 * Checks how scenes are loaded, added, unloaded and closed down. The constructor registers a
 * "Level" recipe whose root carries a probe, beside the "Empty" scene that the stage starts with.
 * Requests go through SceneList.Current and take effect as frames run, so the tests compare the
 * story frame by frame.
 */
namespace Cobblehop.Engine.Tests;

public class SceneTests : StageTests
{
    public SceneTests() => Stage.Scenes["Level"] = root => root.Add(new Probe(Story, "create", "start", "destroy"));

    [Fact]
    public void Loading_replaces_all_but_what_is_kept_at_the_end_of_the_frame()
    {
        AddProbe("kept", "destroy").Node.KeepAcrossScenes();
        // The debris is born while its scene is being torn down and has to go with it; otherwise
        // "debris.frame" would show in the next frame and the node count would be higher.
        AddProbe("old", "frame", "destroy").On["disable"] = () => AddProbe("debris", "frame");
        SceneList.Current.Loaded += Story.Add;
        SceneList.Current.Load("Level");

        AssertFrame("old.frame old.destroy Level.create Level");
        AssertFrame("Level.start");
        Assert.Equal(3, Stage.Runtime.Census.Nodes);
    }

    [Fact]
    public void An_additive_scene_comes_and_goes_beside_the_active_one()
    {
        var loading = SceneList.Current.LoadAsync("Level", additive: true);
        // The load is finished in the third frame. Its start hook follows one frame later, and the
        // active scene stays "Empty" throughout.
        Stage.Frames(2);
        Assert.False(loading.IsDone);
        AssertFrame("Level.create");
        Assert.Equal((true, "Empty"), (loading.IsDone, Root.Name));

        SceneList.Current.UnloadAsync("Level");
        AssertFrame("Level.start Level.destroy");
    }

    [Fact]
    public void What_destroys_itself_as_its_scene_opens_gets_no_frame()
    {
        Stage.Scenes["Twin"] = root =>
        {
            var twin = root.AddChild("twin");
            // The action is set after Add returns, which works because a scene's hooks wait until
            // its recipe is complete.
            twin.Add(new Probe(Story, "start", "frame", "destroy")).On["create"] = twin.Destroy;
        };
        SceneList.Current.Load("Twin");
        Stage.Frames(2);
        AssertStory("twin.destroy");
    }

    [Fact]
    public void An_unknown_scene_is_an_error_that_leaves_the_present_one_standing()
    {
        SceneList.Current.Load("Nowhere");
        Stage.Frames();
        Assert.Contains("Nowhere", Assert.Single(Stage.TakeErrors()));
        Assert.Equal("Empty", Root.Name);
    }

    [Fact]
    public void Quitting_tells_everyone_before_it_destroys_anything_and_the_kept_last()
    {
        AddProbe("kept", "quit", "destroy").Node.KeepAcrossScenes();
        AddProbe("a", "quit", "destroy");
        // The stage disposes the runtime again when the test ends, so a second call must do no
        // harm.
        Stage.Runtime.Dispose();
        AssertStory("a.quit kept.quit a.destroy kept.destroy");
    }
}
