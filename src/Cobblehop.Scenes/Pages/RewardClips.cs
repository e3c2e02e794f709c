using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>How the reward page moves. Every part rests as it looks when all is over.</summary>
static class RewardClips
{
    const float Landing = 0.2f, Burst = 0.16f;

    /// <summary>The chest falls in and lands with a squash.</summary>
    public static readonly Clip Drop = new(
        "Drop",
        new("Chest", Channel.Move, new(0, new Vector3(0, 620, 0)), new(Landing, 0, Ease.InQuad)),
        new("Chest", Channel.Scale,
            new(0, Squashed(-0.2f)), new(Landing, Squashed(-0.2f)),
            new(0.25f, Squashed(0.3f)), new(0.35f, 1, Ease.OutBack)),
        new("Shadow", Channel.Scale, new(0, 0.2f), new(Landing, 1, Ease.InQuad)),
        new("Experience", Channel.Alpha, new Keyframe(0, 0)));

    /// <summary>It crouches, and throws its lid back.</summary>
    public static readonly Clip Open = new(
        RewardManager.ChestOpenClip,
        new("Stage", Channel.Scale,
            new(0, 1), new(Burst, Squashed(0.2f)), new(0.23f, Squashed(-0.15f)), new(0.35f, 1)),
        new("Stage", Channel.Turn,
            new(0, 0), new(0.05f, new Vector3(0, 0, 5)), new(0.11f, new Vector3(0, 0, -5)), new(Burst, 0)),
        new("lid", Channel.Turn, new(Burst, new Vector3(105, 0, 0)), new(0.35f, 0, Ease.OutBack)),
        new("Light", Channel.Scale, new(Burst, 0), new(0.35f, 1, Ease.OutBack)));

    public static readonly Clip ShowExperience = new(
        "Experience",
        new("Experience", Channel.Alpha, new(0, 0), new(0.12f, 1)),
        new("Experience", Channel.Move, new(0, new Vector3(0, -30, 0)), new(0.12f, 0, Ease.OutQuad)));

    public static readonly Clip ShowCounter = new(RewardManager.CounterClip, Swell(0.12f));

    public static readonly Clip Pop = new("Pop", Swell(0.25f));

    /// <summary>The prize leaps out of the chest.</summary>
    public static readonly Clip Leap = new(
        "Leap", Swell(0.3f), new("", Channel.Move, new(0, new Vector3(0, -130, 0)), new(0.3f, 0, Ease.OutBack)));

    public static readonly Track Bob = new("", Channel.Move, new(0, 0), new(1, new Vector3(0, 10, 0)), new(2, 0));

    /// <summary>Plays the clip whenever it is switched on.</summary>
    public static ClipPlayer OnAppearing(Clip clip) => new(clip) { AutoPlay = clip.Name, IsUnscaled = true };

    static Track Swell(float seconds) => new("", Channel.Scale, new(0, 0.2f), new(seconds, 1, Ease.OutBack));

    static Vector3 Squashed(float amount) => new(1 + amount / 2, 1 - amount, 1 + amount / 2);
}
