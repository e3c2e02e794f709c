namespace Cobblehop.Game;

/// <summary>Decides when the wheel may be spun. The wait begins when it is opened, not when it stops.</summary>
public sealed class SpinWheelAssistant : TesselAssistant<SpinWheelAssistant>
{
    public const string Page = "Spin";

    const string notificationIdSaveKey = "spinNotificationKey";

    public int spineSecond = 7200;

    /// <summary>Shown on the menu while a spin is waiting.</summary>
    public required Node readyMark;

    /// <summary>Null until the assistant has started.</summary>
    public SpinWheelTask? spinTask { get; private set; }

    public string notificationId
    {
        get => CurrentUser.main[notificationIdSaveKey];
        set => CurrentUser.main[notificationIdSaveKey] = value;
    }

    public bool CanSpin() => spinTask?.HasNext() == false;

    public void OpenSpinWindow()
    {
        if (Device.IsOnline) Open();
        else UIAssistant.main.ShowPage("Check Internet");
    }

    public void Open()
    {
        if (!CanSpin() || CPanel.uiAnimation > 0 || UIAssistant.main.FindPanel("Loading")?.Node.IsLive == true) return;
        if (EpisodeSelection.curEpisodeRoot.Exists()) TestSpineWindowOpen();
    }

    /// <summary>Opens the wheel whether or not it is due.</summary>
    public void TestSpineWindowOpen()
    {
        UIAssistant.main.ShowPage(Page);
        spinTask?.SetNextTime();
        readyMark.Active = false;
    }

    public void OnSpinTime() => readyMark.Active = true;

    protected override void OnStart()
    {
        spinTask = new SpinWheelTask(spineSecond, OnSpinTime);
        spinTask.Load();
        TrueTime.Schedule(spinTask);
    }

    public sealed class SpinWheelTask(int second, Action OnMissionTime)
        : Cooldown("SpinWheelTask", TimeSpan.FromSeconds(second), OnMissionTime, idleText: "Ready");
}
