/*
 * Bundles one Host with everything it records, so that a test can boot the game several times on
 * it and inspect what each run left. The constructor wires Prefs, Warnings and Kept into the host,
 * and Boot hands that same host to each run. The static helpers build and read stored profiles,
 * while Cloud and PutInCloud go through the saved games.
 */
using System.Text;
using Cobblehop.Platform;
using Cobblehop.Tools;

namespace Cobblehop.Game.Tests;

/// <summary>A device whose stores and clock last from one run to the next.</summary>
sealed class TestDevice
{
    /// <summary>
    /// Property initializers run before the constructor body, so the stores exist by the time the
    /// host takes them.
    /// </summary>
    public TestDevice() => Host = Workshop.NewHost() with
    {
        Preferences = Prefs,
        Log = entry => Warnings.AddRange(entry.Level == LogLevel.Warning ? [entry.Message] : []),
        KeepText = (name, text) => Kept[name] = text,
    };

    public Host Host { get; }
    public Disk Prefs { get; } = new();
    public List<string> Warnings { get; } = [];
    public Dictionary<string, string> Kept { get; } = [];
    public Link Link => ((LocalGameServices)Host.Games!).Link;

    /// <summary>A stored profile.</summary>
    public static string Json(long playTime, int gold) =>
        new CurrentUser { playTime = playTime, [ItemID.gold] = gold }.SerializeJSON()!;

    public static string Xml(long playTime, int gold) =>
        UserUtils.GetSerializedData(isXML: true, new CurrentUser { playTime = playTime, [ItemID.gold] = gold })!;

    public static int? GoldIn(string? json) => json is null ? null : CurrentUser.DeserializeJSON(json)[ItemID.gold];

    public static string? Cloud(GameDriver game, string name = ProfileAssistant.SavedGameJsonFile)
    {
        (bool IsHere, string? Text) answer = default;
        // The flag tells an answer without text apart from no answer yet; waiting for the text
        // alone would hang when nothing is saved.
        ProfileAssistant.GetSavedGameData(name, text => answer = (true, text));
        game.Until(() => answer.IsHere, "the saved game");
        return answer.Text;
    }

    public TestGame Boot() => TestGame.Boot(_ => Host);

    /// <summary>Stores a saved game as another device would.</summary>
    public void PutInCloud(string text, string name = ProfileAssistant.SavedGameJsonFile)
    {
        // Only the game services are shared with this second driver. It must be signed in before
        // the commit, hence the wait.
        using var other = new GameDriver(Workshop.NewHost() with { Games = Host.Games });
        other.Until(() => MyPlayGameManager.main.IsAuthenticated, "the sign-in");
        Host.Games!.CommitAtOnce(new SavedGame(name), Encoding.UTF8.GetBytes(text));
    }

    public sealed class Disk : MemoryPreferences
    {
        public bool IsFull { get; set; }

        /// <summary>
        /// A full disk reports each write as failed.
        /// </summary>
        protected override bool Write(IReadOnlyCollection<string> keys) => !IsFull;
    }
}
