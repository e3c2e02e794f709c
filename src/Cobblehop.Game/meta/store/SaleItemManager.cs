/*
 * Rotates an index through the offers and keeps it in the profile. STask times each period; at its
 * end Expired waits half a second, then ReSetTime moves the index on, saves it, restarts the wait
 * and tells listeners. OnStart restores the index and either resumes the pending wait or moves on
 * at once.
 */
namespace Cobblehop.Game;

/// <summary>Puts one offer after another on sale, each for a period that runs on while the game is closed.</summary>
public sealed class SaleItemManager : TesselAssistant<SaleItemManager>
{
    /// <summary>
    /// The period is in seconds: 2880 is 48 minutes.
    /// </summary>
    public const int SaleItemCount = 3, TimeSalePeriod = 2880;

    const string TimeSaleItemIndexKey = "TimeSaleItemIndex";
    const float ChangeoverSeconds = 0.5f;

    STask? task;

    public int TimeSaleItemIndex { get; private set; }

    /// <summary>Another offer has gone on sale.</summary>
    public event Action? OnChangeSale;

    public string GetTime() => task?.GetTimer() ?? "";

    public void ReSetTime()
    {
        TimeSaleItemIndex = (TimeSaleItemIndex + 1) % SaleItemCount;
        CurrentUser.main.SetIntValue(TimeSaleItemIndexKey, TimeSaleItemIndex);
        task?.SetNextTime();
        // Raised last, because SaleWindow reads the new index while handling it.
        OnChangeSale?.Invoke();
    }

    public void Expired() => CallAfter(ChangeoverSeconds, ReSetTime);

    protected override void OnStart()
    {
        DebugPanel.AddDelegate("OPen SaleWindow", () =>
        {
            TimeSaleItemIndex = (TimeSaleItemIndex + 1) % SaleItemCount;
            UIAssistant.main.ShowPage(SaleWindow.Page);
        });
        // SaleWindow picks a template by this index, so a saved value is held to 0 through 2.
        TimeSaleItemIndex = Math.Clamp(CurrentUser.main.GetIntValue(TimeSaleItemIndexKey), 0, SaleItemCount - 1);
        task = new STask(Expired);
        task.Load();
        if (task.HasNext()) TrueTime.Schedule(task);
        else ReSetTime();
    }

    sealed class STask(Action OnMissionTime)
        : Cooldown(nameof(SaleItemManager), TimeSpan.FromSeconds(TimeSalePeriod), OnMissionTime, "...")
    {
        public override void Load() => Resume();
    }
}
