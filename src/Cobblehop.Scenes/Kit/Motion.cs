namespace Cobblehop.Scenes;

/// <summary>How a panel comes and goes.</summary>
sealed record Motion(Clip Show, Clip Hide)
{
    /// <summary>The name of the part that <see cref="Pop"/> swells.</summary>
    public const string Window = "Window";

    const float Seconds = 0.15f;

    public static readonly Motion Fade = new(new Clip("show", Alpha(0, 1)), new Clip("hide", Alpha(1, 0)));

    public static readonly Motion Pop = new(
        new Clip("show", Alpha(0, 1), Swell(0.8f, 1, Ease.OutBack)),
        new Clip("hide", Alpha(1, 0), Swell(1, 0.9f, Ease.InQuad)));

    static Track Alpha(float from, float to) => new("", Channel.Alpha, new(0, from), new(Seconds, to, Ease.OutQuad));

    static Track Swell(float from, float to, Ease ease) =>
        new(Window, Channel.Scale, new(0, from), new(Seconds, to, ease));
}
