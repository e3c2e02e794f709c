/*
 * Builds the backdrop scene for an episode on request. Find matches a scene name to an episode and
 * wraps Build in a template, so nodes are made only when the template runs. Build places the
 * diorama, camera, clouds and an empty stand, then hands the stand and the Liven callback to
 * EpisodeBGRoot. The camera's sway and the clouds' drift both come from ToAndFro, which loops a
 * small clip on a parent node and leaves the child's own placement alone.
 */
using Cobblehop.Game;
using Cobblehop.Game.KinemoAnimation;

namespace Cobblehop.Scenes;

/// <summary>What lies behind the menus: an episode's diorama among its clouds, under a slowly swaying camera.</summary>
static class EpisodeScene
{
    const float Distance = 43, Pitch = 15, Sway = 7, SwaySeconds = 22, CharacterScale = 1.2f;
    const float Drift = 2.5f, DriftSeconds = 17;

    static readonly Vector3 Aim = new(0, 1.3f, -2);

    static readonly (Vector3 Place, float Scale)[] Clouds =
    [
        (new(-22, -8, -14), 0.8f), (new(23, -10, -18), 0.9f), (new(-25, 0, -48), 0.8f), (new(29, -2, -56), 0.9f),
        (new(13, -10, -2), 0.5f), (new(-12, -11, 0), 0.55f), (new(0, -22, -30), 1.2f),
    ];

    /// <summary>
    /// Null when no episode has this scene name, so the caller can tell that the name belongs to
    /// something else.
    /// </summary>
    public static Template? Find(string name) => Episode.All.Find(episode => episode.Scene == name) is { } found
        ? new Template(name, scene => Build(scene, found))
        : null;

    static void Build(Node scene, Episode episode)
    {
        var root = scene.AddChild("Background");
        root.AddModel(episode.Diorama);
        AddCamera(root, episode.Theme.Sky);
        for (int i = 0; i < Clouds.Length; i++) AddCloud(root, episode.Theme.Clouds, i);

        var stand = root.AddChild(new Node("Character") { LocalScale = new Vector3(CharacterScale) });
        root.Add(new EpisodeBGRoot
        {
            characterSpawnPos = stand,
            backgroundColor = episode.Theme.Sky,
            dressCharacter = Liven,
        });
    }

    /// <summary>A character hops onto the diorama as it is chosen, then passes from one mood to another.</summary>
    static void Liven(Node character)
    {
        // A model without an animator is left as it is, with neither the hop nor the moods.
        if (character.GetBelow<Animator>() is not { } animator) return;
        character.Add(new MySetAnimation
        {
            anim = animator,
            lAnimStatus = [new(AnimStatus.AnimValueType.TriggerTyppe, "Jump")],
        });
        character.Add(new RandomAnimation
        {
            mCtrl = animator,
            initalDelay = 3,
            lAniModeInfo =
            [
                new() { mode = "calm", modeClipNames = ["idle", "look"], keepTimeMIn = 6, keepTimeMax = 12 },
                new() { mode = "playful", modeClipNames = ["wag", "jump"], keepTimeMIn = 3, keepTimeMax = 6 },
                new() { mode = "friendly", modeClipNames = ["wave"], keepTimeMIn = 2.5f, keepTimeMax = 4 },
                new() { mode = "sleepy", modeClipNames = ["stretch"], keepTimeMIn = 4, keepTimeMax = 8 },
            ],
        });
    }

    static void AddCamera(Node root, Rgba sky)
    {
        // The camera hangs from a pivot at the aim point, so turning the pivot swings it around
        // the diorama by 7 degrees to either side.
        var pivot = root.AddChild("Pivot", Aim);
        ToAndFro(pivot, Channel.Turn, Sway * Vector3.UnitY, SwaySeconds);
        var facing = Turn.Euler(Pitch, 180, 0);
        // One rotation both places and aims the eye: it backs off 43 units along its own z axis,
        // which keeps the aim point in the middle of the view.
        var eye = pivot.AddChild("Menu Camera", facing.Apply(-Distance * Vector3.UnitZ));
        eye.LocalRotation = facing;
        eye.Add(new Camera { Near = 10, Background = sky });
    }

    static void AddCloud(Node root, string[] models, int index)
    {
        var (place, scale) = Clouds[index];
        var drift = root.AddChild("Cloud", place);
        // Neighbours start in opposite directions, and each loop is 3 seconds longer than the one
        // before, from 17 up to 35, so the clouds don't move in step.
        ToAndFro(drift, Channel.Move, (index % 2 == 0 ? Drift : -Drift) * Vector3.UnitX, DriftSeconds + 3 * index);
        // Wraps around when the theme has fewer models than there are places: with 3 models, index
        // 5 takes the last.
        var cloud = drift.AddModel(models[index % models.Length]);
        cloud.LocalScale = new Vector3(scale);
        drift.Add<MyMeshRenderSetShadow>().isActive = false;
    }

    static void ToAndFro(Node node, Channel channel, Vector3 reach, float seconds)
    {
        // The first and last keys are equal, so the loop restarts without a jump; the far end is
        // reached at half time.
        var track = new Track("", channel, new(0, -reach), new(seconds / 2, reach), new(seconds, -reach));
        node.Add(new ClipPlayer(new Clip("loop", track) { Loops = true }) { AutoPlay = "loop" });
    }
}
