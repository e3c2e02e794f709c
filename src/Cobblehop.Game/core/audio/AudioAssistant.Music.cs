namespace Cobblehop.Game;

public sealed partial class AudioAssistant
{
    public const string MuteKey = "Mute";

    const float FadeSeconds = 0.5f;

    public List<MusicTrack> tracks = [];

    Routine? crossFade;
    string? heldScore;
    float fadeLevel = 1;

    /// <summary>Silences the music only.</summary>
    public bool mute { get; private set; }

    /// <summary>The last name asked for, whether or not it can be heard.</summary>
    public string currentTrack { get; private set; } = "";

    public float musicVolume
    {
        get => Device.Prefs.GetFloat(MusicKey, DefaultVolume);
        set => Device.Prefs.SetFloat(MusicKey, value);
    }

    /// <summary>The empty name fades the music out and leaves <see cref="currentTrack"/> as it is.</summary>
    public void PlayMusic(string trackName)
    {
        if (trackName == currentTrack) return;
        if (trackName != "") currentTrack = trackName;
        FadeTo(trackName);
    }

    public void ChangeMusicVolume(float v)
    {
        musicVolume = v;
        SetFadeLevel(fadeLevel);
    }

    public void MuteButton()
    {
        mute = !mute;
        Device.Prefs.SetInt(MuteKey, mute ? 1 : 0);
        Device.Prefs.Save();
        if (mute) PlayMusic("");
        else FadeTo(currentTrack);
    }

    // The newer fade takes over: left running, the older one could bring its own track back afterwards. The next score
    // is made ready while the last one fades.
    void FadeTo(string trackName)
    {
        crossFade?.Stop();
        string? score = trackName == "" ? null : tracks.FindLast(entry => entry.name == trackName)?.track;
        if (score is not null && !mute) Output.Prepare(score);
        crossFade = Run(CrossFade(score));
    }

    IEnumerator<Wait> CrossFade(string? score)
    {
        for (float t = FadeSeconds; heldScore is not null && t > 0; t -= Time.UnscaledDelta)
        {
            SetFadeLevel(Math.Min(fadeLevel, t / FadeSeconds));
            yield return Wait.Frame;
        }

        heldScore = score;
        SetFadeLevel(0);
        Output.PlayMusic(mute ? null : score);
        if (score is null || mute) yield break;

        for (float t = 0; t < FadeSeconds; t += Time.UnscaledDelta)
        {
            SetFadeLevel(t / FadeSeconds);
            yield return Wait.Frame;
        }
        SetFadeLevel(1);
    }

    void SetFadeLevel(float level)
    {
        fadeLevel = level;
        Output.SetMusicVolume(musicVolume * Project.main.music_volume_max * listenerVolume * level);
    }

    public sealed class MusicTrack
    {
        public required string name;

        /// <summary>A score of content/music.</summary>
        public required string track;
    }
}
