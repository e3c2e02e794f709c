namespace Cobblehop.Desktop;

/// <summary>A pitch from one step of a score to just before another.</summary>
readonly record struct Note(int Pitch, int Start, int Steps);

/// <summary>
/// What one voice plays in one section: bars between | signs, each shared evenly by the words in it.
/// </summary>
sealed class Staff
{
    const string Hold = "-", Rest = ".";

    /// <summary>A word for every step, with the line that it was written on.</summary>
    readonly List<(string Word, Yaml Line)> steps = [];
    readonly Yaml source;
    readonly int stepsPerBar;

    public Staff(Yaml source, int stepsPerBar)
    {
        (this.source, this.stepsPerBar) = (source, stepsPerBar);
        foreach (var line in source.Items)
        {
            foreach (string bar in line.Text.Split('|')) AddBar(bar.Trim(), line);
        }
        if (steps.Count == 0) throw source.Expected("at least one bar");
    }

    /// <summary>Reads the words as chord symbols: the chord that sounds at each step.</summary>
    public List<Chord> Chords()
    {
        List<Chord> chords = [];
        foreach (var (word, line) in steps)
        {
            chords.Add(word == Hold && chords.Count > 0
                ? chords[^1]
                : Chord.Parse(word) ?? throw line.Fault($"expected a chord such as C, F#m or G7, found \"{word}\""));
        }
        return chords;
    }

    /// <summary>Reads the words as notes, going round as often as it takes to last through the chords.</summary>
    /// <param name="floor">The lowest note that may be picked from a chord.</param>
    public List<Note> Notes(List<Chord> chords, int floor)
    {
        if (chords.Count % steps.Count != 0)
        {
            throw source.Fault($"expected {chords.Count / stepsPerBar} bars like the chords, or a pattern that "
                + $"repeats to fill them, found {steps.Count / stepsPerBar}");
        }

        List<Note> notes = [];
        for (int start = 0, end; start < chords.Count; start = end)
        {
            end = start + 1;
            while (end < chords.Count && steps[end % steps.Count].Word == Hold) end++;

            var (word, line) = steps[start % steps.Count];
            if (word == Rest) continue;
            int[] pitches = Pitch.Parse(word) is { } pitch
                ? [pitch]
                : chords[start].Pick(word, floor) ?? throw line.Fault(
                    $"expected a note such as F#4, a degree (1, 3, 5, 8, 10, 12), * or a rest, found \"{word}\"");
            notes.AddRange(pitches.Select(each => new Note(each, start, end - start)));
        }
        return notes;
    }

    void AddBar(string bar, Yaml line)
    {
        string[] words = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0 || stepsPerBar % words.Length != 0)
            throw line.Fault($"expected words that share {stepsPerBar} steps evenly, found \"{bar}\"");

        foreach (string word in words)
        {
            steps.Add((word, line));
            steps.AddRange(Enumerable.Repeat((Hold, line), stepsPerBar / words.Length - 1));
        }
    }
}
