using System.Text.RegularExpressions;

namespace Cobblehop.Desktop;

/// <summary>Pitches are counted in semitones, with middle C (C4) at 60.</summary>
static partial class Pitch
{
    public const int Octave = 12;

    const string Keyboard = "C.D.EF.G.A.B";
    const int A4 = 69;
    const float A4Hertz = 440;

    public static float Hertz(float pitch) => A4Hertz * Ratio(pitch - A4);

    public static float Ratio(float semitones) => MathF.Pow(2, semitones / Octave);

    /// <summary>A note such as C4, F#5 or Bb2; null for anything else.</summary>
    public static int? Parse(string text) =>
        NoteName().IsMatch(text) ? Class(text.AsSpan(..^1)) + (text[^1] - '0' + 1) * Octave : null;

    public static int Read(Yaml yaml) => Parse(yaml.Text) ?? throw yaml.Expected("a note such as C4, F#5 or Bb2");

    /// <summary>How far above C a letter is, with its sharp or flat.</summary>
    public static int Class(ReadOnlySpan<char> name) =>
        Keyboard.IndexOf(name[0]) + name[^1] switch { '#' => 1, 'b' => -1, _ => 0 };

    /// <summary>The same note in the octave that starts at <paramref name="floor"/>.</summary>
    public static int Fold(int pitch, int floor) => floor + ((pitch - floor) % Octave + Octave) % Octave;

    [GeneratedRegex(@"^[A-G][#b]?[0-9]\z")]
    private static partial Regex NoteName();
}
