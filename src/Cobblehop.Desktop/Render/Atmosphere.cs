namespace Cobblehop.Desktop;

/// <summary>The colours of the sky and of its light. Fog is the sky showing through things.</summary>
/// <param name="Fog">1 under a sky, 0 where there is none to fade into.</param>
readonly record struct Atmosphere(Rgba Overhead, Rgba Horizon, Rgba SkyLight, float Fog)
{
    static readonly Rgba Haze = Rgba.Hex(0xF4FFFF), NeutralSkyLight = new(0.62f, 0.64f, 0.79f);

    /// <summary>For pages.</summary>
    public static readonly Atmosphere Studio = new(Rgba.White, Rgba.White, new Rgba(0.76f, 0.77f, 0.84f), Fog: 0);

    public static Atmosphere Under(Rgba tint)
    {
        // A night sky pales less towards the horizon, but lights the field as well as any other.
        float brightness = MathF.Max(MathF.Max(tint.R, tint.G), MathF.Max(tint.B, 0.01f));
        return new Atmosphere(
            Overhead: Rgba.Lerp(tint, tint * tint, 0.25f),
            Horizon: Rgba.Lerp(tint, Haze, 0.72f * brightness * brightness),
            SkyLight: Rgba.Lerp(NeutralSkyLight, tint.Shaded(0.8f / brightness), 0.2f),
            Fog: 1);
    }

    public void ApplyTo(ShaderProgram shader)
    {
        shader.Set("overhead", Overhead);
        shader.Set("horizon", Horizon);
        shader.Set("skyLight", SkyLight);
        shader.Set("fogAmount", Fog);
    }
}
