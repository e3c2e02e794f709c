namespace Cobblehop.Engine;

public enum ShapeKind { Box, Ball, Cylinder, Cone, Ring, Prism }

/// <summary>
/// One coloured primitive of a model. It fills a box of <see cref="Size"/> centred on <see cref="At"/>.
/// </summary>
public sealed record Shape
{
    public ShapeKind Kind { get; private init; }
    public Vector3 Size { get; private init; }

    public Vector3 At { get; init; }

    /// <summary>Euler angles about the shape's centre.</summary>
    public Vector3 Turn { get; init; }

    public Rgba Color { get; init; } = Rgba.White;

    /// <summary>The radius of a box's or a cylinder's edges.</summary>
    public float Round { get; init; }

    /// <summary>The width of a box's or a cylinder's top, as a share of its foot's.</summary>
    public float Taper { get; init; } = 1;

    /// <summary>Flat faces around a round shape; 0 makes it smooth.</summary>
    public int Sides { get; init; }

    /// <summary>How much darker the foot is than the top, from 0 to 1.</summary>
    public float Shade { get; init; } = 0.2f;

    /// <summary>How far the shape lights itself, from 0 to 1.</summary>
    public float Glow { get; init; }

    /// <summary>A prism's face in x and y, each from -0.5 to 0.5. It is drawn out along z.</summary>
    public Vector2[] Outline { get; init; } = [];

    /// <summary>Adds a twin on the other side of x = 0.</summary>
    public bool Mirror { get; init; }

    /// <summary>The sharp box that the shape fills.</summary>
    public Shape AsBlock() => this with { Kind = ShapeKind.Box, Round = 0, Taper = MathF.Max(Taper, 1) };

    /// <summary>
    /// Reads <c>{ box: [4, 1, 4], color: 8bd150, … }</c>: the first key is the kind, its value the size.
    /// </summary>
    public static Shape Read(Yaml yaml)
    {
        if (yaml.Entries is not [var (kind, size), ..]) throw yaml.Expected("a shape such as { box: 1 }");
        var shape = yaml.Without(kind.Text).Into(new Shape { Kind = kind.As<ShapeKind>(), Size = size.As<Vector3>() });
        return shape is { Kind: ShapeKind.Prism, Outline.Length: < 3 }
            ? throw yaml.Fault("expected an outline of at least 3 points")
            : shape;
    }
}

/// <summary>Shapes that move as one. Shared by every copy of a model, so a renderer can draw them together.</summary>
public sealed class Mesh(IReadOnlyList<Shape> shapes)
{
    public IReadOnlyList<Shape> Shapes => shapes;

    public static Mesh Read(Yaml yaml) => new([.. yaml.Items.Select(Shape.Read)]);
}
