namespace Cobblehop.Engine;

/// <summary>
/// Where sound goes: any number of effects at once, and one looping piece of music. Nothing can be read back, so a run
/// is the same with and without speakers. Volumes are from 0 to 1.
/// </summary>
public interface ISoundOutput
{
    /// <param name="clip">The name of a recipe in content/sounds.</param>
    void PlayEffect(string clip);

    /// <summary>
    /// Loops a score of content/music, from its start unless it is playing already. Null stops the music.
    /// </summary>
    void PlayMusic(string? score);

    /// <summary>Says that a score will be asked for soon, so that it can be made ready meanwhile.</summary>
    void Prepare(string score) { }

    void SetEffectVolume(float volume);

    void SetMusicVolume(float volume);
}

public sealed class SilentOutput : ISoundOutput
{
    public void PlayEffect(string clip) { }

    public void PlayMusic(string? score) { }

    public void SetEffectVolume(float volume) { }

    public void SetMusicVolume(float volume) { }
}
