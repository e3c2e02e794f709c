using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Cobblehop.Desktop;

/// <summary>
/// The machine's speakers. The device pulls samples on a thread of its own, so a slow frame never makes the sound
/// stutter. With no device it is silent and renders nothing.
/// </summary>
public sealed unsafe class SpeakerOutput : ISoundOutput, IDisposable
{
    const int Channels = 2, BitsPerSample = 32;

    /// <summary>Static, because the device's callback carries no context.</summary>
    static Mixer? mixer;

    Jukebox? jukebox;
    AudioStream stream;

    SpeakerOutput() { }

    public static SpeakerOutput Open(ContentFolder content)
    {
        var speakers = new SpeakerOutput();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Alsa.Hush();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) speakers.Start(content);
        return speakers;
    }

    public void PlayEffect(string clip) => jukebox?.PlayEffect(clip);

    public void PlayMusic(string? score) => jukebox?.PlayMusic(score);

    public void SetEffectVolume(float volume) => jukebox?.SetEffectVolume(volume);

    public void SetMusicVolume(float volume) => jukebox?.SetMusicVolume(volume);

    /// <summary>To be called once a drawn frame, while the game runs.</summary>
    public void Update() => jukebox?.Update();

    public void Dispose()
    {
        if (jukebox is null) return;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        (jukebox, mixer) = (null, null);
    }

    void Start(ContentFolder content)
    {
        mixer = new Mixer();
        jukebox = new Jukebox(content, mixer);
        stream = Raylib.LoadAudioStream(Samples.Rate, BitsPerSample, Channels);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames) => mixer?.Fill(new Span<float>(buffer, (int)frames * Channels));
}
