/*
 * Finds a timbre by name in the settings and reads its YAML entry, once, into readonly fields,
 * from which Play then renders each note without touching the settings again.
 */
namespace Cobblehop.Desktop;

/// <summary>A timbre: sine partials and a band of noise under one envelope. See docs/sound.md.</summary>
sealed partial class Instrument
{
    public const string Path = "settings/instruments.yaml";

    /// <summary>A sound that starts or stops faster than this clicks.</summary>
    const float ShortestEdge = 0.001f;

    readonly (float Ratio, float Level)[] partials;
    readonly float noise, focus, attack, ring, damping, release, vibrato, drop;

    public Instrument(Yaml yaml)
    {
        yaml.Only("partials", "noise", "focus", "attack", "ring", "damping", "release", "vibrato", "drop");
        partials = [.. (yaml.Find("partials")?.Entries ?? [])
            .Select(entry => (entry.Key.Within(0.25f, 32), entry.Value.Within(0.001f, 1)))];
        noise = yaml.Within("noise", 0f, 1, 0);
        focus = yaml.Within("focus", 0.5f, 50, 1);
        attack = yaml.Within("attack", ShortestEdge, 2, 0.004f);
        // Without a ring, a held sound does not fade: Decay raises RungOut to 1 / infinity, which
        // is 0, and gets 1, while Length counts all the seconds held. With ring 2 and damping 1, a
        // partial of ratio 4 rings for 2 / 4 = 0.5 seconds.
        ring = yaml.Within("ring", 0.01f, 30, float.PositiveInfinity);
        damping = yaml.Within("damping", 0f, 3, 0);
        release = yaml.Within("release", ShortestEdge, 3, 0.05f);
        vibrato = yaml.Within("vibrato", 0f, 3, 0);
        drop = yaml.Within("drop", -36f, 36, 0);
        if (partials.Length == 0 && noise == 0) throw yaml.Fault("expected partials or noise");
    }

    public static Instrument Named(Yaml name, ContentFolder content)
    {
        var all = content.ReadYaml(Path);
        return new(all.Find(name.Text) ?? throw name.ExpectedOneOf(all.Entries.Select(entry => entry.Key.Text)));
    }
}
