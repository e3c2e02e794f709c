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
        var mix = new float[Samples.In(Seconds) * 2];
        foreach (var voice in voices.Values) AddVoice(mix, voice);
        Reverb.AddToLoop(mix, reverb);
        Samples.Amplify(mix, Loudness - Samples.Loudness(mix, channels: 2, Seconds));
        return mix;
    }

    void AddVoice(float[] mix, Voice voice)
    {
        var (right, left) = MathF.SinCos((voice.Pan + 1) * MathF.PI / 4);
        foreach (var alike in voice.Notes.GroupBy(note => (note.Pitch, note.Steps)))
        {
            float[] sound = voice.Instrument.Play(alike.Key.Pitch, alike.Key.Steps * stepSeconds * Legato);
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
