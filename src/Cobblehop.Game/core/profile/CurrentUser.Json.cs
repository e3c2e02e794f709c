using System.Globalization;
using System.Text.Json;
using Members = System.Collections.Generic.Dictionary<string, System.Text.Json.JsonElement>;

namespace Cobblehop.Game;

// The stored form is one flat object of texts: moments are ticks, and each table is a JSON text of its own.
public sealed partial class CurrentUser
{
    const string LastSaveKey = "lastSave", NextLifeKey = "_next_life_time", UnlimitedKey = "_unlimited_lifes";
    const string PlayTimeKey = "playTime", InventoryKey = "inventory";
    const string TextsKey = "myinventory", NumbersKey = "MyIntData", ScoreTableKey = "score";

    public string SerializeJSON()
    {
        Dictionary<string, string> form = [];
        AddMoment(LastSaveKey, lastSave);
        AddMoment(NextLifeKey, next_life_time);
        AddMoment(UnlimitedKey, unlimited_lifes);
        form[PlayTimeKey] = Digits(playTime);
        form[InventoryKey] = ProfileJson.Write(inventory.ToDictionary(row => (int)row.Key, row => Digits(row.Value)));
        form[TextsKey] = ProfileJson.Write(myInventory);
        form[NumbersKey] = ProfileJson.Write(MyIntData.ToDictionary(row => row.Key, row => Digits(row.Value)));
        form[ScoreTableKey] = ProfileJson.Write(score);
        return ProfileJson.Write(form);

        void AddMoment(string key, DateTime? moment)
        {
            if (moment is { Ticks: var ticks }) form[key] = Digits(ticks);
        }
    }

    /// <summary>Text with any fault in it gives a new, empty profile.</summary>
    public static CurrentUser DeserializeJSON(string text)
    {
        try
        {
            return ReadForm(MembersOf(text));
        }
        catch (Exception error) when (error is JsonException or FormatException or OverflowException
            or ArgumentException or KeyNotFoundException or InvalidOperationException)
        {
            Log.Warning($"A saved profile cannot be read: {error.Message}");
            return new CurrentUser();
        }
    }

    static CurrentUser ReadForm(Members form)
    {
        var user = new CurrentUser
        {
            lastSave = Moment(LastSaveKey),
            next_life_time = Moment(NextLifeKey),
            unlimited_lifes = Moment(UnlimitedKey),
            playTime = form.TryGetValue(PlayTimeKey, out var seconds) ? Whole<long>(seconds) : 0,
        };
        if (user.unlimited_lifes < Device.UtcNow) user.unlimited_lifes = null;

        foreach (var (id, count) in Table(InventoryKey)) user.inventory[(ItemID)Whole<int>(id)] = Whole<int>(count);
        foreach (var (key, text) in Table(TextsKey)) user.myInventory[key] = text.ToString();
        foreach (var (key, number) in Table(NumbersKey)) user.MyIntData[key] = Whole<int>(number);
        foreach (var (index, time) in Table(ScoreTableKey)) user.score[Whole<int>(index)] = Whole<int>(time);
        return user;

        DateTime? Moment(string key) => form.TryGetValue(key, out var ticks) && ticks.ValueKind != JsonValueKind.Null
            ? new DateTime(Whole<long>(ticks), DateTimeKind.Utc)
            : null;

        Members Table(string key) => MembersOf(form[key].ToString());
    }

    static Members MembersOf(string json) => ProfileJson.Read<Members>(json) ?? throw new JsonException("It is null.");

    static string Digits(long number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>From a member's name, a JSON string or a JSON number.</summary>
    static T Whole<T>(object digits) where T : IBinaryInteger<T> =>
        T.Parse(digits.ToString()!, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
