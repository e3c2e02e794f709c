/*
 * Names the session's analytics events by level type and sends them. IPlayerDeath passes
 * DeathEvent to CustomAnalyticsEvent, which reads the session's counters at the moment of the
 * call, so an event sent after Quit has zeroed levelTryNum would report N:0.
 */
namespace Cobblehop.Game;

public sealed partial class SessionManager
{
    string WinEvent => curLevelType switch
    {
        LevelType.BossMode => "BossModeComplete",
        LevelType.PuzzleLeague => "PuzzleLeague",
        _ => "Complete",
    };

    /// <summary>
    /// League deaths share the boss mode's event name; the parameter's key, Mini_Puzzle_ or
    /// Mini_Boss_, still tells them apart.
    /// </summary>
    string DeathEvent => curLevelType switch
    {
        LevelType.Episode => "PlayerDead",
        LevelType.BossMode or LevelType.PuzzleLeague => "BossModeDeath",
        _ => "PlayerDeath",
    };

    /// <summary>Sends an event with one parameter: its key names the level, and its value sums up the attempt.</summary>
    public void CustomAnalyticsEvent(string name)
    {
        var (key, prefix) = curLevelType switch
        {
            LevelType.Episode => ($"Ep_{curLevelIndex}", ""),
            LevelType.BossMode => ($"Mini_Boss_{curLevelIndex}", "Boss "),
            LevelType.PuzzleLeague => ($"Mini_Puzzle_{curLevelIndex}", "Puzzle "),
            LevelType.TheWay => ("Mini", "T "),
            LevelType.Jump => ("Mini", "J "),
            _ => ("Mini", $"{curLevelType} "),
        };
        string attempt = $"ST:{sessionTime} N:{levelTryNum} SC:{sessionCount}";
        FennicAnalytics.Event(name, [(key, $"{prefix}{attempt} PT:{CurrentUser.main.playTime} V:{Device.AppVersion}")]);
    }
}
