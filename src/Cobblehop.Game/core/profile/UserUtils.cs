namespace Cobblehop.Game;

/// <summary>The profile's copy in the device's preference store.</summary>
public static class UserUtils
{
    public const string userJSONSaveKey = "currentUserJSON";

    public static void WriteJSONProfileOnDevice(CurrentUser user) => WriteJSONProfileOnDevice(user.SerializeJSON());

    public static void WriteJSONProfileOnDevice(string json)
    {
        Device.Prefs.SetString(userJSONSaveKey, json);
        if (!Device.Prefs.Save()) Log.Warning("The profile could not be written; the next save will try again.");
    }

    /// <summary>A new, empty profile when there is no copy that can be read.</summary>
    public static CurrentUser ReadProfileFromDevice() =>
        Device.Prefs.GetString(userJSONSaveKey) is { Length: > 0 } json ? CurrentUser.DeserializeJSON(json) : new();
}
