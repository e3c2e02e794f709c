using System.Text.Json;
using Cobblehop.Scenes;

namespace Cobblehop.Tools;

/// <summary>What came of playing a solution through the real game.</summary>
/// <param name="Fault">Null when the level is proved.</param>
public sealed record Proof(
    Subject Subject, string? Fault, bool Won = false, int Steps = 0, double Seconds = 0, int Allowance = 0,
    int HeartsLost = 0)
{
    /// <param name="solution">The one that the level stores, when none is given.</param>
    public static Proof Of(Subject subject, Solution? solution = null)
    {
        try
        {
            solution ??= subject.Open().ReadSolution();
            return solution is null ? new(subject, "has no solution; run the tool \"solve\"") : Play(subject, solution);
        }
        catch (Exception fault) when (fault is ContentException or DriverException)
        {
            return new(subject, fault.Message);
        }
    }

    /// <summary>
    /// As <see cref="Of"/> for each level with its stored solution, a few levels to a process, with as many processes at
    /// once as there are cores.
    /// </summary>
    public static List<Proof> OfEach(IReadOnlyList<Subject> subjects)
    {
        if (subjects.Count <= LevelsAProcess) return [.. subjects.Select(subject => Of(subject))];
        var waiting = new Queue<Subject>(subjects);
        return
        [
            .. Apart.Run(["prove", "--json"], subjects.Select(subject => subject.File), LevelsAProcess)
                .SelectMany(share => share.Files.Select((_, line) => line < share.Lines.Count
                    ? FromJson(waiting.Dequeue(), share.Lines[line])
                    : new(waiting.Dequeue(), $"was not proved, since its process stopped: {share.Errors}"))),
        ];
    }

    /// <summary>How many levels one process of <see cref="OfEach"/> proves: a few, so that the slow ones spread out.</summary>
    const int LevelsAProcess = 6;

    public string ToJson() => JsonSerializer.Serialize(new
    {
        level = Subject.Name,
        type = $"{Subject.Type}",
        won = Won,
        steps = Steps,
        seconds = Seconds,
        allowance = Allowance,
        heartsLost = HeartsLost,
        fault = Fault,
    });

    static Proof FromJson(Subject subject, string json)
    {
        var read = JsonDocument.Parse(json).RootElement;
        return new(subject, read.GetProperty("fault").GetString(), read.GetProperty("won").GetBoolean(),
            read.GetProperty("steps").GetInt32(), read.GetProperty("seconds").GetDouble(),
            read.GetProperty("allowance").GetInt32(), read.GetProperty("heartsLost").GetInt32());
    }

    public override string ToString() => $"{Subject.Name}: " + (Fault
        ?? $"won in {Steps} moves and {Seconds:0.0} s, allowance {(Allowance > 0 ? Allowance : "none")}, {HeartsLost} hearts lost");

    static Proof Play(Subject subject, Solution solution)
    {
        var attempt = new Attempt(subject, solution.Seed);
        string? fault = null;
        using (attempt)
        {
            foreach (char letter in solution.Steps.TakeWhile(_ => !attempt.IsOver)) attempt.Play(letter);
            attempt.AwaitWin();
            if (attempt.IsWon) attempt.SeeOut();
            else fault = $"is not won: {attempt.Shortfall}";
        }

        // Read after the game has closed, which can go wrong too.
        if (attempt.Error is { } error) fault = $"logs an error: {error}";
        double seconds = Math.Round((double)attempt.Frames / Time.FramesPerSecond, 2);
        return new(subject, fault, attempt.IsWon, attempt.Moves, seconds, attempt.Allowance, attempt.HeartsLost);
    }
}
