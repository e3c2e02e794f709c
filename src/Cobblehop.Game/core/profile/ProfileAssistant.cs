namespace Cobblehop.Game;

/// <summary>
/// Owns the profile for the whole run. It loads and merges the stored copies, and writes them: when asked to, on an
/// autosave page, and when the application pauses or quits.
/// </summary>
public sealed partial class ProfileAssistant : TesselAssistant<ProfileAssistant>
{
    public List<InitialItem> firstStartInventory = [];
    public float autoSaveMInimumIntervalTime = 60;
    public List<string> lAutoSavePageNames = [];

    readonly Delay wfs = new(1);
    float curAutoSaveTime;
    bool canAutoSave;
    bool isLoaded, hasLegacyCopy, isWriteFailing;

    /// <summary>The profile in use is one that this device stored, not a blank that stands in for one.</summary>
    bool isOwnCopy;

    /// <summary>The device has stopped taking the profile: its disk is full, say.</summary>
    public event Action? WritesBeganToFail;

    /// <summary>Every copy within reach has been merged.</summary>
    public bool IsInitalized { get; private set; }

    /// <param name="isSavedGame">Asks for the cloud copy as well as the device's.</param>
    public void Save(bool isSavedGame) => WriteProfilDataStorage(isLocal: true, isCookie: false, server: isSavedGame);

    public void WriteProfilDataStorage(bool isLocal, bool isCookie, bool server)
    {
        // Writing before the stored copy has been read would replace it with nothing.
        if (!isLoaded || CurrentUser.main.SerializeJSON() is not { } json) return;
        (canAutoSave, curAutoSaveTime) = (false, 0);
        if (isLocal) WriteOnDevice(json);
        if (isCookie) MyGoogleInstanceCookiAPI.SetCookie(json);
        if (server) WriteToCloud(json);
    }

    protected override void OnStart()
    {
        RegisterDeveloperButtons();
        Run(IStartUp());
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;

        // A paused application may never be resumed.
        Payout.PayAll();
        Save(isSavedGame: true);
    }

    protected override void OnApplicationQuit()
    {
        Payout.PayAll();
        Save(false);
        WriteToCloudAtOnce();
    }

    IEnumerator<Wait> IStartUp()
    {
        yield return Wait.Frame;
        LoadFromDevice();

        double deadline = Time.UnscaledNow + PatienceSeconds;
        yield return Wait.While(() => Games.IsProcessAuthenticating && Time.UnscaledNow < deadline);
        MyPlayGameManager.OnResultLogin += OnResultLogin;
        yield return Run(CheckDataConflictNMerge());

        Run(IRefillLives());
        Run(ICountPlayTime());
        ItemCounter.RefreshAll();
        IsInitalized = isOwnCopy = true;
        if (hasLegacyCopy) Save(false);
        UIAssistant.onShowPage += OnChangePage;
    }

    void LoadFromDevice()
    {
        hasLegacyCopy = UserUtils.HasData(isXML: true);
        var (legacy, current) = (UserUtils.FindOnDevice(isXML: true), UserUtils.FindOnDevice(isXML: false));
        if (legacy is not null && current is not null) UserUtils.MergeData(legacy, current);
        CurrentUser.main = legacy ?? current ?? new();
        isOwnCopy = (legacy ?? current) is not null;
        Adopts(UserUtils.ReadOrKeep(isXML: false, MyGoogleInstanceCookiAPI.LoadCookie(), "cookie"));
        isLoaded = true;
    }

    /// <summary>Merges another copy into the profile in use. True when that copy won.</summary>
    bool Adopts(CurrentUser? copy)
    {
        if (copy is null) return false;

        // Play time counts whole seconds, and the device is written whenever anything else is. So of two copies from
        // the same second the device's is never the older, and it takes the side that wins a tie.
        return isOwnCopy ? UserUtils.MergeData(copy, CurrentUser.main) : !UserUtils.MergeData(CurrentUser.main, copy);
    }

    void WriteOnDevice(string json)
    {
        bool wasFailing = isWriteFailing;
        isWriteFailing = !UserUtils.WriteJSONProfileOnDevice(json);
        if (isWriteFailing && !wasFailing)
        {
            Log.Warning("The profile could not be written; the next save will try again.");
            WritesBeganToFail?.Invoke();
        }

        // Also the log may have had no room for the warning until now.
        if (wasFailing && !isWriteFailing) Log.Warning("The profile is written again.");

        if (isWriteFailing || !hasLegacyCopy) return;
        hasLegacyCopy = false;
        UserUtils.DeleteProfileData(isXML: true);
        Device.Prefs.Save();
    }

    IEnumerator<Wait> ICountPlayTime()
    {
        while (true)
        {
            yield return wfs;
            if (CurrentUser.main.playTime < long.MaxValue) CurrentUser.main.playTime++;
            if (++curAutoSaveTime >= autoSaveMInimumIntervalTime) (canAutoSave, curAutoSaveTime) = (true, 0);
        }
    }

    void OnChangePage(string page)
    {
        if (canAutoSave && lAutoSavePageNames.Contains(page)) Save(isSavedGame: true);
    }
}
