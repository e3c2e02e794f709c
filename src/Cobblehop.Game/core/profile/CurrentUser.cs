using System.Text.Json;

namespace Cobblehop.Game;

/// <summary>
/// The player's profile. Reading an item or a key that is absent adds it. Changes stay in memory until
/// <see cref="ProfileAssistant"/> writes them.
/// </summary>
public sealed partial class CurrentUser : User
{
    public static CurrentUser main = null!;

    /// <summary>Seconds that the game has run with this profile.</summary>
    public long playTime;

    public Dictionary<ItemID, int> inventory = [];
    public Dictionary<string, int> MyIntData = [];

    /// <summary>Absent while lives are full.</summary>
    public DateTime? next_life_time;

    /// <summary>When unlimited lives end.</summary>
    public DateTime? unlimited_lifes;

    public Dictionary<string, string> myInventory = [];
    public DateTime? lastSave;

    /// <summary>An item's count changed by this much.</summary>
    public static event Action<ItemID, int>? OnChangeItem;

    public override int level
    {
        get
        {
            int highest = 0;
            foreach (int index in score.Keys) highest = Math.Max(highest, index);
            return Math.Min(highest, int.MaxValue - 1) + 1;
        }
    }

    /// <summary>An item's count. It is not clamped: check a price before subtracting it.</summary>
    public int this[ItemID id]
    {
        get => inventory.TryGetValue(id, out int count) ? count : inventory[id] = FirstStartCount(id);
        set
        {
            bool isKnown = inventory.TryGetValue(id, out int old);
            inventory[id] = value;
            if (isKnown && value != old) OnChangeItem?.Invoke(id, value - old);
        }
    }

    public string this[string key]
    {
        get => myInventory.TryGetValue(key, out string? text) ? text : myInventory[key] = "";
        set => myInventory[key] = value;
    }

    public int GetIntValue(string key) => MyIntData.TryGetValue(key, out int value) ? value : MyIntData[key] = 0;

    public void SetIntValue(string key, int value) => MyIntData[key] = value;

    public void SaveDataObject(string key, object? data) => this[key] = ProfileJson.Write(data);

    /// <summary>Null when nothing is stored, or nothing that reads as a <typeparamref name="T"/>.</summary>
    public T? GetDataObject<T>(string key) where T : class
    {
        try
        {
            return this[key] == "" ? null : ProfileJson.Read<T>(this[key]);
        }
        catch (JsonException error)
        {
            Log.Warning($"The saved \"{key}\" is no {typeof(T).Name} and is ignored: {error.Message}");
            return null;
        }
    }

    public int GetEpisodeScore(int levelIndex) => score.GetValueOrDefault(levelIndex);

    /// <summary>Keeps the fastest time. A stored 0 is no time yet.</summary>
    public void SaveEpisodeScore(int levelIndex, int time)
    {
        int best = GetEpisodeScore(levelIndex);
        score[levelIndex] = best == 0 ? time : Math.Min(best, time);
    }

    public int GetLevelScore(LevelType type) => GetIntValue(ScoreKey(type));

    /// <summary>Keeps the highest score.</summary>
    public void SaveCurLevelScore(LevelType type, int points) =>
        SetIntValue(ScoreKey(type), Math.Max(points, MyIntData.GetValueOrDefault(ScoreKey(type), points)));

    /// <summary>Adds hours to whatever is left of unlimited lives, and fills the life slots.</summary>
    public void SetUnlimitedLifes(int hours)
    {
        var now = Device.UtcNow;
        unlimited_lifes = (unlimited_lifes > now ? unlimited_lifes.Value : now).AddHours(hours);
        this[ItemID.life] = Math.Max(this[ItemID.life], this[ItemID.lifeslot]);
    }

    public TimeSpan GetPlayTime() => TimeSpan.FromSeconds(Math.Clamp(playTime, 0, int.MaxValue));

    public override string ToString() =>
        $"{base.ToString()}Next life time: {next_life_time?.ToShortDateString() ?? "Lifes is full"}, "
        + $"Unlimited lifes: {unlimited_lifes?.ToShortDateString() ?? "None Unlimited Life"}";

    static string ScoreKey(LevelType type) => $"{type}score";

    static int FirstStartCount(ItemID id) =>
        ProfileAssistant.main?.firstStartInventory.Find(item => item.type == id)?.initialCount ?? 0;
}
