using Cobblehop.Scenes;

namespace Cobblehop.Tools;

// A window is the run of waits before a key with which the level is still won.
public sealed partial class RouteTimer
{
    /// <summary>The narrowest window that is fair to a player, and the width beyond which none is measured.</summary>
    const int FairTicks = 3, WideTicks = 9;

    /// <summary>How often an unfair window is let pass, in the hope of a wider one.</summary>
    const int MaxRetries = 4;

    /// <param name="Closes">The first wait before the key that is too long.</param>
    sealed record Window(int Key, int Ticks, int Closes);

    /// <exception cref="SolveException">No waits were found.</exception>
    (int[] Waits, Window Narrowest) Search()
    {
        string trouble = "";
        var waits = FindRoomy() ?? FindEarliest(out trouble)
                    ?? throw new SolveException($"no waits get the route through: {trouble}");
        var best = Centre(waits);
        var window = best.Narrowest;
        for (int retry = 0; retry < MaxRetries && window.Ticks < FairTicks; retry++)
        {
            least[window.Key] = window.Closes;
            if (FindEarliest(out _) is not { } later) break;
            (waits, window) = Centre(later);
            if (window.Ticks > best.Narrowest.Ticks) best = (waits, window);
        }
        return best;
    }

    string Describe(Window window) => window.Ticks >= WideTicks
        ? $"narrowest window: {WideTicks * Solution.WaitSeconds:0.0} s or more"
        : $"narrowest window: {window.Ticks * Solution.WaitSeconds:0.0} s, before key {window.Key + 1} ({keys[window.Key]})"
          + (window.Ticks < FairTicks ? ", which is too short to be fair" : "");

    /// <summary>
    /// Moves each wait to the middle of its window. A player runs from one halt to the next, so windows are measured
    /// where a run begins: at the start, after a wait, and after a deed that may have set something off.
    /// </summary>
    /// <param name="wide">How wide a window is measured before the next.</param>
    /// <param name="moving">False measures the windows round the waits as they stand.</param>
    (int[] Waits, Window Narrowest) Centre(int[] waits, int wide = WideTicks, bool moving = true)
    {
        var outcomes = Play(waits).Outcomes;
        var narrowest = new Window(0, WideTicks, 0);
        int[] halts = [.. Enumerable.Range(0, outcomes.Count)
            .Where(key => key == 0 || waits[key] > 0 || outcomes[key - 1] != Outcome.Stepped)];
        foreach (int key in halts)
        {
            List<int[]> winning = [waits];
            while (winning.Count < wide && Shift(winning[0], key, -1) is { } earlier) winning.Insert(0, earlier);
            while (winning.Count < wide && Shift(winning[^1], key, 1) is { } later) winning.Add(later);
            if (winning.Count < narrowest.Ticks) narrowest = new(key, winning.Count, winning[^1][key] + 1);

            bool needsNoWait = winning.Count == WideTicks && waits[key] == least[key];
            if (moving && !needsNoWait) waits = winning[winning.Count / 2];
        }
        return (waits, narrowest);
    }

    /// <summary>
    /// What is unfair in a solution as it is stored: its narrowest window if that is too short for a player who reacts
    /// to what they see, else null. Each window is measured only until it is wide enough, a fraction of the replays
    /// that a search takes.
    /// </summary>
    public string? TooShort()
    {
        int[] waits = least;
        least = new int[keys.Length];
        var window = Centre(waits, FairTicks, moving: false).Narrowest;
        return window.Ticks < FairTicks ? Describe(window) : null;
    }

    /// <summary>
    /// Null when the level is lost with this wait a tick longer or shorter. The next wait makes up for the tick, as
    /// suits a hazard that keeps its own time, or else stays, as suits one that the player sets off.
    /// </summary>
    int[]? Shift(int[] waits, int key, int ticks)
    {
        int[] shifted = [.. waits];
        if ((shifted[key] += ticks) < least[key]) return null;

        int next = Enumerable.Range(0, keys.Length).FirstOrDefault(i => i > key && waits[i] > least[i], -1);
        if (next >= 0)
        {
            int[] madeUp = [.. shifted];
            madeUp[next] -= ticks;
            if (Play(madeUp).Trouble is null) return madeUp;
        }
        return Play(shifted).Trouble is null ? shifted : null;
    }
}
