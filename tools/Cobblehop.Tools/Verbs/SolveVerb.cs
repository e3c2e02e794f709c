/*
 * Finds a solution for a level, plays it as proof and writes it into the level's own file. A
 * search over the board comes first; if that reports that it needs a route and the level has one,
 * the route is timed instead. The file is written last, after the proof shows no fault and no lost
 * heart and the edited text reads back as the same solution. Solve reports failure by exceptions,
 * and the command turns the expected kinds into a message and an exit code.
 */
using System.CommandLine;
using System.Text;
using System.Text.RegularExpressions;
using Cobblehop.Desktop;
using Cobblehop.Scenes;

namespace Cobblehop.Tools;

public static partial class SolveVerb
{
    public static Command Command()
    {
        var file = new Argument<string>("FILE") { Description = "The level" };
        var command = new Command("solve", "Finds a level's solution and stores it in its file") { file };
        command.SetAction(arguments =>
        {
            string path = arguments.GetRequiredValue(file);
            try
            {
                Solve(path, Console.Out);
                return 0;
            }
            catch (Exception fault) when (
                fault is SolveException or DriverException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"{path}: {fault.Message}");
                return CommandLine.Failed;
            }
        });
        return command;
    }

    /// <exception cref="SolveException">No solution was found; the file is as it was.</exception>
    public static void Solve(string file, TextWriter output)
    {
        var subject = Subject.At(file);
        var (solution, report) = Find(subject);
        output.WriteLine($"solution: {solution}");
        output.WriteLine(report);

        // The proof plays the solution just found, passed in directly, because the file does not
        // hold it yet.
        var proof = Proof.Of(subject, solution);
        if (proof.Fault is not null || proof.HeartsLost > 0)
            throw new SolveException($"not stored: played this way, the level {proof.Fault ?? "costs a heart"}");
        Store(file, solution);
        output.WriteLine(proof);
    }

    static Finding Find(Subject subject)
    {
        var route = subject.Open().ReadRoute();
        // Without a stored route the filter does not match, and RouteNeededException goes on to
        // the caller.
        try
        {
            Board board;
            // The attempt serves to read the board and is disposed before the search begins.
            using (var attempt = new Attempt(subject, seed: 0)) board = BoardReader.Read(attempt.Level, attempt.Player);
            return BoardSearch.Solve(board);
        }
        catch (RouteNeededException) when (route is not null)
        {
            return new RouteTimer(subject, route).Run();
        }
    }

    static void Store(string file, Solution solution)
    {
        // By way of bytes, so that a byte-order mark stays.
        string text = Encoding.UTF8.GetString(File.ReadAllBytes(file));
        // The line ending matters when the entry is appended: one "\r\n" anywhere in the file
        // selects that form.
        string entry = $"solution: {solution}", newLine = text.Contains("\r\n") ? "\r\n" : "\n";
        // An existing entry is replaced where it stands: in "solution: a", followed by an indented
        // "b # note", the match ends after "b" and the note survives. Otherwise the entry goes at
        // the end, after a line break if the last line lacks one.
        text = StoredEntry.IsMatch(text)
            ? StoredEntry.Replace(text, entry, count: 1)
            : $"{text}{(text.EndsWith('\n') ? "" : newLine)}{entry}{newLine}";
        // The edit works on plain text, so the result is parsed before anything is written; a
        // mismatch throws with the file untouched.
        if (!Holds(text, solution)) throw new SolveException("the solution does not fit in the file; add it by hand");
        File.WriteAllBytes(file, Encoding.UTF8.GetBytes(text));
    }

    /// <summary>
    /// Decoding keeps a byte-order mark as a character, so it is trimmed for the parser here while
    /// the text to be written retains it. Text that no longer parses counts as not holding the
    /// solution.
    /// </summary>
    static bool Holds(string text, Solution solution)
    {
        try
        {
            return new LevelFile("", Yaml.Parse(text.TrimStart('\uFEFF'), "")).ReadSolution() == solution;
        }
        catch (ContentException)
        {
            return false;
        }
    }

    /// <summary>The key and the indented lines that go on from it, short of a comment at the end.</summary>
    [GeneratedRegex(@"^solution *:(.*\n(?= +[^#\s]))*([^#\r\n]*[^#\s])?", RegexOptions.Multiline)]
    private static partial Regex StoredEntry { get; }
}
