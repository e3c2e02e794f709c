namespace Cobblehop.Scenes;

/// <summary>The keys that win a level, a letter each, and the seed of the run in which they do.</summary>
public sealed record Solution(string Steps, long Seed = 0)
{
    /// <summary>The four directions, clockwise from +z.</summary>
    public const string StepLetters = "urdl";

    public const char WaitLetter = '.', ModeLetter = 'x';
    public const double WaitSeconds = 0.1;

    public static Solution Read(Yaml yaml)
    {
        var steps = yaml.IsMap ? yaml.Only("steps", "seed")["steps"] : yaml;
        if (FaultIn(steps.Text) is { } fault) throw steps.Fault(fault);
        string letters = string.Concat(steps.Text.Where(letter => !char.IsWhiteSpace(letter)));
        return letters == "" ? throw steps.Expected("at least one step") : new(letters, yaml.IsMap ? yaml.Get("seed", 0L) : 0);
    }

    /// <summary>Null when there are only known letters and white space.</summary>
    public static string? FaultIn(string letters) =>
        letters.AsSpan().IndexOfAnyExcept($"{StepLetters}{ModeLetter}{WaitLetter} \n") is >= 0 and var at
            ? $"expected u, d, l, r, x or a full stop, found '{letters[at]}'"
            : null;

    /// <summary>As a level's file holds it.</summary>
    public override string ToString() => Seed == 0 ? Steps : $"{{ steps: {Steps}, seed: {Seed} }}";
}
