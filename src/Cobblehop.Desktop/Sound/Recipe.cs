/*
 * Turns a recipe's YAML into samples in two stages. The constructor checks the values and flattens
 * the layers into one list of strokes, each with its own start, length and gain. Render then adds
 * them into one growing buffer and scales the sum, changing no field.
 */
namespace Cobblehop.Desktop;

/// <summary>A sound effect: a few layers of notes, brought to a stated loudness.</summary>
public sealed class Recipe
{
    public const string Folder = "sounds";

    /// <summary>About as long as the ear takes to judge how loud a short sound is.</summary>
    public const double LoudnessSeconds = 0.1;

    const float LongestSeconds = 5;

    readonly List<Stroke> strokes = [];
    readonly float loudness;

    /// <exception cref="ContentException">The recipe is malformed.</exception>
    public Recipe(Yaml yaml, ContentFolder content)
    {
        loudness = yaml.Only("loudness", "layers")["loudness"].Within(-60f, -6);
        foreach (var layer in yaml["layers"].Items) AddLayer(layer, content);
        if (strokes.Count == 0) throw yaml["layers"].Expected("at least one note");
    }

    public static Recipe Load(string name, ContentFolder content) =>
        new(content.ReadYaml($"{Folder}/{name}.yaml"), content);

    /// <summary>Mono samples.</summary>
    public float[] Render()
    {
        float[] mix = [];
        // The seed is the stroke's place in the whole list, so reordering layers changes it.
        foreach (var (seed, stroke) in strokes.Index())
        {
            float[] note = stroke.Instrument.Play(stroke.Pitch, stroke.Seconds, stroke.Bend, seed);
            int start = Samples.In(stroke.At);
            if (mix.Length < start + note.Length) Array.Resize(ref mix, start + note.Length);
            for (int i = 0; i < note.Length; i++) mix[start + i] += note[i] * stroke.Gain;
        }
        // An effect shorter than the window is still averaged over all of it, so it measures
        // quieter.
        Samples.Amplify(mix, loudness - Samples.Loudness(mix, channels: 1, LoudnessSeconds));
        return mix;
    }

    void AddLayer(Yaml layer, ContentFolder content)
    {
        layer.Only("play", "notes", "at", "every", "length", "bend", "level", "swell");
        var instrument = Instrument.Named(layer["play"], content);
        float at = layer.Within("at", 0, LongestSeconds, 0), every = layer.Within("every", 0f, 1, 0);
        float length = layer.Within("length", 0.005f, LongestSeconds, 1), bend = layer.Within("bend", -48f, 48, 0);
        float level = layer.Within("level", -60f, 12, 0), swell = layer.Within("swell", -12f, 6, 0);

        var notes = layer["notes"].Items;
        // Only starts are bounded: from 1, nine notes 0.5 apart reach exactly 5 and pass.
        if (at + every * (notes.Count - 1) > LongestSeconds)
            throw layer.Fault($"expected the last note to start within {LongestSeconds} seconds");
        // Swell adds up in decibels: level -6 and swell -3 put the third note at -12, a gain of
        // about 0.25. With every at 0, the notes start together.
        strokes.AddRange(notes.Select((note, i) =>
            new Stroke(instrument, Pitch.Read(note), at + every * i, length, bend, Samples.Gain(level + swell * i))));
    }

    sealed record Stroke(Instrument Instrument, int Pitch, float At, float Seconds, float Bend, float Gain);
}
