/*
 * Animates a graphic's colour, a fadeable's alpha or a slider's value by giving Tween a getter, a
 * setter, the end value and the seconds; colours also bring their own interpolation.
 */
namespace Cobblehop.Engine;

public static class UiTweens
{
    public static Tween ColorTo(this Graphic graphic, Rgba color, float seconds) =>
        Tween.Between(graphic, () => graphic.Color, value => graphic.Color = value, color, seconds, Rgba.Lerp);

    public static Tween FadeTo<T>(this T target, float alpha, float seconds) where T : Entity, IFadeable =>
        Tween.Value(target, () => target.Alpha, value => target.Alpha = value, alpha, seconds);

    public static Tween ValueTo(this Slider slider, float end, float seconds) =>
        Tween.Value(slider, () => slider.Value, value => slider.Value = value, end, seconds);
}
