namespace Cobblehop.Desktop;

/// <summary>A chord symbol such as C, F#m or Bbmaj7, from which an accompaniment picks its notes.</summary>
/// <param name="Intervals">Semitones above the root of the root, third, fifth and any seventh.</param>
sealed record Chord(int Root, int[] Intervals)
{
    static readonly Dictionary<string, int[]> Kinds = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["sus"] = [0, 5, 7],
        ["dim"] = [0, 3, 6],
    };

    public static Chord? Parse(string text)
    {
        if (text is not [>= 'A' and <= 'G', ..]) return null;
        int rootLength = text is [_, '#' or 'b', ..] ? 2 : 1;
        return Kinds.TryGetValue(text[rootLength..], out int[]? intervals)
            ? new Chord(Pitch.Class(text.AsSpan(0, rootLength)), intervals)
            : null;
    }

    /// <summary>The notes that a degree, or * for the whole chord, stands for; null when it is neither.</summary>
    /// <param name="floor">The lowest note that may be played.</param>
    public int[]? Pick(string degree, int floor)
    {
        int root = Pitch.Fold(Root, floor);
        return degree switch
        {
            // Folded into one octave, each chord lies close to the one before it.
            "*" => [.. Intervals.Select(interval => Pitch.Fold(Root + interval, floor))],
            "1" => [root],
            "3" => [root + Intervals[1]],
            "5" => [root + Intervals[2]],
            "8" => [root + Pitch.Octave],
            "10" => [root + Pitch.Octave + Intervals[1]],
            "12" => [root + Pitch.Octave + Intervals[2]],
            _ => null,
        };
    }
}
