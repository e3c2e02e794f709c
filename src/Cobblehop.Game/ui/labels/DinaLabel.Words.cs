using System.Reflection;

namespace Cobblehop.Game;

public sealed partial class DinaLabel
{
    const string NoTimeLeft = "00:00:00";

    static CurrentUser Player => CurrentUser.main;
    static Assembly Product => typeof(DinaLabel).Assembly;

    /// <summary>The text of a live value as it is now.</summary>
    public static string Word(string name) => name switch
    {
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
        "NextRewardAdTimer" => "",
        "Curent User Level" => $"{Player.level}",
        "PlayerLevel" => $"{PlayerManager.main.playerLevel}",

        "HintCost" => $"{Project.main.Hint_Cost}",
        "SheildCost" => $"{Project.main.ShieldCost}",
        "ResurrectionCost" => $"{Project.main.ResurrectionCost}",
        "ProductVersion" => Product.GetName().Version!.ToString(2),
        "ProductCompany" => Product.GetCustomAttribute<AssemblyCompanyAttribute>()!.Company,
        _ => throw new ArgumentException($"No label word is named \"{name}\"."),
    };

    static string BestScore(LevelType type) => Score(Player.GetLevelScore(type));

    static string Score(int score) => score > 0 ? $"{score}" : "-";

    static string Countdown(DateTime? end, string format) =>
        end - Device.UtcNow is { Ticks: > 0 } left ? left.ToString(format) : NoTimeLeft;
}
