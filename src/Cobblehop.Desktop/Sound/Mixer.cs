namespace Cobblehop.Desktop;

/// <summary>Adds effects to the music, without clicks or clipping. Two threads share it: game and device.</summary>
public sealed class Mixer
{
    const int MaxEffects = 32;

    /// <summary>
    /// A volume takes a quarter of a second to cross its whole range, so that no change is a click, and a piece that
    /// is cut off at once still fades out.
    /// </summary>
    const float Slew = 4f / Samples.Rate;

    /// <summary>After ducking a peak, the limiter comes back at this rate.</summary>
    const float Recovery = 2f / Samples.Rate;

    readonly Lock gate = new();
    readonly List<(float[] Samples, int At)> effects = new(MaxEffects);
    short[]? music, nextMusic;
    int musicAt;
    float musicGain, effectGain, limit = 1;

    public float MusicVolume { get; set => field = Math.Clamp(value, 0, 1); }
    public float EffectVolume { get; set => field = Math.Clamp(value, 0, 1); }

    /// <summary>In a din, one more effect is dropped: cutting an old one short would click.</summary>
    public void Play(float[] mono)
    {
        lock (gate)
        {
            if (effects.Count < MaxEffects) effects.Add((mono, 0));
        }
    }

    /// <summary>Changes the music, to none for null. Its samples are compact: see <see cref="Samples.Compact"/>.</summary>
    public void Loop(short[]? stereo)
    {
        lock (gate) nextMusic = stereo;
    }

    public void Fill(Span<float> stereo)
    {
        stereo.Clear();
        lock (gate)
        {
            AddEffects(stereo);
            for (int i = 0; i < stereo.Length; i += 2)
            {
                effectGain = Approach(effectGain, EffectVolume);
                var frame = NextMusicFrame() + new Vector2(stereo[i] * effectGain);
                float size = Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));
                limit = Math.Min(limit + Recovery, Samples.Ceiling / Math.Max(size, Samples.Ceiling));
                (frame * limit).CopyTo(stereo[i..]);
            }
        }
    }

    // Effects are mono, so they gather in the left channel.
    void AddEffects(Span<float> stereo)
    {
        for (int effect = effects.Count - 1; effect >= 0; effect--)
        {
            var (samples, at) = effects[effect];
            for (int i = 0; i < stereo.Length && at < samples.Length; i += 2) stereo[i] += samples[at++];
            if (at < samples.Length) effects[effect] = (samples, at);
            else effects.RemoveAt(effect);
        }
    }

    Vector2 NextMusicFrame()
    {
        if (music != nextMusic && musicGain == 0) (music, musicAt) = (nextMusic, 0);
        if (music is null) return Vector2.Zero;

        musicGain = Approach(musicGain, music == nextMusic ? MusicVolume : 0);
        var frame = new Vector2(music[musicAt], music[musicAt + 1]);
        musicAt = (musicAt + 2) % music.Length;
        return frame * (musicGain * Samples.CompactScale);
    }

    static float Approach(float gain, float target) => Math.Clamp(target, gain - Slew, gain + Slew);
}
