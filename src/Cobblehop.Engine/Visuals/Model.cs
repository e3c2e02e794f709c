/*
 * Turns a model's YAML into a reusable template and builds node trees from it. The constructor
 * reads the part tree first, then the clips, which are given the tree's test for part names, and
 * last the animator rules and the clip to play, which need the clips. Load goes through the
 * content cache, while Read makes a new model on each call. BuildOn recreates the parts under a
 * node and then adds the component that plays the clips.
 */
namespace Cobblehop.Engine;

/// <summary>
/// A file under <c>content/models</c>: a tree of named parts made of shapes and particles, with the clips that move
/// them. <c>docs/models.md</c> describes the format.
/// </summary>
public sealed class Model
{
    readonly Part root;
    readonly Dictionary<string, Clip> clips = [];
    readonly AnimatorRules? rules;
    readonly string? autoPlay;

    Model(Yaml yaml)
    {
        // Part keeps to its own four keys, so the model's other keys are taken out before it reads
        // the rest.
        root = new Part(yaml.Without("rig", "clips", "animator", "play"));

        // A rig lends its clips and animator to any model that has the parts they move.
        var rig = yaml.Find("rig") is { } name ? ReadRig(name) : null;
        // The rig is read first, so a model's clip replaces the rig's clip of the same key: with
        // idle and run in the rig and run in the model, idle is the rig's and run the model's.
        foreach (var (key, clip) in new[] { rig, yaml }.SelectMany(source => source?.Find("clips")?.Entries ?? []))
            clips[key.Text] = Clip.Read(key.Text, clip, root.Holds);

        // The model's own animator replaces the rig's as a whole; the two are not merged.
        if ((yaml.Find("animator") ?? rig?.Find("animator")) is { } animator)
            rules = new AnimatorRules(animator, clips);
        if (yaml.Find("play") is { } play)
            autoPlay = clips.ContainsKey(play.Text) ? play.Text : throw play.ExpectedOneOf(clips.Keys);
    }

    public static string PathOf(string name) => $"models/{name}.yaml";

    public static bool Exists(string name) => ContentFolder.Current.Has(PathOf(name));

    public static Model Load(string name) =>
        ContentFolder.Current.Cached(PathOf(name), () => new Model(ContentFolder.Current.ReadYaml(PathOf(name))));

    public static Model Read(Yaml yaml) => new(yaml);

    /// <summary>
    /// Makes the node this model's root, with an <see cref="Animator"/> or a <see cref="ClipPlayer"/> if it moves.
    /// </summary>
    public Node BuildOn(Node node)
    {
        root.BuildOn(node);
        // Rules take precedence over a plain player, and autoPlay is used only when there are
        // none.
        if (rules is not null) node.Add(new Animator(rules));
        else if (clips.Count > 0) node.Add(new ClipPlayer(clips.Values) { AutoPlay = autoPlay });
        return node;
    }

    static Yaml ReadRig(Yaml name) => ContentFolder.Current.Has($"rigs/{name.Text}.yaml")
        ? ContentFolder.Current.ReadYaml($"rigs/{name.Text}.yaml").Only("clips", "animator")
        : throw name.Expected("the name of a file in content/rigs");

    sealed class Part
    {
        readonly Mesh? mesh;
        readonly ParticleStyle[] particles;
        readonly (string Name, Part Part, Vector3 At, Vector3 Turn, Vector3 Scale, bool Hidden)[] parts;
        readonly bool castsShadow;

        public Part(Yaml yaml)
        {
            yaml.Only("shapes", "particles", "parts", "shadow");
            mesh = yaml.Find("shapes") is { } shapes ? Mesh.Read(shapes) : null;
            particles = [.. (yaml.Find("particles")?.Items ?? []).Select(ParticleStyle.Read)];
            castsShadow = yaml.Get("shadow", true);
            parts =
            [
                .. (yaml.Find("parts")?.Entries ?? []).Select(entry => (
                    entry.Key.Text,
                    new Part(entry.Value.Without("at", "turn", "scale", "hidden")),
                    entry.Value.Get("at", Vector3.Zero),
                    entry.Value.Get("turn", Vector3.Zero),
                    entry.Value.Get("scale", Vector3.One),
                    entry.Value.Get("hidden", false))),
            ];
        }

        /// <summary>
        /// Searches the whole depth: with arm inside body, the root holds both names.
        /// </summary>
        public bool Holds(string name) => parts.Any(child => child.Name == name || child.Part.Holds(name));

        public void BuildOn(Node node)
        {
            // Nodes built from one model share its mesh, but each renderer starts with its own
            // material.
            if (mesh is not null) node.Add(new MeshRenderer(mesh) { CastsShadow = castsShadow });
            if (particles.Length > 0) node.Add(new ParticleEmitter(particles));
            foreach (var (name, part, at, turn, scale, hidden) in parts)
            {
                // The child is placed, hidden if need be and filled before it joins its parent, so
                // it arrives complete.
                var child = new Node(name) { LocalPosition = at, LocalAngles = turn, LocalScale = scale };
                child.Active = !hidden;
                part.BuildOn(child);
                node.AddChild(child);
            }
        }
    }
}

/// <summary>
/// Each call builds a new node, named after the model, from the template that Load gives.
/// </summary>
public static class ModelExtensions
{
    /// <summary>Adds a child that shows the model of that name.</summary>
    public static Node AddModel(this Node parent, string name, Vector3 at = default) =>
        parent.AddChild(Model.Load(name).BuildOn(new Node(name) { LocalPosition = at }));
}
