/*
 * Tests models written as YAML text: their clips, the animator that picks among clips, and their
 * particles. Build parses a text, builds it on a node and hangs that under the stage's root; the
 * test then advances the stage by whole frames of 1/60 s and looks at the parts' poses or the
 * collected particles. Expected values therefore follow from frame counts.
 */
namespace Cobblehop.Engine.Tests;

public class AnimationTests : StageTests
{
    /// <summary>
    /// Keys work on the rest pose: moves add to it and scales multiply it. The blank last line ends
    /// the text with a line break, so that a test can append another top-level entry.
    /// </summary>
    const string Doll = """
        parts:
          head: { at: [0, 2.3, 0], scale: 2 }
        clips:
          Idle: { loop: true, ease: linear, head.move: { 0: 0, 1: [0, 700, 0] } }
          Walk: { loop: true, head.turn: { 0: 0, 1: [0, 90, 0] } }
          Jump: { ease: linear, head.scale: { 0: 1, 0.5: 3 } }
          Die: { head.scale: { 0: 1, 0.5: 0.5 } }

        """;

    [Fact]
    public void A_clip_holds_its_last_pose_until_another_takes_over()
    {
        var player = Build(Doll).Require<ClipPlayer>();
        player.SetSpeed("Jump", 2);
        player.Play("Jump");
        // Jump lasts 0.5 s, at double speed 0.25 s or 15 frames: it still plays after 14 and ends
        // with the next. The held scale is 2 × 3 = 6.
        Stage.Frames(14);
        Assert.True(player.IsPlaying);
        Stage.Frames();
        Assert.Equal((false, new Vector3(6)), (player.IsPlaying, Root["head"].LocalScale));

        player.Play("Idle");
        // 90 frames are one and a half loops, so the head stands 350 above its rest height of 2.3.
        // Idle has no scale key, and the scale that Jump left falls back to 2.
        Stage.Frames(90);
        Assert.Equal(new Vector3(2), Root["head"].LocalScale);
        Assert.Equal(352.3f, Root["head"].LocalPosition.Y, tolerance: 0.01f);
    }

    [Fact]
    public void A_moved_part_never_drifts_but_follows_whoever_shifts_it()
    {
        var player = Build(Doll + "play: Idle").Require<ClipPlayer>();
        // More than eight loops of a 700 unit move would leave a rounding error if offsets piled
        // up, hence the exact comparison after the rewind.
        Stage.Frames(500);
        player.Rewind();
        Assert.Equal(new Vector3(0, 2.3f, 0), Root["head"].LocalPosition);

        player.Play("Idle");
        Stage.Frames(10);
        // A shift from outside belongs to the part and survives the rewind, which takes back only
        // the clip's own offset.
        Root["head"].LocalPosition += Vector3.UnitX;
        player.Rewind();
        AssertNear(new(1, 2.3f, 0), Root["head"].LocalPosition);
    }

    [Fact]
    public void An_animator_returns_to_the_state_that_its_parameters_rest_in()
    {
        var animator = Build(Doll + """
            animator: { start: Idle, bools: { Walk: Walk }, triggers: { Jump: Jump, Die: Die }, next: { Die: Die } }
            """).Require<Animator>();

        After(() => animator.SetTrigger("Unknown"));
        After(() => animator.SetBool("Walk", true));
        After(() => animator.SetTrigger("Jump"));
        After(() => animator.SetBool("Walk", false));
        After(() => animator.SetTrigger("Die"));
        After(() => animator.SetBool("Walk", false));
        // Each change adds two states, one at once and one 40 frames later, when the 30 frames of
        // Jump or Die are over. Jump falls back to Walk while that bool is set, but Die is
        // followed by itself, so clearing Walk no longer matters.
        AssertStory("Idle Idle Walk Walk Jump Walk Idle Idle Die Die Die Die");
        // The head rests at 2 and Die halves it; the pose still holds long after the clip's end.
        Assert.Equal(Vector3.One, Root["head"].LocalScale);

        void After(Action change)
        {
            change();
            Story.Add(animator.State);
            Stage.Frames(40);
            Story.Add(animator.State);
        }
    }

    [Theory]
    [InlineData("clips: { A: { .wobble: { 0: 0 } } }", "expected a part with .move")]
    [InlineData("clips: { A: { tail.move: { 0: 0 } } }", "expected a part of the model")]
    [InlineData("{ parts: { a: {} }, clips: { A: { a.move: { -1: 0 } } } }", "expected seconds")]
    [InlineData("{ clips: { A: {} }, animator: { start: A, next: { B: A } } }", "expected one of A")]
    [InlineData("particles: { shapes: { box: 1 }, life: [1, -1] }", "expected a life above 0")]
    public void A_bad_model_is_refused(string model, string problem) =>
        Assert.StartsWith($"doll.yaml:1: {problem}", Assert.Throws<ContentException>(() => Build(model)).Message);

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 4)]
    public void Particles_are_born_over_time_and_leave_the_play_stream_alone(bool loop, int later)
    {
        var emitter = Build($"particles: {{ shapes: {{ box: 1 }}, count: 4, over: 1, life: 1, loop: {loop} }}")
            .Require<ParticleEmitter>();
        // Four births spread over one second make one each quarter, so two have happened after a
        // third of a second.
        Stage.Frames(20);
        Assert.Equal(2, Alive().Count);
        // Collecting twice gives the same particles: it reads them without moving them on.
        Assert.Equal(Alive(), Alive());
        // At 2.33 s the particles of a single run have outlived their one second, while a loop has
        // replaced them.
        Stage.Frames(120);
        Assert.Equal(later, Alive().Count);

        emitter.Node.Active = false;
        Assert.Empty(Alive());
        // A fresh generator with the same seed gives the same first value only if the emitter drew
        // nothing from the play stream.
        Assert.Equal(new Rng(Stage.Runtime.Host.Seed).Value, Rng.Play.Value);

        List<Particle> Alive()
        {
            List<Particle> particles = [];
            emitter.Collect(particles);
            return particles;
        }
    }

    [Fact]
    public void A_streak_points_along_its_way_and_shortens_as_it_slows()
    {
        const string Spark = "{ shapes: { box: 1 }, count: 1, life: 2, speed: 10, spread: 90, drag: 2, stretch: 0.5 }";
        var emitter = Build($"particles: {Spark}").Require<ParticleEmitter>();
        Stage.Frames(6);
        var (earlyLength, earlyAlong) = Streak();
        Stage.Frames(60);
        var (lateLength, lateAlong) = Streak();

        // The smaller value speaks for both moments; 1 means that the box lies exactly along its
        // way, with a little room for rounding.
        Assert.InRange(Math.Min(earlyAlong, lateAlong), 0.999f, 1.001f);
        Assert.InRange(earlyLength, 4, 6);
        Assert.InRange(lateLength, 1.2f, 2);

        // How long the box's up is drawn, and how well it lines up with the way out from the emitter.
        (float, float) Streak()
        {
            List<Particle> particles = [];
            emitter.Collect(particles);
            var pose = Assert.Single(particles).Pose;
            var up = Vector3.TransformNormal(Vector3.UnitY, pose);
            return (up.Length(), Vector3.Dot(Vector3.Normalize(up), Vector3.Normalize(pose.Translation)));
        }
    }

    /// <summary>
    /// The name given to the parser is the one that the refused models expect in their messages.
    /// </summary>
    Node Build(string model) => Root.AddChild(Model.Read(Yaml.Parse(model, "doll.yaml")).BuildOn(new Node("Doll")));
}
