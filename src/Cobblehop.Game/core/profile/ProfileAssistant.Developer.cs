/*
 * Fills the debug panel with buttons that change the profile in memory, write or delete its copies
 * on the device, in the cookie and in the cloud, or load the main scene. Each button acts on
 * whatever profile is current when it is pressed. The device and cookie buttons call the storage
 * helpers directly, so they bypass Save with its check that loading is done and its reset of the
 * autosave timer.
 */
namespace Cobblehop.Game;

public sealed partial class ProfileAssistant
{
    const int ClearLevelsAhead = 10, ClearSeconds = 10;

    /// <summary>
    /// Looked up on each use, because a button below replaces the whole object and a kept reference
    /// would go on changing the old one.
    /// </summary>
    static CurrentUser Player => CurrentUser.main;

    /// <summary>The console's buttons for handling the profile and its stored copies by hand.</summary>
    static void RegisterDeveloperButtons()
    {
        DebugPanel.AddDelegate("Add Diamond", () => Player[ItemID.diamond] += 100);
        DebugPanel.AddDelegate("Set Clear Level + 10", () =>
        {
            // Each clear moves the frontier on, so it is taken once, before the first.
            int frontier = Player.level - 1;
            // Levels count from 1 but scores are indexed from 0, so at level 7 this clears indexes
            // 6 to 15.
            for (int index = frontier; index < frontier + ClearLevelsAhead; index++)
                Player.SaveEpisodeScore(index, ClearSeconds);
        });
        DebugPanel.AddDelegate("DeleteProfileData XML  ", () => DeleteStoredCopy(isXML: true));
        DebugPanel.AddDelegate("DeleteProfileData Json  ", () => DeleteStoredCopy(isXML: false));
        // The next start finds this XML, merges it with the JSON copy, and deletes it after the
        // first JSON write that succeeds.
        DebugPanel.AddDelegate("Save XML ", () => UserUtils.WriteXMLProfileOnDevice(Player));
        DebugPanel.AddDelegate("Save Json ", () => UserUtils.WriteJSONProfileOnDevice(Player));
        DebugPanel.AddDelegate("Set Cookie Empty", () => MyGoogleInstanceCookiAPI.SetCookie(""));
        DebugPanel.AddDelegate("Save Cookie", () => MyGoogleInstanceCookiAPI.SetCookie(Player.SerializeJSON()));
        // The stored copies stay as they are until the next save, which writes this blank profile
        // over the device's.
        DebugPanel.AddDelegate("Set Default Current Data   ", () => CurrentUser.main = new());
        // Play time decides a merge and the longer one wins whole, so once stored, 1 second loses
        // to nearly any copy, while 9999999 (about 115 days) beats nearly any.
        DebugPanel.AddDelegate("Set playTime = 1 ", () => Player.playTime = 1);
        DebugPanel.AddDelegate("Set playTime = 9999999 ", () => Player.playTime = 9999999);
        DebugPanel.AddDelegate("Add Some Items", () =>
        {
            Player[ItemID.gold] += 1000;
            Player[ItemID.diamond] += 1000;
            ItemCounter.RefreshAll();
        });
        DebugPanel.AddDelegate("Save SavedGameData XML ", () => WriteCloud(SavedGameXMLFile, isXML: true));
        DebugPanel.AddDelegate("Save SavedGameData Json ", () => WriteCloud(SavedGameJsonFile, isXML: false));
        DebugPanel.AddDelegate("Delete SavedGameData XML ", () => Games.DeleteGameData(SavedGameXMLFile));
        DebugPanel.AddDelegate("Delete SavedGameData Json ", () => Games.DeleteGameData(SavedGameJsonFile));
        DebugPanel.AddDelegate("Load Main Scene", () => SceneList.Current.Load(MainScene));

        // These only read, and show nothing.
        DebugPanel.AddDelegate("Item Count", () => { });
        DebugPanel.AddDelegate("GetProfileData Json ", () => UserUtils.GetProfileData(isXML: false));
        DebugPanel.AddDelegate("GetProfileData XML", () => UserUtils.GetProfileData(isXML: true));
        DebugPanel.AddDelegate("Get SavedGameData XML", () => GetSavedGameData(SavedGameXMLFile, _ => { }));
        DebugPanel.AddDelegate("Get SavedGameData Json", () => GetSavedGameData(SavedGameJsonFile, _ => { }));
    }

    /// <summary>Gone from the disk at once, and until the profile is next saved.</summary>
    static void DeleteStoredCopy(bool isXML)
    {
        // For JSON this removes the last-good twin as well. The profile in memory is untouched.
        UserUtils.DeleteProfileData(isXML);
        Device.Prefs.Save();
    }

    /// <summary>
    /// Writes nothing when serialising gives null. The play time goes along with the text.
    /// </summary>
    static void WriteCloud(string name, bool isXML)
    {
        if (UserUtils.GetSerializedData(isXML, Player) is { } text)
            Games.Run(Games.WriteSavedGame(name, text, Player.GetPlayTime()));
    }
}
