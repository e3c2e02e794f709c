namespace Cobblehop.Engine;

/// <summary>What a screen of the game services holds. The game draws it.</summary>
public abstract record ServiceScreen
{
    public sealed record Leaderboards(IReadOnlyList<(Leaderboard Board, IReadOnlyList<LeaderboardScore> Scores)> Boards)
        : ServiceScreen;

    public sealed record Achievements(IReadOnlyList<(Achievement Achievement, int Steps)> Progress) : ServiceScreen;

    public sealed record SavedGames(string Title, IReadOnlyList<SavedGame> Games, bool AllowsDeleting) : ServiceScreen;
}
