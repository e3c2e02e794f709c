/*
 * Checks the node tree: poses, templates, and the order of the life hooks. Most tests attach
 * probes to nodes, act on the tree between or during frames, and compare the story. Destroy is put
 * off to the end of the frame, while DestroyNow acts at once. Several expected stories rest on
 * that difference.
 */
namespace Cobblehop.Engine.Tests;

public class TreeTests : StageTests
{
    static readonly string[] Life = ["create", "enable", "start", "frame", "disable", "destroy"];

    /// <summary>
    /// At rest a node looks along +Z. For (0, 90, 90), roll takes up from +Y to -X and yaw takes it
    /// on to +Z, while forward ends at +X; another order would give other vectors.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0, 0, 1, 0)]
    [InlineData(90, 0, 0, 0, -1, 0, 0, 0, 1)]
    [InlineData(90, 90, 90, 0, -1, 0, 0, 0, 1)]
    [InlineData(0, 90, 90, 1, 0, 0, 0, 0, 1)]
    public void Angles_apply_roll_then_pitch_then_yaw(
        float pitch, float yaw, float roll, float fx, float fy, float fz, float ux, float uy, float uz)
    {
        var node = new Node("Turned") { Angles = new Vector3(pitch, yaw, roll) };
        // Angles read back may differ from those set, as at a pitch of 90 where yaw and roll
        // merge, but they must describe the same turn.
        var copy = new Node("Copy") { Angles = node.Angles };
        foreach (var each in new[] { node, copy })
        {
            AssertNear(new(fx, fy, fz), each.Forward);
            AssertNear(new(ux, uy, uz), each.Up);
        }
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_and_the_new_parent_carries_it_on()
    {
        var raft = Root.AddChild(
            new Node("Raft") { LocalPosition = new(4, 1, 0), LocalAngles = new(10, 90, 0), LocalScale = new(2) });
        var rider = Root.AddChild(new Node("Rider") { LocalPosition = new(1, 2, 3), LocalAngles = new(20, 30, 40) });
        var hat = rider.AddChild("Hat", Vector3.One);
        var hatAt = hat.Position;

        rider.SetParent(raft);
        AssertNear(new(20, 30, 40), rider.Angles);
        AssertNear(hatAt, hat.Position);

        // Position is in world space, so the hat moves by exactly one unit although the raft is
        // scaled by two.
        raft.Position += Vector3.UnitZ;
        AssertNear(hatAt + Vector3.UnitZ, hat.Position);
        // The hat hangs below the raft through the rider, so this would close a loop.
        Assert.Throws<InvalidOperationException>(() => raft.SetParent(hat));
    }

    [Fact]
    public void A_template_is_whole_and_placed_before_its_first_hook()
    {
        var template = new Template("a", node =>
        {
            // The hook finds b although b is added on the next line, and reads 7 + 1 = 8, because
            // hooks wait until the whole tree is built and placed.
            node.Add(new Probe(Story, Life)).On["create"] = () => Story.Add($"{node["b"].Position.X}");
            node.AddChild("b", Vector3.UnitX).Add(new Probe(Story, Life));
            node.AddChild(new Node("c") { Active = false }).Add(new Probe(Story, Life));
        });
        template.Build();
        AssertStory("");

        var spawned = template.SpawnAt(new Vector3(7, 0, 0), Quaternion.Identity);
        AssertStory("a.create 8 b.create a.enable b.enable");
        AssertFrame("a.start b.start a.frame b.frame");

        spawned["c"].Active = true;
        spawned["b"].Active = false;
        spawned["b"].Active = true;
        AssertStory("c.create c.enable b.disable b.enable");
        // c was inactive until now, so its create, enable and start come late; b was enabled twice
        // but starts once.
        AssertFrame("c.start a.frame b.frame c.frame");
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_disables_all_before_it_destroys_any()
    {
        var (a, b) = (AddProbe("a", "frame", "disable", "destroy"), AddProbe("b", "frame", "disable", "destroy"));
        b.Node.SetParent(a.Node);
        // A node that was not active before its destruction had no create hook, so it gets no
        // disable or destroy either.
        a.Node.AddChild(new Node("unborn") { Active = false }).Add(new Probe(Story, Life));
        a.On["frame"] = () =>
        {
            a.Node.Destroy();
            // b already goes down with its parent; asking twice must not make its hooks run twice.
            b.Node.Destroy();
            Assert.True(b.Exists());
        };

        AssertFrame("a.frame b.frame a.disable b.disable a.destroy b.destroy");
        Assert.False(a.Node.Exists() || b.Node.Exists() || b.Exists());
        Assert.Empty(Root.Children);
    }

    [Fact]
    public void A_destroy_hook_that_takes_its_parent_along_runs_once()
    {
        var (parent, child) = (AddProbe("parent", "destroy"), AddProbe("child", "destroy"));
        child.Node.SetParent(parent.Node);
        // The parent's destruction reaches the child again while the child's own hook is still
        // running.
        child.On["destroy"] = parent.Node.DestroyNow;
        child.Node.Destroy();
        AssertFrame("child.destroy parent.destroy");
    }

    [Fact]
    public void A_component_switched_off_and_on_within_a_frame_is_called_once()
    {
        var (a, b) = (AddProbe("a", "frame"), AddProbe("b", "frame"));
        a.On["frame"] = () => a.Enabled = false;
        b.On["frame"] = () => a.Enabled = true;
        AssertFrame("a.frame b.frame");
        // The same order in the second frame shows that a kept its place ahead of b after being
        // switched off and on.
        AssertFrame("a.frame b.frame");
    }

    [Theory]
    [InlineData("create")]
    [InlineData("start")]
    [InlineData("frame")]
    [InlineData("disable")]
    public void A_failing_hook_is_logged_and_life_goes_on(string hook)
    {
        var node = new Node("a");
        node.Add(new Probe(Story, Life)).On[hook] = Fail;
        // The destruction is put off to the end of the frame, so a single frame shows the whole
        // life. The failing hook is in the story too, as a probe writes before it throws.
        Root.AddChild(node).Destroy();
        AssertFrame("a.create a.enable a.start a.frame a.disable a.destroy");
        Assert.Equal(["Probe on Empty/a: broken"], Stage.TakeErrors());
    }
}
