namespace Cobblehop.Game;

/// <summary>Loads the profile and writes it: when asked to, and when the application pauses or quits.</summary>
public sealed class ProfileAssistant : TesselAssistant<ProfileAssistant>
{
    public List<InitialItem> firstStartInventory = [];

    public bool IsInitalized { get; private set; }

    /// <param name="isSavedGame">Asks for the cloud copy as well as the device's.</param>
    public void Save(bool isSavedGame) => WriteProfilDataStorage(isLocal: true, isCookie: false, server: isSavedGame);

    public void WriteProfilDataStorage(bool isLocal, bool isCookie, bool server)
    {
        // Writing before the stored copy has been read would replace it with nothing.
        if (!IsInitalized) return;
        if (isLocal) UserUtils.WriteJSONProfileOnDevice(CurrentUser.main);
    }

    protected override void OnCreate()
    {
        CurrentUser.main = UserUtils.ReadProfileFromDevice();
        IsInitalized = true;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveLast();
    }

    protected override void OnApplicationQuit() => SaveLast();

    // A paused application may never be resumed.
    void SaveLast()
    {
        Payout.PayAll();
        Save(isSavedGame: true);
    }
}
