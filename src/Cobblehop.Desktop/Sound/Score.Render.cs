namespace Cobblehop.Desktop;

public sealed partial class Score
{
    /// <summary>Every piece is this loud, on average.</summary>
    public const float Loudness = -21;

    /// <summary>The share of its length for which a note is held, so that repeated notes are heard apart.</summary>
    const float Legato = 0.92f;

    // In decibels. Notes of one strength sound like a machine.
    const float OnBeatAccent = -1.5f, OffBeatAccent = -3, Unevenness = 1.5f;

    /// <summary>Stereo samples of one time round. Whatever rings past the end is heard over the start.</summary>
    public float[] Render()
    {
        var mix = new float[Length];
        Render(mix);
        return mix;
    }

    /// <summary>
    /// The same, kept as 16 bits a sample, which halves what a piece holds while it plays. The mix is worked out in
    /// <paramref name="scratch"/>, which grows when it is too short, so that one buffer serves one piece after another.
    /// </summary>
    public short[] RenderCompact(ref float[] scratch)
    {
        if (scratch.Length < Length) scratch = new float[Length];
        var mix = scratch.AsSpan(0, Length);
        mix.Clear();
        Render(mix);
        return Samples.Compact(mix);
    }

    /// <summary>The number of samples, of both channels, in one time round.</summary>
    int Length => Samples.In(Seconds) * 2;

    void Render(Span<float> mix)
    {
        float[] sound = [];
        foreach (var voice in voices.Values) AddVoice(mix, voice, ref sound);
        Reverb.AddToLoop(mix, reverb);
        Samples.Amplify(mix, Loudness - Samples.Loudness(mix, channels: 2, Seconds));
    }

    /// <param name="buffer">Holds each note in turn, and grows to the longest.</param>
    void AddVoice(Span<float> mix, Voice voice, ref float[] buffer)
    {
        var (right, left) = MathF.SinCos((voice.Pan + 1) * MathF.PI / 4);
        foreach (var alike in voice.Notes.GroupBy(note => (note.Pitch, note.Steps)))
        {
            float held = alike.Key.Steps * stepSeconds * Legato;
            int length = voice.Instrument.Length(held);
            if (buffer.Length < length) buffer = new float[length];
            var sound = buffer.AsSpan(0, length);
            sound.Clear();
            voice.Instrument.Play(sound, alike.Key.Pitch, held);
            foreach (var note in alike)
            {
                bool offBeat = note.Start % StepsPerBeat != 0;
                float accent = offBeat ? OffBeatAccent : note.Start % stepsPerBar == 0 ? 0 : OnBeatAccent;
                float gain = voice.Gain * Samples.Gain(accent - Unevenness * Rng.Noise(note.Start, note.Pitch));
                int at = Samples.In((note.Start + (offBeat ? swing : 0.0)) * stepSeconds) * 2;
                foreach (float sample in sound)
                {
                    if (at == mix.Length) at = 0;
                    mix[at++] += sample * gain * left;
                    mix[at++] += sample * gain * right;
                }
            }
        }
    }
}
