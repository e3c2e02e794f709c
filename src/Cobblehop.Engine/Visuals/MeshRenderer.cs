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
}
