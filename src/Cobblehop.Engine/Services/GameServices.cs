namespace Cobblehop.Engine;

/// <summary>
/// The player's account: sign-in, saved games, leaderboards, achievements and events. Every answer comes in a later
/// frame, and every request but the sign-in fails while signed out.
/// </summary>
public interface IGameServices
{
    /// <summary>Raised when a screen that was asked for is ready to be drawn.</summary>
    event Action<ServiceScreen>? ScreenOpened;

    /// <summary>Raised once in an achievement's life.</summary>
    event Action<Achievement>? Unlocked;

    bool LogsRequests { get; set; }

    /// <summary>Null until this run has signed in.</summary>
    UserProfile? LocalUser { get; }

    /// <summary>As last loaded.</summary>
    IReadOnlyList<UserProfile> Friends { get; }

    void Authenticate(Action<bool> done);
    void LoadFriends(Action<bool> done);
    void LoadUsers(IReadOnlyList<string> ids, Action<IReadOnlyList<UserProfile>> done);

    void ReportScore(string leaderboard, long score, Action<bool>? done);

    /// <summary>The best first; none when they cannot be loaded.</summary>
    void LoadScores(string leaderboard, Action<IReadOnlyList<LeaderboardScore>> done);

    void Unlock(string achievement, Action<bool>? done);
    void SetStepsAtLeast(string achievement, int steps, Action<bool>? done);
    void IncrementEvent(string id, int steps);

    /// <summary>A name that nothing is saved under opens too, and reads as no bytes.</summary>
    void Open(string name, Action<SavedGameStatus, SavedGame?> done);

    void Read(SavedGame game, Action<SavedGameStatus, byte[]?> done);

    /// <summary>Stores the data with the handle's description and played time.</summary>
    void Commit(SavedGame game, byte[] data, Action<SavedGameStatus, SavedGame?> done);

    /// <summary>Blocks until it is stored: for a game that is closing, and has no later frame.</summary>
    SavedGameStatus CommitAtOnce(SavedGame game, byte[] data);

    void Delete(SavedGame game, Action<bool>? done);

    void ShowLeaderboards();
    void ShowAchievements();
    void ShowSavedGames(string title, int most, bool allowsDeleting);
}

public enum SavedGameStatus { Success = 1, Timeout = -1, InternalError = -2, AuthenticationError = -3, BadInput = -4 }

public sealed record UserProfile(string Id, string Name);

public sealed record SavedGame(string Name, string Description = "", TimeSpan PlayedTime = default);

public sealed record LeaderboardScore(long Value, DateTimeOffset Date);
