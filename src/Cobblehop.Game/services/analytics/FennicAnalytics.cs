namespace Cobblehop.Game;

/// <summary>Sends the game's events, and keeps a counter at the game services equal to the player's progress.</summary>
public sealed class FennicAnalytics : TesselAssistant<FennicAnalytics>
{
    public const string IsRecordLastLevelKey = "RecordLastLevel", lastReportedLevelIndexKey = "lastReportedLevel";

    const float SettleSeconds = 0.5f;

    public string LastLevelEventID = "last_level";

    public bool IsAvailable { get; private set; }
    public bool isRecordLastLevel { get; private set; } = true;

    /// <summary>Dropped, not queued, while the service is unavailable.</summary>
    public static void Event(string name, IReadOnlyList<(string Key, string Value)> segmentation)
    {
        if (main.IsAvailable) Device.Analytics.LogEvent(name, segmentation);
    }

    public static void Event(string name) => Device.Analytics.LogEvent(name, []);

    /// <summary>Levels reached while signed out are added in one step at the next call that counts.</summary>
    public static void LastLevelIncrementEvent()
    {
        if (!main.isRecordLastLevel || !MyPlayGameManager.main.IsAuthenticated) return;
        int last = CurrentUser.main.GetIntValue(lastReportedLevelIndexKey), level = CurrentUser.main.level;
        if (level <= last) return;
        Device.Games.IncrementEvent(main.LastLevelEventID, level - last);
        CurrentUser.main.SetIntValue(lastReportedLevelIndexKey, level);
    }

    protected override void OnStart() => Run(IStart());

    IEnumerator<Wait> IStart()
    {
        Device.Analytics.CheckAvailable(available =>
        {
            IsAvailable = available;
            if (available) Device.Analytics.SetUserId(Device.Id);
        });
        yield return Project.GetWaitForSecond(SettleSeconds);
        yield return Wait.While(() => !MyFirebaseRemoteManager.isInitalized);
        yield return Project.GetWaitForSecond(SettleSeconds);
        isRecordLastLevel = Device.Remote.GetBool(IsRecordLastLevelKey) ?? isRecordLastLevel;
    }
}
