namespace Cobblehop.Game;

public sealed partial class PuzzleLeagueManager
{
    /// <summary>One level of the pool: an episode key puzzle, played against its own clock.</summary>
    public sealed class PLevelInfo
    {
        public int orderIndex;
        public string levelName = "";

        /// <summary>The template's own move allowance.</summary>
        public int moveCount;

        /// <summary>The episode level that it is.</summary>
        public int levelIndex;

        public LimitationType limitationtype = LimitationType.Time;

        /// <summary>Moves or seconds of an attempt.</summary>
        public int limitationCount;
    }

    /// <summary>An episode key puzzle that the pool may take.</summary>
    public sealed class PuzzleLevelInfo
    {
        public int levelIndex;
        public string name = "";
        public LimitationType limitationtype;
        public int limitationCount;
        public int defaultLife = 3;
        public Dictionary<MissionType, int> lMissions2 = [];
    }
}

public sealed partial class PuzzleLeagueManager
{
    /// <summary>The episode levels that the pool takes: those won by filling holders.</summary>
    /// <param name="episode">The templates' roots, in the catalogue's order.</param>
    public static List<PuzzleLevelInfo> CheckPuzzleLevel(IEnumerable<(string Name, LevelInfo Level)> episode) =>
    [
        .. episode.Select((level, index) => (level.Name, level.Level, index))
            .Where(level => level.Level.lMissions2.ContainsKey(MissionType.MatchKeyHolder))
            .Select(level => new PuzzleLevelInfo
            {
                levelIndex = level.index,
                name = level.Name,
                limitationtype = level.Level.limitationtype,
                limitationCount = level.Level.limitationCount,
                defaultLife = level.Level.defaultLife,
                lMissions2 = level.Level.lMissions2.ToDictionary(mission => mission.Key, mission => (int)mission.Value),
            }),
    ];

    /// <summary>The pool, one entry for each candidate, each played against a clock that its allowance sets.</summary>
    public static List<PLevelInfo> SetlLevelInfos(List<PuzzleLevelInfo> candidates) =>
    [
        .. candidates.Select((candidate, index) => new PLevelInfo
        {
            orderIndex = index,
            levelIndex = candidate.levelIndex,
            levelName = candidate.name,
            moveCount = candidate.limitationCount,
            limitationtype = LimitationType.Time,
            limitationCount = LeagueSeconds(candidate.limitationCount),
        }),
    ];

    static int LeagueSeconds(int allowance) => allowance switch
    {
        < 50 => 360,
        < 100 => 420,
        < 150 => 480,
        < 200 => 600,
        _ => 900,
    };
}
