using System.Collections.Concurrent;

namespace Cobblehop.Desktop;

/// <summary>Renders recipes and scores in the background, and hands them to the mixer when wanted.</summary>
public sealed class Jukebox : ISoundOutput, IDisposable
{
    /// <summary>A rendered score is some 12 MB. Two cover the usual way from the menu into a level and back.</summary>
    const int KeptScores = 2;

    readonly ContentFolder content;
    readonly Mixer mixer;
    readonly Dictionary<string, Task<float[]?>> effects = [];
    readonly List<(string Name, Task<short[]?> Samples)> scores = [];
    readonly ConcurrentQueue<Exception> faults = new();

    // Each kind renders one at a time, which leaves the other cores to the game. Music has a lane of its own, so that
    // the first piece is not kept waiting behind every effect.
    readonly Lane effectLane = new("Effects"), musicLane = new("Music");
    Task<short[]?>? awaitedMusic;

    /// <summary>Where the music lane mixes a piece before keeping it compactly; only that lane touches it.</summary>
    float[] mix = [];

    public Jukebox(ContentFolder content, Mixer mixer)
    {
        (this.content, this.mixer) = (content, mixer);
        foreach (string clip in SoundContent.Names(content, Recipe.Folder)) Effect(clip);
    }

    /// <summary>Completes when everything asked for so far has been rendered.</summary>
    public Task Rendered => Task.WhenAll(effects.Values.Cast<Task>().Concat(scores.Select(score => score.Samples)));

    /// <summary>An effect that is not ready yet is skipped: late would be worse.</summary>
    public void PlayEffect(string clip)
    {
        if (Effect(clip) is { IsCompleted: true, Result: { } samples }) mixer.Play(samples);
    }

    public void PlayMusic(string? score)
    {
        awaitedMusic = score is null ? null : Music(score);
        mixer.Loop(awaitedMusic is { IsCompleted: true } ready ? ready.Result : null);
    }

    public void Prepare(string score) => Music(score);

    public void SetEffectVolume(float volume) => mixer.EffectVolume = volume;

    public void SetMusicVolume(float volume) => mixer.MusicVolume = volume;

    /// <summary>Starts music that has become ready, and logs what could not be rendered.</summary>
    public void Update()
    {
        if (awaitedMusic is { IsCompleted: true })
        {
            mixer.Loop(awaitedMusic.Result);
            awaitedMusic = null;
        }
        while (faults.TryDequeue(out var fault)) Log.Error(fault);
    }

    /// <summary>What was asked for is still rendered; nothing more can be.</summary>
    public void Dispose()
    {
        effectLane.Dispose();
        musicLane.Dispose();
    }

    Task<float[]?> Effect(string clip) => effects.GetValueOrDefault(clip) ?? StartEffect(clip);

    Task<float[]?> StartEffect(string clip) =>
        effects[clip] = Render(effectLane, () => Recipe.Load(clip, content).Render());

    Task<short[]?> Music(string name)
    {
        var samples = scores.Find(score => score.Name == name).Samples
            ?? Render(musicLane, () => Score.Load(name, content).RenderCompact(ref mix));
        scores.RemoveAll(score => score.Name == name);
        scores.Add((name, samples));
        if (scores.Count > KeptScores) scores.RemoveAt(0);
        return samples;
    }

    Task<T[]?> Render<T>(Lane lane, Func<T[]> render) => lane.Factory.StartNew(() =>
    {
        try
        {
            return render();
        }
        catch (Exception fault)
        {
            faults.Enqueue(fault);
            return (T[]?)null;
        }
    });
}
