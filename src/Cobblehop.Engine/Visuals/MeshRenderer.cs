namespace Cobblehop.Engine;

/// <summary>How one renderer's mesh is coloured.</summary>
public sealed class Material
{
    /// <summary>Multiplies the shapes' own colours.</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Adds to the shapes' own glow.</summary>
    public float Glow { get; set; }
}

/// <summary>Shows a mesh at its node: to the cameras, or as part of the page when the node is on a canvas.</summary>
public sealed class MeshRenderer(Mesh mesh) : Component, IFadeable
{
    public Mesh Mesh { get; set; } = mesh;
    public Material Material { get; set; } = new();
    public bool CastsShadow { get; set; } = true;
    public bool ReceivesShadow { get; set; } = true;
    public float Alpha { get; set; } = 1;

    /// <summary>
    /// Multiplies <see cref="Alpha"/>: for fading a thing from outside, by where it is, over whatever its own look does.
    /// </summary>
    public float Fade { get; set; } = 1;

    /// <summary>How opaque it is drawn.</summary>
    public float Shown => Alpha * Fade;
}
