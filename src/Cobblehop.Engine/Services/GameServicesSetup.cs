namespace Cobblehop.Engine;

/// <summary>The leaderboards and achievements that the game services know, in the order of their screens.</summary>
public sealed record GameServicesSetup(IReadOnlyList<Leaderboard> Leaderboards, IReadOnlyList<Achievement> Achievements)
{
    public const string Path = "settings/game-services.yaml";

    public static GameServicesSetup Current => ContentFolder.Current.Cached(Path, () =>
    {
        var file = ContentFolder.Current.ReadYaml(Path);
        var boards = file["leaderboards"].As<List<Leaderboard>>();
        var achievements = file["achievements"].As<List<Achievement>>();
        if (achievements.Exists(achievement => achievement.Steps < 1))
            throw file["achievements"].Fault("expected at least 1 step in every achievement");
        return new GameServicesSetup(boards, achievements);
    });
}

public sealed class Leaderboard
{
    public required string Id { get; init; }

    /// <summary>A phrase.</summary>
    public required string Name { get; init; }

    public required Sprite Icon { get; init; }
}

public sealed class Achievement
{
    public required string Id { get; init; }

    /// <summary>A phrase.</summary>
    public required string Name { get; init; }

    /// <summary>A phrase, in which {0} is the number of steps.</summary>
    public required string Description { get; init; }

    public required Sprite Icon { get; init; }

    /// <summary>1 for one that is unlocked whole.</summary>
    public int Steps { get; init; } = 1;
}
