namespace Cobblehop.Game;

/// <summary>Submits scores to the leaderboard of each kind of level.</summary>
public sealed class RankingSystem : TesselAssistant<RankingSystem>
{
    public string episodeLeaderboardID = "", bossModeLeaderboardID = "";
    public string aModeLeaderboardID = "", bModeLeaderboardID = "", cModeLeaderboardID = "";
    public string dModeLeaderboardID = "", eModeLeaderboardID = "";
    public string wayModeLeaderboardID = "", jumpModeLeaderboardID = "";

    public Sprite? myAvataSprite;
    public Action<Sprite?>? OnLoadMyAvata;

    /// <summary>Does nothing for a player who is signed out, or for a kind without a board.</summary>
    public void SubmitScore(LevelType type, int score)
    {
        string board = type switch
        {
            LevelType.Episode => episodeLeaderboardID,
            LevelType.A => aModeLeaderboardID,
            LevelType.B => bModeLeaderboardID,
            LevelType.C => cModeLeaderboardID,
            LevelType.D => dModeLeaderboardID,
            LevelType.E => eModeLeaderboardID,
            LevelType.TheWay => wayModeLeaderboardID,
            LevelType.Jump => jumpModeLeaderboardID,
            LevelType.BossMode => bossModeLeaderboardID,
            _ => "",
        };
        if (board != "" && MyPlayGameManager.main.IsAuthenticated) MyPlayGameManager.main.ReportScore(score, board);
    }
}
