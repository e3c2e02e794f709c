/*
 * Records scores, achievement steps and event counts in the database, and reads them back for the
 * game and for the service screens. Writes and LoadScores go through Ask, so they need a signed-in
 * player and a working link. The leaderboards and achievements that exist come from the current
 * GameServicesSetup, and an id it does not list is answered with false and not stored.
 */
namespace Cobblehop.Platform;

// Leaderboards, achievements and events.
public sealed partial class LocalGameServices
{
    const int ListedScores = 10;

    public event Action<Achievement>? Unlocked;

    static GameServicesSetup Setup => GameServicesSetup.Current;

    public void ReportScore(string leaderboard, long score, Action<bool>? done) => Ask(
        "record a score",
        () =>
        {
            if (Setup.Leaderboards.All(board => board.Id != leaderboard)) return false;

            // A score that is reported again keeps the day on which it was first reached.
            long now = new DateTimeOffset(Device.UtcNow).ToUnixTimeSeconds();
            // Board and score together are the primary key, so a repeated score is ignored instead
            // of replacing the earlier row.
            database.Execute($"INSERT OR IGNORE INTO scores VALUES({leaderboard}, {score}, {now})");
            return true;
        },
        false,
        done);

    public void LoadScores(string leaderboard, Action<IReadOnlyList<LeaderboardScore>> done) =>
        Ask("load scores", () => BestScores(leaderboard), [], done);

    /// <summary>
    /// Raise cuts the step count down to the achievement's own total, so int.MaxValue means
    /// complete whatever that total is.
    /// </summary>
    public void Unlock(string achievement, Action<bool>? done) => SetStepsAtLeast(achievement, int.MaxValue, done);

    public void SetStepsAtLeast(string achievement, int steps, Action<bool>? done) =>
        Ask("record an achievement", () => Raise(achievement, steps), false, done);

    public void IncrementEvent(string id, int steps)
    {
        if (id == "" || steps <= 0) return;
        // With var this would become a plain string; as a FormattableString it carries the values
        // apart from the SQL.
        FormattableString add =
            $"INSERT INTO events VALUES({id}, {steps}) ON CONFLICT DO UPDATE SET count = count + {steps}";
        Ask("count an event", () => database.Execute(add), 0, null);
    }

    /// <summary>
    /// Read directly and not through Ask, so it works without a sign-in, and a database failure
    /// reaches the caller. An unknown id counts as 0.
    /// </summary>
    public long EventCount(string id) =>
        database.Query($"SELECT count FROM events WHERE id = {id}", row => row.GetInt64(0)).FirstOrDefault();

    public int StepsOf(string achievement) =>
        database.Query($"SELECT steps FROM achievements WHERE id = {achievement}", row => row.GetInt32(0))
            .FirstOrDefault();

    public void ShowLeaderboards() => Show(() =>
        new ServiceScreen.Leaderboards([.. Setup.Leaderboards.Select(board => (board, BestScores(board.Id)))]));

    public void ShowAchievements() =>
        Show(() => new ServiceScreen.Achievements([.. Setup.Achievements.Select(one => (one, StepsOf(one.Id)))]));

    IReadOnlyList<LeaderboardScore> BestScores(string board) => database.Query(
        $"SELECT score, at FROM scores WHERE board = {board} ORDER BY score DESC LIMIT {ListedScores}",
        row => new LeaderboardScore(row.GetInt64(0), DateTimeOffset.FromUnixTimeSeconds(row.GetInt64(1))));

    bool Raise(string id, int steps)
    {
        if (Setup.Achievements.FirstOrDefault(one => one.Id == id) is not { } achievement) return false;
        steps = Math.Min(steps, achievement.Steps);
        // Steps never go down, and a report that adds nothing still succeeds. With 10 steps in all
        // and 7 stored, a report of 5 changes nothing, while 12 is cut to 10 and unlocks.
        if (steps <= StepsOf(id)) return true;

        database.Execute($"REPLACE INTO achievements VALUES({id}, {steps})");
        // Reached only when the stored steps have just risen to the total, so repeating the report
        // does not raise the event again. The guard keeps a failing handler apart from the stored
        // result.
        if (steps == achievement.Steps) Log.Guard(() => Unlocked?.Invoke(achievement));
        return true;
    }
}
