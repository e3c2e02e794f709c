namespace Cobblehop.Desktop;

/// <summary>
/// Chooses how many pixels one graphic is painted with: exactly as many as it covers while it keeps its size, and
/// the picture it already has, stretched, while it grows or shrinks.
/// </summary>
public sealed class Resolution
{
    const double SettlingSeconds = 0.1;
    const float MinStretch = 0.5f, MaxStretch = 1.3f, Tolerance = 1e-4f;

    Vector2 covered, painted;
    double changedAt;

    /// <param name="onScreen">The pixels that it covers now.</param>
    /// <param name="unscaled">What it would cover if no node were scaled, which is where most tweens end.</param>
    public Vector2 Choose(Vector2 onScreen, Vector2 unscaled, double now)
    {
        if (Vector2.Distance(onScreen, covered) > Tolerance * onScreen.Length()) (covered, changedAt) = (onScreen, now);
        if (now - changedAt >= SettlingSeconds) return painted = covered;

        var stretch = onScreen / painted;
        if (MathF.Min(stretch.X, stretch.Y) >= MinStretch && Larger(stretch) <= MaxStretch) return painted;

        float doublings = MathF.Ceiling(MathF.Log2(Larger(onScreen / unscaled) / MaxStretch));
        return painted = unscaled * MathF.Pow(2, MathF.Max(doublings, 0));
    }

    static float Larger(Vector2 pair) => MathF.Max(pair.X, pair.Y);
}
