using System.Xml;
using System.Xml.Linq;

namespace Cobblehop.Game;

/// <summary>The profile's copies in the device's preference store, and the rule for merging two.</summary>
public static class UserUtils
{
    public const string userXMLSaveKey = "currentUser", userJSONSaveKey = "currentUserJSON";

    /// <summary>A twin of the JSON copy, read only when that one cannot be.</summary>
    const string LastGoodKey = "lastGoodUserJSON";

    const int MinLifeSlots = 5;

    public static string? GetSerializedData(bool isXML, CurrentUser user) =>
        isXML ? user.Serialize().ToString() : user.SerializeJSON();

    /// <inheritdoc cref="WriteJSONProfileOnDevice(string)"/>
    public static bool WriteJSONProfileOnDevice(CurrentUser user) =>
        user.SerializeJSON() is { } json && WriteJSONProfileOnDevice(json);

    /// <summary>False when it did not reach the disk.</summary>
    public static bool WriteJSONProfileOnDevice(string json)
    {
        Device.Prefs.SetString(userJSONSaveKey, json);
        Device.Prefs.SetString(LastGoodKey, json);
        return Device.Prefs.Save();
    }

    /// <inheritdoc cref="WriteJSONProfileOnDevice(string)"/>
    public static bool WriteXMLProfileOnDevice(CurrentUser user)
    {
        Device.Prefs.SetString(userXMLSaveKey, user.Serialize().ToString());
        return Device.Prefs.Save();
    }

    public static bool HasData(bool isXML) => Device.Prefs.Has(KeyOf(isXML));

    public static string GetProfileData(bool isXML) => Device.Prefs.GetString(KeyOf(isXML));

    public static void DeleteProfileData(bool isXML)
    {
        Device.Prefs.Delete(KeyOf(isXML));
        if (!isXML) Device.Prefs.Delete(LastGoodKey);
    }

    /// <summary>Null only for text that should be XML and is not; any other fault gives a new, empty profile.</summary>
    public static CurrentUser? GetUser(bool isXML, string text)
    {
        if (text == "") return new();
        try
        {
            return isXML ? CurrentUser.Deserialize(XElement.Parse(text)) : CurrentUser.DeserializeJSON(text);
        }
        catch (XmlException)
        {
            return null;
        }
    }

    /// <summary>A new, empty profile when there is no copy that can be read.</summary>
    public static CurrentUser ReadProfileFromDevice(bool isXML) => FindOnDevice(isXML) ?? new();

    /// <summary>
    /// The copy that was played longer wins whole, and <paramref name="b"/> wins a tie. Afterwards the two share the
    /// winner's tables. True when <paramref name="a"/> won.
    /// </summary>
    public static bool MergeData(CurrentUser a, CurrentUser b)
    {
        var (winner, loser) = a.playTime > b.playTime ? (a, b) : (b, a);
        winner.inventory[ItemID.lifeslot] = Math.Max(winner[ItemID.lifeslot], MinLifeSlots);
        loser.playTime = winner.playTime;
        loser.MyIntData = winner.MyIntData;
        loser.myInventory = winner.myInventory;
        loser.score = winner.score;
        loser.inventory = winner.inventory;
        loser.next_life_time = winner.next_life_time;
        loser.unlimited_lifes = winner.unlimited_lifes;
        return winner == a;
    }

    internal static CurrentUser? FindOnDevice(bool isXML)
    {
        if (!HasData(isXML)) return null;
        var user = ReadOrKeep(isXML, GetProfileData(isXML), KeyOf(isXML));
        if (user is not null || isXML) return user;

        user = ReadOrKeep(isXML: false, Device.Prefs.GetString(LastGoodKey), LastGoodKey);
        if (user is not null) Log.Warning("The last good copy of the profile takes the place of the unreadable one.");
        return user;
    }

    /// <summary>
    /// Null for a copy that is empty or cannot be read. The latter is kept for rescue, since a save will replace it.
    /// </summary>
    internal static CurrentUser? ReadOrKeep(bool isXML, string? text, string source)
    {
        if (string.IsNullOrEmpty(text)) return null;
        if ((isXML ? CurrentUser.TryReadXml(text) : CurrentUser.TryReadJson(text)) is { } user) return user;

        string name = $"unreadable-{source}";
        string? file = Device.KeepText(name, text);

        // Failing a file, it is stored by the very write that replaces it.
        if (file is null) Device.Prefs.SetString(name, text);
        Log.Warning($"The unreadable profile in \"{source}\" is kept as \"{file ?? name}\".");
        return null;
    }

    static string KeyOf(bool isXML) => isXML ? userXMLSaveKey : userJSONSaveKey;
}
