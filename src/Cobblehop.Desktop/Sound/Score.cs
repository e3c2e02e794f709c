/*
 * Lays a piece out on a grid of steps, two to a beat, and renders that grid as a stereo loop. The
 * constructor reads voices, then sections, which look voices up by name, then walks the form,
 * copying each section's notes into the voices at their place in the whole piece. Rendering needs
 * only the voices and the timing fields.
 */
namespace Cobblehop.Desktop;

/// <summary>A looping piece of music: voices, sections written for them, and the order of the sections.</summary>
public sealed partial class Score
{
    public const string Folder = "music";

    const string ChordsKey = "chords";
    const int StepsPerBeat = 2, LongestSeconds = 180, MiddleC = 60;

    readonly Dictionary<string, Voice> voices;
    readonly int stepsPerBar, totalSteps;
    readonly float stepSeconds, swing, reverb;

    /// <exception cref="ContentException">The score is malformed.</exception>
    public Score(Yaml yaml, ContentFolder content)
    {
        yaml.Only("tempo", "beats", "swing", "reverb", "voices", "sections", "form");
        // At tempo 120 a step lasts 60 / 120 / 2 = 0.25 s.
        stepSeconds = 60 / yaml["tempo"].Within(30f, 300) / StepsPerBeat;
        stepsPerBar = yaml.Within("beats", 2, 12, 4) * StepsPerBeat;
        swing = yaml.Within("swing", 0, 0.5f, 0);
        reverb = yaml.Within("reverb", 0f, 1, 0.25f);
        voices = yaml["voices"].Entries.ToDictionary(entry => entry.Key.Text, entry => ReadVoice(entry.Value, content));

        var sections = yaml["sections"].Entries
            .ToDictionary(entry => entry.Key.Text, entry => ReadSection(entry.Value));
        foreach (var name in yaml["form"].Items)
        {
            var section = sections.GetValueOrDefault(name.Text) ?? throw name.ExpectedOneOf(sections.Keys);
            // The section's own note stays as it was, so a section can recur: in A B A, each of 16
            // steps, A's note at 3 lands on 3 and 35.
            foreach (var (voice, note) in section.Notes) voice.Notes.Add(note with { Start = totalSteps + note.Start });
            totalSteps += section.Steps;
        }
        // The total is zero only when the form names no section, since a staff has at least one
        // bar.
        if (Seconds is 0 or > LongestSeconds)
            throw yaml["form"].Expected($"sections of up to {LongestSeconds} s in all");
    }

    public double Seconds => totalSteps * (double)stepSeconds;

    public double BarSeconds => stepsPerBar * (double)stepSeconds;

    public static Score Load(string name, ContentFolder content) =>
        new(content.ReadYaml($"{Folder}/{name}.yaml"), content);

    static Voice ReadVoice(Yaml yaml, ContentFolder content) => new(
        Instrument.Named(yaml.Only("play", "level", "pan", "from")["play"], content),
        Samples.Gain(yaml.Within("level", -60f, 12, 0)),
        yaml.Within("pan", -1f, 1, 0),
        yaml.Find("from") is { } floor ? Pitch.Read(floor) : MiddleC);

    Section ReadSection(Yaml yaml)
    {
        // There is one chord for each step, so the chords set the section's length and the voices'
        // staffs must fit it.
        var chords = new Staff(yaml.Only([ChordsKey, .. voices.Keys])[ChordsKey], stepsPerBar).Chords();
        return new Section(chords.Count,
        [
            .. from entry in yaml.Without(ChordsKey).Entries
               let voice = voices[entry.Key.Text]
               from note in new Staff(entry.Value, stepsPerBar).Notes(chords, voice.Floor)
               select (voice, note),
        ]);
    }

    sealed record Voice(Instrument Instrument, float Gain, float Pan, int Floor)
    {
        /// <summary>
        /// Filled by the constructor through the sections' references to this same voice, in the
        /// order of the form.
        /// </summary>
        public List<Note> Notes { get; } = [];
    }

    sealed record Section(int Steps, List<(Voice Voice, Note Note)> Notes);
}
