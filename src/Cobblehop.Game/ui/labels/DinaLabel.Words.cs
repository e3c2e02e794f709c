/*
 * Supplies the live words that UpdateLabel puts in place of a mask's braces. Word looks a name up
 * and reads the session, the player or a manager at the moment of the call, so a label shows a
 * change only once it is refreshed. Names match exactly, spelling and spaces included, and an
 * unknown one throws, so renaming a word means changing the masks that use it too. The small
 * helpers settle how missing data reads: as nothing, a dash or a clock at zero.
 */
using System.Reflection;

namespace Cobblehop.Game;

public sealed partial class DinaLabel
{
    /// <summary>
    /// NextLifeTimer also shows this while lives fill their slots, without looking at the time of
    /// the next life.
    /// </summary>
    const string NoTimeLeft = "00:00:00";

    /// <summary>
    /// Drawn anew at each call outside episodes, so a label that refreshes while it is shown may
    /// change its phrase.
    /// </summary>
    static readonly string[] Praise = ["! Well Done !", "! Good Job !", "! Great Work !", "! Excellent !"];

    static SessionManager Session => SessionManager.main;
    static bool IsEpisode => Session.curLevelType == LevelType.Episode;
    /// <summary>
    /// The index counts from zero: index 0 reads as level 1, for boss levels as well as episodes.
    /// </summary>
    static int LevelNumber => Session.curLevelIndex + 1;
    static CurrentUser Player => CurrentUser.main;
    static Assembly Product => typeof(DinaLabel).Assembly;

    /// <summary>The text of a live value as it is now.</summary>
    public static string Word(string name) => name switch
    {
        "CurrentLevel" => Session.curLevelType switch
        {
            LevelType.Episode => $"Level\n{LevelNumber}",
            LevelType.BossMode => $"Boss Lv.\n{LevelNumber}",
            LevelType.PuzzleLeague => "Puzzle\nCollection",
            LevelType.Jump or LevelType.TheWay => $"{Session.curLevelType}",
            var mode => $"Mode\n{mode}",
        },
        "CurrentLevelComplete" => Session.curLevelType switch
        {
            LevelType.Episode => $"Level {LevelNumber} Clear",
            LevelType.BossMode => $"Boss {LevelNumber} Clear",
            var mode => $"{mode} Mode",
        },
        "Congratulation" => IsEpisode ? "! Congratulation !" : Praise[Rng.Cosmetic.Range(0, Praise.Length)],
        "PlaySessionTime" => $"{Session.sessionTime}",
        "CurScore" => IsEpisode || Session.curLevelType == LevelType.BossMode
            ? $"{Session.sessionTime}"
            : $"{Session.GetCurLevelScore()}",
        "CurModeToken" => IsEpisode ? "--" : $"+ {Session.GetCurLevelScore() / 10}",

        "Cur Limitation Type" => LimitPhrase("label_extramoves", "label_extratime"),
        "No More Limitation Title" => LimitPhrase("label_nomove_title", "label_notime_title"),
        "AddLimitation" when Session.CurLevelInfo is null => "",
        "AddLimitation" => Session.Limitation == LimitationType.Move
            ? $"{Project.main.ResurrectionIncreaseLimitationMove}"
            : $"{Project.main.ResurrectionIncreaseLimitationTime}",

        "CurLevelType BestScore" => IsEpisode ? Word("BestScore Episode") : BestScore(Session.curLevelType),
        "BestScore Episode" => Score(Player.GetEpisodeScore(Session.curLevelIndex)),
        "BestScore A" => BestScore(LevelType.A),
        "BestScore B" => BestScore(LevelType.B),
        "BestScore C" => BestScore(LevelType.C),
        "BestScore D" => BestScore(LevelType.D),
        "BestScore E" => BestScore(LevelType.E),
        "MiniGame TheWay" => BestScore(LevelType.TheWay),
        "MiniGame Jump" => BestScore(LevelType.Jump),

        "Gold" => $"{Player[ItemID.gold]}",
        "LifesCount" => $"{Player[ItemID.life]}",
        "ExtraLifesCount" => $"{Reference.Get("ExtraLifes")}",
        "NextLifeTimer" => Player[ItemID.life] < Player[ItemID.lifeslot]
            ? Countdown(Player.next_life_time, @"hh\:mm\:ss")
            : NoTimeLeft,
        "UnlimitedLifeTimer" => Countdown(Player.unlimited_lifes, @"dd\:hh\:mm\:ss"),
        "DailyMission Time" => DailyMissionManager.main.ExpiredTime,
        "SpinRefillTime" => SpinWheelAssistant.main.spinTask?.GetTimer() ?? "",
        "NextRewardAdTimer" => "",
        "Curent User Level" => $"{Player.level}",
        "PlayerLevel" => $"{PlayerManager.main.playerLevel}",

        "BossModeTime" => BossModeAssistant.main.taskTime?.GetTimer() ?? "",
        "BossModeLastLevel" => $"{BossModeAssistant.main.lastLevelIndex + 1}",
        "BossModeRequireLevel" => $"{BossModeAssistant.main.requireEpisodeLevel + 1}",
        "PuzzleLeagueReauireLevel" => $"{PuzzleLeagueManager.main.requireMinimumLevel}",
        "PuzzleLeague Time" => PuzzleLeagueManager.main.ExpiredTime,

        "Time Sale Time" => SaleItemManager.main.GetTime(),
        "HintCost" => $"{Project.main.Hint_Cost}",
        "SheildCost" => $"{Project.main.ShieldCost}",
        "ResurrectionCost" => $"{Project.main.ResurrectionCost}",
        "ProductVersion" => Product.GetName().Version!.ToString(2),
        "ProductCompany" => Product.GetCustomAttribute<AssemblyCompanyAttribute>()!.Company,
        _ => throw new ArgumentException($"No label word is named \"{name}\"."),
    };

    /// <summary>
    /// A level limited by neither moves nor time gives an empty text, so the label goes blank.
    /// </summary>
    static string LimitPhrase(string forMoves, string forTime) => Session.Limitation switch
    {
        LimitationType.Move => LocalizationAssistant.main[forMoves],
        LimitationType.Time => LocalizationAssistant.main[forTime],
        _ => "",
    };

    /// <summary>
    /// For modes that keep one score per type. Episodes keep one per level, which is why
    /// "CurLevelType BestScore" branches before it gets here.
    /// </summary>
    static string BestScore(LevelType type) => Score(Player.GetLevelScore(type));

    /// <summary>
    /// Zero counts as not yet played: 0 gives "-", 120 gives "120".
    /// </summary>
    static string Score(int score) => score > 0 ? $"{score}" : "-";

    /// <summary>
    /// A null end makes the difference null, which fails the pattern just as a past end does, so
    /// both read as no time left. With 90 seconds to go, the hours format gives "00:01:30". Its hh
    /// part holds only the hours within a day, so a span that can exceed 24 hours needs dd in its
    /// format. Fractions of a second are cut off, not rounded.
    /// </summary>
    static string Countdown(DateTime? end, string format) =>
        end - Device.UtcNow is { Ticks: > 0 } left ? left.ToString(format) : NoTimeLeft;
}
