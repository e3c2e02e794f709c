/*
 * Turns the profile into one flat JSON object and back. WriteForm collects the members, and
 * SerializeJSON logs a failure and returns null. On the way in, ReadForm builds a user from the
 * moments and the play time, then Filled adds the four tables. TryRead wraps that whole step, so a
 * fault it catches discards the user instead of returning it half filled. The XML reader shares
 * TryRead, Filled and Whole.
 */
using System.Globalization;
using System.Text.Json;
using System.Xml;
using Members = System.Collections.Generic.Dictionary<string, System.Text.Json.JsonElement>;
using Table = System.Collections.Generic.IEnumerable<(string Key, string Value)>;

namespace Cobblehop.Game;

// The stored form is one flat object of texts: moments are ticks, and each table is a JSON text of its own.
public sealed partial class CurrentUser
{
    /// <summary>
    /// These names and those below are in saved profiles, and the XML form uses all but
    /// ScoreTableKey. Renaming a table's key would make existing saves fail to read; renaming
    /// another would silently drop its value.
    /// </summary>
    const string LastSaveKey = "lastSave", NextLifeKey = "_next_life_time", UnlimitedKey = "_unlimited_lifes";
    const string PlayTimeKey = "playTime", InventoryKey = "inventory";
    const string TextsKey = "myinventory", NumbersKey = "MyIntData", ScoreTableKey = "score";

    /// <summary>Null when the profile cannot be written.</summary>
    public string? SerializeJSON()
    {
        try
        {
            return WriteForm();
        }
        catch (Exception error) when (error is JsonException or ArgumentException or InvalidOperationException)
        {
            Log.Error(error, "The profile cannot be serialised");
            return null;
        }
    }

    /// <summary>Text with any fault in it gives a new, empty profile.</summary>
    public static CurrentUser DeserializeJSON(string text) => TryReadJson(text) ?? new();

    /// <summary>Null for text with any fault in it.</summary>
    internal static CurrentUser? TryReadJson(string text) => TryRead(() => ReadForm(MembersOf(text)));

    string WriteForm()
    {
        Dictionary<string, string> form = [];
        AddMoment(LastSaveKey, lastSave);
        AddMoment(NextLifeKey, next_life_time);
        AddMoment(UnlimitedKey, unlimited_lifes);
        form[PlayTimeKey] = Digits(playTime);
        // Ids are stored as numbers, not names: 5 gold becomes the key 0 with the text "5".
        form[InventoryKey] = ProfileJson.Write(inventory.ToDictionary(row => (int)row.Key, row => Digits(row.Value)));
        form[TextsKey] = ProfileJson.Write(myInventory);
        form[NumbersKey] = ProfileJson.Write(MyIntData.ToDictionary(row => row.Key, row => Digits(row.Value)));
        form[ScoreTableKey] = ProfileJson.Write(score);
        return ProfileJson.Write(form);

        void AddMoment(string key, DateTime? moment)
        {
            // A moment that is not set gets no member at all, which Moment reads back as null.
            if (moment is { Ticks: var ticks }) form[key] = Digits(ticks);
        }
    }

    /// <summary>
    /// The listed exceptions cover what the readers meet in bad text: a missing table gives
    /// KeyNotFoundException, a count too large for int OverflowException, and ticks outside
    /// DateTime's range an ArgumentException.
    /// </summary>
    static CurrentUser? TryRead(Func<CurrentUser> read)
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is JsonException or XmlException or FormatException or OverflowException
            or ArgumentException or KeyNotFoundException or InvalidOperationException)
        {
            Log.Warning($"A saved profile cannot be read: {error.Message}");
            return null;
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
        return user.Filled(Rows(InventoryKey), Rows(TextsKey), Rows(NumbersKey), Rows(ScoreTableKey));

        DateTime? Moment(string key) => form.TryGetValue(key, out var ticks) && ticks.ValueKind != JsonValueKind.Null
            ? new DateTime(Whole<long>(ticks), DateTimeKind.Utc)
            : null;

        // A missing table throws here, unlike a missing moment or play time. ToString gives a
        // string's content or a number's digits, so a count may be stored as "5" or 5.
        Table Rows(string key) => MembersOf(form[key].ToString()).Select(row => (row.Key, row.Value.ToString()));
    }

    /// <summary>The end of reading either form.</summary>
    CurrentUser Filled(Table items, Table texts, Table numbers, Table times)
    {
        // An end that has passed is dropped. Null compares as false and stays null. The moments
        // must be set before this call.
        if (unlimited_lifes < Device.UtcNow) unlimited_lifes = null;
        // Rows go straight into the dictionary, past the indexer, so loading raises no
        // OnChangeItem. If an id repeats, the last count wins.
        foreach (var (id, count) in items) inventory[(ItemID)Whole<int>(id)] = Whole<int>(count);
        foreach (var (key, text) in texts) myInventory[key] = text;
        foreach (var (key, number) in numbers) MyIntData[key] = Whole<int>(number);
        foreach (var (index, time) in times) score[Whole<int>(index)] = Whole<int>(time);
        return this;
    }

    static Members MembersOf(string json) => ProfileJson.Read<Members>(json) ?? throw new JsonException("It is null.");

    static string Digits(long number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>From a member's name, a JSON string or a JSON number.</summary>
    static T Whole<T>(object digits) where T : IBinaryInteger<T> =>
        T.Parse(digits.ToString()!, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
