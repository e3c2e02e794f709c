using Raylib_cs;

namespace Cobblehop.Desktop;

/// <summary>
/// The machine's speakers. A thread of their own keeps the device's buffer filled, some way ahead, so that neither a
/// slow frame nor the runtime's pauses to collect memory make the sound stutter. With no device it is silent and
/// renders nothing.
/// </summary>
public sealed unsafe class SpeakerOutput : ISoundOutput, IDisposable
{
    const int Channels = 2, BitsPerSample = 32;

    /// <summary>
    /// Each half of the device's buffer: 32 ms. The mixer fills one while the device plays the other, so a pause of the
    /// filler as long as that goes unheard, and an effect is heard within twice that.
    /// </summary>
    const int BufferFrames = 1536;

    /// <summary>How often the filler looks whether the device has finished a half.</summary>
    const int LookMilliseconds = 2;

    readonly Mixer mixer = new();
    Jukebox? jukebox;
    AudioStream stream;
    Thread? filler;
    Exception? fillerFault;
    volatile bool closing;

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

    public void Prepare(string score) => jukebox?.Prepare(score);

    public void SetEffectVolume(float volume) => jukebox?.SetEffectVolume(volume);

    public void SetMusicVolume(float volume) => jukebox?.SetMusicVolume(volume);

    /// <summary>To be called once a drawn frame, while the game runs.</summary>
    public void Update()
    {
        jukebox?.Update();
        if (Interlocked.Exchange(ref fillerFault, null) is { } fault) Log.Error(fault);
    }

    public void Dispose()
    {
        if (jukebox is null) return;
        closing = true;
        filler!.Join();
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        jukebox.Dispose();
        jukebox = null;
    }

    void Start(ContentFolder content)
    {
        jukebox = new Jukebox(content, mixer);
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = Raylib.LoadAudioStream(Samples.Rate, BitsPerSample, Channels);
        Raylib.PlayAudioStream(stream);
        filler = new Thread(Fill) { Name = "Speakers", IsBackground = true, Priority = ThreadPriority.AboveNormal };
        filler.Start();
    }

    /// <summary>A fault here would end the whole process; it ends the sound instead, and the game logs it.</summary>
    void Fill()
    {
        try
        {
            var half = new float[BufferFrames * Channels];
            while (!closing)
            {
                if (!Raylib.IsAudioStreamProcessed(stream))
                {
                    Thread.Sleep(LookMilliseconds);
                    continue;
                }
                mixer.Fill(half);
                fixed (float* samples = half) Raylib.UpdateAudioStream(stream, samples, BufferFrames);
            }
        }
        catch (Exception fault)
        {
            fillerFault = fault;
        }
    }
}
