namespace Cobblehop.Engine;

/// <summary>One kind of particle and how it is thrown. A pair of numbers is a range to draw from.</summary>
public sealed record ParticleStyle
{
    public Mesh Mesh { get; private init; } = null!;

    public int Count { get; init; } = 10;

    /// <summary>The births are spread over this many seconds; 0 is one burst.</summary>
    public float Over { get; init; }

    public float Delay { get; init; }

    /// <summary>Each particle is born again as soon as it has had the longest life.</summary>
    public bool Loop { get; init; }

    public Vector2 Life { get; init; } = new(0.5f);
    public Vector2 Speed { get; init; } = new(4);
    public Vector2 Size { get; init; } = new(1);

    /// <summary>Degrees from straight up: [0, 180] is every way, 90 a flat ring.</summary>
    public Vector2 Spread { get; init; } = new(0, 180);

    public Vector3 At { get; init; }

    /// <summary>The size of the box that particles are born in.</summary>
    public Vector3 Area { get; init; }

    /// <summary>How far out along its way a particle is born.</summary>
    public float Radius { get; init; }

    public float Gravity { get; init; }

    /// <summary>How quickly a particle loses its speed.</summary>
    public float Drag { get; init; }

    /// <summary>Degrees a second of tumbling.</summary>
    public float Spin { get; init; }

    /// <summary>Degrees a second around the emitter's up.</summary>
    public float Swirl { get; init; }

    /// <summary>
    /// Draws a particle out along its way as a streak: its up points where it flies, and its length grows by this share
    /// for each unit a second of its speed. 0 leaves it as it is.
    /// </summary>
    public float Stretch { get; init; }

    /// <summary>The size over a life, as evenly spaced multiples.</summary>
    public float[] Grow { get; init; } = [1, 1, 0];

    /// <summary>The tint over a life, evenly spaced.</summary>
    public Rgba[] Fade { get; init; } = [Rgba.White];

    /// <summary>Each particle takes one of these tints.</summary>
    public Rgba[] Colors { get; init; } = [Rgba.White];

    public static ParticleStyle Read(Yaml yaml)
    {
        var style = yaml.Without("shapes").Into(new ParticleStyle { Mesh = Mesh.Read(yaml["shapes"]) });
        return style is { Life: { X: > 0, Y: > 0 }, Grow.Length: > 0, Fade.Length: > 0, Colors.Length: > 0 }
            ? style
            : throw yaml.Fault("expected a life above 0 and at least one grow, fade and colour");
    }

    /// <summary>
    /// Where one particle is at a moment, in the emitter's space; null before its birth and after its death.
    /// </summary>
    internal Particle? Sample(int seed, int index, float time)
    {
        float age = time - Delay - Over * index / Count;
        if (age < 0) return null;
        if (Loop)
        {
            float period = MathF.Max(Over, Life.Y);
            seed += (int)(age / period);
            age %= period;
        }

        int draws = 0;
        float Draw() => Rng.Noise(seed, index, draws++);
        float Within(Vector2 range) => float.Lerp(range.X, range.Y, Draw());
        Vector3 InUnitBox() => new Vector3(Draw(), Draw(), Draw()) - new Vector3(0.5f);

        float t = age / Within(Life);
        if (t >= 1) return null;

        // Headings are dealt out evenly, so that even a few particles make a round burst.
        var way = Turn.Euler(Within(Spread), 360 * (index + Draw()) / Count, 0).Apply(Vector3.UnitY);
        float speed = Within(Speed);
        float flown = speed * (Drag > 0 ? (1 - MathF.Exp(-Drag * age)) / Drag : age);
        var position = Turn.Yaw(Swirl * age).Apply(InUnitBox() * Area + way * (Radius + flown));
        position.Y -= Gravity * age * age / 2;

        var size = Matrix4x4.CreateScale(Within(Size) * Along(Grow, t, float.Lerp));
        var tumble = Matrix4x4.CreateFromQuaternion(Turn.Euler(InUnitBox() * (2 * Spin * (age + 1))));
        var pose = Stretch > 0 ? Streak(way * speed * MathF.Exp(-Drag * age) - Vector3.UnitY * (Gravity * age)) * size
            : size * tumble;
        pose.Translation = At + position;
        return new Particle(Mesh, pose, Colors[(int)(Draw() * Colors.Length)] * Along(Fade, t, Rgba.Lerp));
    }

    Matrix4x4 Streak(Vector3 velocity)
    {
        float pace = velocity.Length();
        var stretch = Matrix4x4.CreateScale(1, 1 + pace * Stretch, 1);
        var axis = Vector3.Cross(Vector3.UnitY, velocity);
        if (axis.LengthSquared() < 1e-8f) return stretch;
        float angle = MathF.Acos(Math.Clamp(velocity.Y / pace, -1, 1));
        return stretch * Matrix4x4.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }

    static T Along<T>(T[] stops, float t, Func<T, T, float, T> mix)
    {
        float place = t * (stops.Length - 1);
        return mix(stops[(int)place], stops[Math.Min((int)place + 1, stops.Length - 1)], place % 1);
    }
}
