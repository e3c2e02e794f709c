namespace Cobblehop.Engine;

/// <summary>What lies behind everything that a perspective camera sees.</summary>
public sealed class Sky
{
    public static Sky Current => Runtime.Current.Sky;

    /// <summary>The colour overhead. The horizon, the fog and the sky's light follow from it.</summary>
    public Rgba Tint { get; set; } = Rgba.Hex(0x6FB1F5);
}
