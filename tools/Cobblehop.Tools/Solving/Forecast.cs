using Cobblehop.Game;
using Cobblehop.Scenes;

namespace Cobblehop.Tools;

/// <summary>
/// Tells what a route would meet at any time, without playing it. That is possible in a level whose hazards keep their
/// own time and whose ground stands still: there it is enough to have watched the hazards once and walked the route once.
/// </summary>
sealed class Forecast
{
    /// <summary>The hazards are watched for as long as the bare route takes, and this much more.</summary>
    const int SpareFrames = 30 * Time.FramesPerSecond, SpareFramesPerKey = 3 * Time.FramesPerSecond;

    readonly List<Box[]> hazards = [];
    readonly Dictionary<(Box[] Path, int Frame), bool> known = [];

    /// <summary>One key as it went for a character that nothing could hurt.</summary>
    /// <param name="Standing">The character's box through a tick of waiting before the key.</param>
    /// <param name="Path">Its box in each frame after.</param>
    public sealed record Stride(Box[] Standing, Box[] Path, Outcome Outcome, string From, string To);

    public List<Stride> Strides { get; } = [];

    /// <summary>Null if the level does not run like clockwork, or the route does not win even when nothing hurts.</summary>
    public static Forecast? Of(Subject subject, Solution route, int tickFrames)
    {
        var forecast = new Forecast();
        List<Box[]> onTheWay = [];
        if (!forecast.Walk(subject, route, tickFrames, onTheWay)) return null;

        int frames = onTheWay.Count + SpareFrames + SpareFramesPerKey * forecast.Strides.Count;
        return forecast.Watch(subject, route.Seed, frames) && onTheWay.Zip(forecast.hazards).All(
            frame => frame.First.Select(box => box.Bounds).SequenceEqual(frame.Second.Select(box => box.Bounds)))
            ? forecast
            : null;
    }

    /// <summary>The frames that were watched, which a time limit cuts short.</summary>
    public int Frames => hazards.Count;

    public bool Hurts(Box[] path, int frame)
    {
        if (known.TryGetValue((path, frame), out bool hurts)) return hurts;
        for (int i = 0; i < path.Length && frame + i < Frames && !hurts; i++)
        {
            var (box, bounds) = (path[i], path[i].Bounds);
            hurts = Array.Exists(hazards[frame + i], hazard => hazard.Bounds.Meets(bounds) && hazard.Overlaps(box));
        }
        return known[(path, frame)] = hurts;
    }

    bool Walk(Subject subject, Solution route, int tickFrames, List<Box[]> seen)
    {
        using var attempt = new Attempt(subject, route.Seed);
        var (lookout, body) = (new Lookout(attempt, seen), attempt.Player.Node.Require<BoxCollider>());
        List<Box> path = [];
        attempt.FrameRan += () => path.Add(body.InWorld);
        foreach (char letter in route.Steps.TakeWhile(_ => !attempt.IsOver))
        {
            var (standing, from) = (body.InWorld, attempt.Whereabouts);
            path.Clear();
            var outcome = attempt.Play(letter);
            if (!char.IsLetter(letter)) continue;
            if (outcome is Outcome.Refused or Outcome.Struck) return false;
            Strides.Add(new([.. Enumerable.Repeat(standing, tickFrames)], [.. path], outcome, from, attempt.Whereabouts));
        }

        // A win that comes late would leave the character standing among the hazards.
        path.Clear();
        attempt.AwaitWin();
        if (Strides is [.., var last]) Strides[^1] = last with { Path = [.. last.Path, .. path] };
        return attempt is { IsWon: true, Error: null } && lookout.IsGroundStill;
    }

    bool Watch(Subject subject, long seed, int frames)
    {
        using var attempt = new Attempt(subject, seed);
        var lookout = new Lookout(attempt, hazards);
        while (Frames < frames && !attempt.IsOver && lookout.IsGroundStill) attempt.Play(Solution.WaitLetter);
        return lookout.IsGroundStill && attempt.Error is null;
    }

    /// <summary>Makes the character proof against harm, and notes in every frame where harm is.</summary>
    sealed class Lookout
    {
        public Lookout(Attempt attempt, List<Box[]> seen)
        {
            attempt.Player.isInvincibility = true;
            var all = attempt.Level.Node.GetAllBelow<BoxCollider>();
            var harmful = all.FindAll(box => box.Node.Tag == Tags.DungeonWeapon);
            var solid = all.Where(box => !box.IsTrigger && box.Node.GetAbove<Body>() is null)
                .Where(box => box.Node.Tag != Tags.Smashable)
                .Select(box => (Box: box, box.IsRunning, box.Node.Position)).ToList();

            attempt.FrameRan += () =>
            {
                if (attempt.IsWon) return;
                seen.Add([.. harmful.Where(box => box.IsRunning).Select(box => box.InWorld)]);
                IsGroundStill &= solid.TrueForAll(
                    was => was.Box.IsRunning == was.IsRunning && was.Box.Node.Position == was.Position);
            };
        }

        public bool IsGroundStill { get; private set; } = true;
    }
}
