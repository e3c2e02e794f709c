namespace Cobblehop.Engine;

/// <summary>After <see cref="Linear"/>, every curve comes as in, out and in-out, in that order.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InElastic, OutElastic, InOutElastic,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
}

public static class Easing
{
    /// <summary>How far along the way a motion is at a fraction of its time.</summary>
    public static float At(this Ease ease, float t)
    {
        if (ease == Ease.Linear || t <= 0 || t >= 1) return Blend.Clamp01(t);
        int variant = ((int)ease - 1) % 3;
        var curve = ease - variant;
        return variant switch
        {
            0 => In(curve, t),
            1 => 1 - In(curve, 1 - t),
            _ => t < 0.5f ? In(curve, 2 * t) / 2 : 1 - In(curve, 2 - 2 * t) / 2,
        };
    }

    static float In(Ease curve, float t) => curve switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / 0.3f),
        Ease.InBack => t * t * (2.7f * t - 1.7f),
        _ => 1 - Bounce(1 - t),
    };

    // Four parabolas, each hop half as long and a quarter as high as the one before.
    static float Bounce(float t)
    {
        float x = t * 2.75f;
        var (middle, height) = x switch
        {
            < 1 => (0, 1),
            < 2 => (1.5f, 0.25f),
            < 2.5f => (2.25f, 0.0625f),
            _ => (2.625f, 0.015625f),
        };
        return 1 - height + (x - middle) * (x - middle);
    }
}
