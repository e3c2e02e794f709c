namespace Cobblehop.Desktop.Tests;

public sealed class MixerTests
{
    /// <summary>Music is kept at 16 bits, so it comes back within a step of that.</summary>
    const float Compact = 1e-4f;

    readonly Mixer mixer = new() { MusicVolume = 1, EffectVolume = 1 };
    readonly List<float> heard = [];

    [Fact]
    public void Music_loops_and_changes_without_a_click()
    {
        mixer.Loop(SteadyMusic(0.5f));
        Assert.Equal(0.5f, Listen(), Compact);
        mixer.MusicVolume = 0.5f;
        Assert.Equal(0.25f, Listen(), Compact);
        mixer.Loop(SteadyMusic(-0.5f));
        Assert.Equal(-0.25f, Listen(), Compact);
        mixer.Loop(null);
        Assert.Equal(0, Listen(), Compact);
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0, 0.001);
    }

    [Fact]
    public void A_din_never_clips_and_the_music_recovers_from_it()
    {
        mixer.Loop(SteadyMusic(0.5f));
        Listen();
        for (int i = 0; i < 100; i++) mixer.Play(Steady(0.8f));
        Assert.Equal(0.5f, Listen(), Compact);
        Assert.Equal(Samples.Ceiling, heard.Max(), 0.001f);
    }

    static float[] Steady(float level) => [.. Enumerable.Repeat(level, 1000)];

    static short[] SteadyMusic(float level) => Samples.Compact(Steady(level));

    /// <summary>Takes a second of sound in small pieces, as a device does, and gives its last sample.</summary>
    float Listen()
    {
        var piece = new float[Samples.Rate * 2 / 100];
        for (int i = 0; i < 100; i++)
        {
            mixer.Fill(piece);
            heard.AddRange(piece);
        }
        return heard[^1];
    }
}
