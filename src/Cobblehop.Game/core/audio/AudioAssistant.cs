namespace Cobblehop.Game;

/// <summary>Plays sound sets and music tracks by name, at the player's volumes. Unknown names are silent.</summary>
public sealed partial class AudioAssistant : Component
{
    public const string MusicKey = "Music Volume";
    public const string SFXKey = "SFX Volume";

    const float DefaultVolume = 0.5f;
    const float mixBufferClearDelay = 0.05f;

    public static AudioAssistant main = null!;

    /// <summary>The sets played in this short window: twenty traps that fire together make one sound.</summary>
    static readonly List<string> mixBuffer = [];

    public List<Sound> sounds = [];

    float listenerVolume = 1;

    public float sfxVolume
    {
        get => Device.Prefs.GetFloat(SFXKey, DefaultVolume);
        set => Device.Prefs.SetFloat(SFXKey, value);
    }

    static ISoundOutput Output => Runtime.Current.Host.Sound;

    public static void Shot(string clip)
    {
        if (main.OrNull()?.GetSoundByName(clip) is not { clips: [_, ..] clips } || mixBuffer.Contains(clip)) return;
        mixBuffer.Add(clip);
        Output.PlayEffect(clips[Rng.Cosmetic.Range(0, clips.Count)]);
    }

    public Sound? GetSoundByName(string name)
    {
        foreach (var sound in sounds)
        {
            if (sound.name == name) return sound;
        }
        return null;
    }

    public void ChangeSFXVolume(float v)
    {
        sfxVolume = v;
        Output.SetEffectVolume(v * listenerVolume);
    }

    /// <summary>Scales music and effects alike, for this run only.</summary>
    public void SetListenerVolume(float volume)
    {
        listenerVolume = volume;
        ChangeSFXVolume(sfxVolume);
        ChangeMusicVolume(musicVolume);
    }

    protected override void OnCreate()
    {
        main = this;
        // Written back, so that the sliders find both keys on a first start.
        ChangeSFXVolume(sfxVolume);
        ChangeMusicVolume(musicVolume);
        Run(ClearMixBuffer());
        mute = Device.Prefs.GetInt(MuteKey) == 1;
    }

    protected override void OnDestroy()
    {
        if (main == this) Output.PlayMusic(null);
    }

    static IEnumerator<Wait> ClearMixBuffer()
    {
        var window = new Delay(mixBufferClearDelay, unscaled: true);
        while (true)
        {
            mixBuffer.Clear();
            yield return window;
        }
    }

    public sealed class Sound
    {
        public required string name;

        /// <summary>Recipes of content/sounds; each shot picks one.</summary>
        public List<string> clips = [];
    }
}
