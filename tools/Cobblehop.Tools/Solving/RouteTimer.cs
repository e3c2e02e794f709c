using System.Text;
using Cobblehop.Scenes;

namespace Cobblehop.Tools;

/// <summary>
/// Finds the waits that get a route through a level unhurt. It knows no hazard: it only replays the real game from
/// the start and sees what happens. Waits are counted in ticks, of one full stop each.
/// </summary>
public sealed partial class RouteTimer
{
    /// <summary>How much later than at first a key is tried.</summary>
    const int MaxDelayTicks = 100;

    /// <summary>How many keys before the furthest one reached are still tried again.</summary>
    const int MaxBacktrack = 12;

    /// <summary>What was struck takes a moment to give way, and until then a step towards it is one more hit.</summary>
    const int StrikeTicks = 2;

    const int TickFrames = (int)(Solution.WaitSeconds * Time.FramesPerSecond + 0.5);

    readonly Subject subject;
    readonly Solution route;
    readonly string keys;

    /// <summary>The least wait before each key.</summary>
    int[] least;

    int replays;

    /// <param name="Ready">For each key reached, the frame at which the wait before it began.</param>
    /// <param name="Trouble">What went wrong at the last key reached; null for a win.</param>
    /// <param name="CannotWait">It went wrong before the key was pressed, so waiting longer is no use.</param>
    sealed record Replay(List<int> Ready, List<Outcome> Outcomes, string Steps, string? Trouble, bool CannotWait);

    public RouteTimer(Subject subject, Solution route)
    {
        (this.subject, this.route) = (subject, route);
        keys = string.Concat(route.Steps.Where(char.IsLetter));
        least = LeastWaits();
        if (keys == "") throw new SolveException("the route has no step");
    }

    int[] LeastWaits() => [.. route.Steps.Split([.. keys]).Take(keys.Length).Select(stops => stops.Length)];

    /// <summary>
    /// Depth first, each key as early as it can be. Replays are dear, so a key that has led nowhere at some moment is
    /// not tried at that moment again, however the character got there.
    /// </summary>
    int[]? FindEarliest(out string trouble)
    {
        int[] waits = [.. least];
        HashSet<(int Key, int Tick)> tried = [];
        Dictionary<int, int> firstTick = [];
        int furthest = -1;
        for (trouble = ""; ;)
        {
            var replay = Play(waits);
            if (replay.Trouble is null) return waits;

            int key = replay.Ready.Count - 1;
            if (key > furthest) (furthest, trouble) = (key, $"at key {key + 1} ({keys[key]}), {replay.Trouble}");
            for (int i = 0; i <= key; i++) firstTick.TryAdd(i, TickOf(i));
            for (int i = 0; i <= key; i++) tried.Add((i, TickOf(i)));

            for (key -= replay.CannotWait ? 1 : 0; ; key--)
            {
                if (key < Math.Max(0, furthest - MaxBacktrack)) return null;
                while (tried.Contains((key, TickOf(key)))) waits[key]++;
                if (TickOf(key) <= firstTick[key] + MaxDelayTicks) break;
            }
            Array.Copy(least, key + 1, waits, key + 1, keys.Length - key - 1);

            int TickOf(int i) => replay.Ready[i] / TickFrames + waits[i];
        }
    }

    Replay Replayed(int[] waits)
    {
        replays++;
        using var attempt = new Attempt(subject, route.Seed);
        var (ready, outcomes, steps) = (new List<int>(), new List<Outcome>(), new StringBuilder());
        for (int key = 0; key < keys.Length && !attempt.IsWon; key++)
        {
            if (outcomes is [.., Outcome.Struck] && keys[key] == keys[key - 1]) Idle(StrikeTicks);
            ready.Add(attempt.Frames);
            Idle(waits[key]);
            if (attempt.IsWon) break;
            if (Mishap() is { } whileWaiting) return End(whileWaiting, cannotWait: true);

            outcomes.Add(Press(keys[key]));
            if (attempt.IsWon) break;
            if (outcomes[^1] == Outcome.Refused) return End($"nothing happens at {attempt.Whereabouts}");
            if (key < keys.Length - 1 && Mishap() is { } onTheWay) return End(onTheWay);
        }
        attempt.AwaitWin();
        return End(Mishap() ?? (attempt.IsWon ? null : attempt.Shortfall));

        Outcome Press(char letter)
        {
            steps.Append(letter);
            return attempt.Play(letter);
        }

        void Idle(int ticks)
        {
            for (int i = 0; i < ticks && !attempt.IsOver; i++) Press(Solution.WaitLetter);
        }

        string? Mishap() => attempt.Error is { } error ? throw new SolveException($"it logs an error: {error}")
            : attempt.HeartsLost > 0 ? $"a heart is lost at {attempt.Whereabouts}"
            : attempt.IsOver && !attempt.IsWon ? attempt.Shortfall : null;

        Replay End(string? trouble, bool cannotWait = false) =>
            new(ready, outcomes, $"{steps}", trouble ?? Mishap(), cannotWait);
    }
}
