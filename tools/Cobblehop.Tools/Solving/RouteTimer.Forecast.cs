using Cobblehop.Scenes;

namespace Cobblehop.Tools;

// A gauntlet takes thousands of tries. Where they can be forecast, only the one that is settled on is really played.
public sealed partial class RouteTimer
{
    Forecast? forecast;

    /// <summary>By how many ticks the whole route must be able to run late.</summary>
    int leeway;

    /// <exception cref="SolveException">No waits were found.</exception>
    public Finding Run()
    {
        forecast = Forecast.Of(subject, route, TickFrames);
        var (waits, narrowest) = Search();
        var replay = Replayed(waits);
        if (forecast is not null && replay.Trouble is not null)
        {
            (forecast, least) = (null, LeastWaits());
            (waits, narrowest) = Search();
            replay = Replayed(waits);
        }
        return new(new Solution(replay.Steps, route.Seed), $"{Describe(narrowest)}; {replays} replays");
    }

    /// <summary>Left to itself the search scrapes past every hazard, so it is first asked to leave room.</summary>
    int[]? FindRoomy()
    {
        int[]? waits = null;
        for (leeway = forecast is null ? 0 : WideTicks - 1; leeway > 0 && waits is null; leeway--)
            waits = FindEarliest(out _);
        leeway = 0;
        return waits;
    }

    Replay Play(int[] waits) => forecast is null ? Replayed(waits) : Foreseen(forecast, waits);

    Replay Foreseen(Forecast forecast, int[] waits)
    {
        var (ready, outcomes, frame) = (new List<int>(), new List<Outcome>(), 0);
        foreach (var (key, stride) in forecast.Strides.Index())
        {
            ready.Add(frame);
            for (int tick = 0; tick < waits[key]; tick++, frame += TickFrames)
            {
                if (Hurts(stride.Standing)) return End($"a heart is lost at {stride.From}", true);
            }
            if (frame >= forecast.Frames) return End("time runs out", cannotWait: true);

            outcomes.Add(stride.Outcome);
            if (Hurts(stride.Path)) return End($"a heart is lost at {stride.To}");
            frame += stride.Path.Length;
        }
        return End(null);

        bool Hurts(Box[] path)
        {
            for (int late = 0; late <= leeway; late++)
            {
                if (forecast.Hurts(path, frame + late * TickFrames)) return true;
            }
            return false;
        }

        Replay End(string? trouble, bool cannotWait = false) => new(ready, outcomes, "", trouble, cannotWait);
    }
}
