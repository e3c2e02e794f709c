namespace Cobblehop.Game;

/// <summary>
/// Scenery that fades while it stands between the play camera and something that the player must see, so that no turn
/// of the view hides a key, a switch, a hazard or the character behind a tree or a wall.
/// </summary>
public sealed class SeeThrough : Component
{
    const float FadedAlpha = 0.3f, FadeSeconds = 0.25f;

    /// <summary>Heights above a thing's floor that are looked at: its foot and its body.</summary>
    static readonly float[] Heights = [0.4f, 1.4f];

    /// <summary>The last stretch of a sight line, in units, which a prop just behind the thing would reach into.</summary>
    const float NearEnd = 1.5f;

    /// <summary>
    /// Each shape of each renderer as the box that it fills, in that shape's own frame. A box round a whole model would
    /// be far too big for one whose spires lean out over its foot, and fade it where nothing shows behind it.
    /// </summary>
    (MeshRenderer Renderer, Block[] Blocks)[] parts = [];

    /// <summary>The camera in each part's own space, found once a frame for all the sight lines.</summary>
    Vector3[] eyes = [];
    List<Node> things = [];
    Node? level;
    float alpha = 1;

    protected override void OnStart()
    {
        parts =
        [
            .. Node.GetAllBelow<MeshRenderer>().Select(renderer =>
                (renderer, renderer.Mesh.Shapes.Select(Block.Of).ToArray())),
        ];
        eyes = new Vector3[parts.Length];
    }

    protected override void OnFrame()
    {
        if (MyUIController.main.OrNull()?.mapCamera is not { } camera || LevelInfo.main is not { } info) return;
        if (level != info.Node)
        {
            level = info.Node;
            things = Noticeable.In(level);
        }

        float goal = HidesFrom(camera.Node.Position) ? FadedAlpha : 1;
        float step = (1 - FadedAlpha) * Time.UnscaledDelta / FadeSeconds;
        alpha = alpha < goal ? MathF.Min(goal, alpha + step) : MathF.Max(goal, alpha - step);
        foreach (var part in parts) part.Renderer.Alpha = alpha;
    }

    protected override void OnDisable()
    {
        alpha = 1;
        foreach (var part in parts) part.Renderer.Alpha = alpha;
    }

    bool HidesFrom(Vector3 eye)
    {
        for (int i = 0; i < parts.Length; i++) eyes[i] = parts[i].Renderer.Node.InverseTransformPoint(eye);
        var player = MyZorv.ZorvPlayerController.main;
        if (player is { Node.IsLive: true } && HidesAt(player.Node.Position)) return true;
        foreach (var thing in things)
        {
            if (thing.IsLive && HidesAt(Noticeable.Floor(thing))) return true;
        }
        return false;
    }

    bool HidesAt(Vector3 floor)
    {
        foreach (float height in Heights)
        {
            var target = floor + Vector3.UnitY * height;
            for (int i = 0; i < parts.Length; i++)
            {
                var (renderer, blocks) = parts[i];
                var end = renderer.Node.InverseTransformPoint(target);
                foreach (var block in blocks)
                {
                    if (block.Crosses(eyes[i], end)) return true;
                }
            }
        }
        return false;
    }

    /// <summary>Whether the line of sight passes through the box before it nears its end.</summary>
    static bool Crosses(Vector3 from, Vector3 to, Vector3 min, Vector3 max)
    {
        var way = to - from;
        float enter = 0, leave = 1 - NearEnd / MathF.Max(way.Length(), NearEnd);
        for (int axis = 0; axis < 3; axis++)
        {
            float start = from[axis], length = way[axis];
            if (MathF.Abs(length) < 1e-6f)
            {
                if (start < min[axis] || start > max[axis]) return false;
                continue;
            }
            float a = (min[axis] - start) / length, b = (max[axis] - start) / length;
            enter = MathF.Max(enter, MathF.Min(a, b));
            leave = MathF.Min(leave, MathF.Max(a, b));
            if (enter > leave) return false;
        }
        return true;
    }

    /// <summary>The box that a shape fills, with its twin across x = 0 if it has one.</summary>
    readonly record struct Block(Quaternion Unturn, Vector3 At, Vector3 Half, bool Mirror)
    {
        public static Block Of(Shape shape) =>
            new(Quaternion.Conjugate(Turn.Euler(shape.Turn)), shape.At, shape.Size / 2, shape.Mirror);

        public bool Crosses(Vector3 from, Vector3 to) =>
            Within(from, to) || Mirror && Within(from * new Vector3(-1, 1, 1), to * new Vector3(-1, 1, 1));

        bool Within(Vector3 from, Vector3 to) =>
            SeeThrough.Crosses(Unturn.Apply(from - At), Unturn.Apply(to - At), -Half, Half);
    }
}
