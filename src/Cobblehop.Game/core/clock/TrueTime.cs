namespace Cobblehop.Game;

/// <summary>
/// The clock of the countdowns. It reads the device once and then counts real time, so setting the device's clock
/// while the game runs does not move it.
/// </summary>
public sealed class TrueTime : TesselAssistant<TrueTime>
{
    public static DateTime Now;

    static readonly List<ScheduledTask> tasks = [], unscheduledTasks = [];

    /// <summary>Raised once, on the first tick.</summary>
    public static event Action<DateTime>? onGetTime;

    /// <summary>Takes the place of any task with the same identifier.</summary>
    public static void Schedule(ScheduledTask task)
    {
        unscheduledTasks.RemoveAll(other => other.uniqueID == task.uniqueID);
        if (task.uniqueID is not null) tasks.RemoveAll(other => other.uniqueID == task.uniqueID);
        tasks.Add(task);
        task.Initialize(Now);
    }

    /// <summary>The task leaves at the next tick, so it may ask for this from its own action.</summary>
    public static void Unschedule(ScheduledTask task) => unscheduledTasks.Add(task);

    public static bool IsSetSchedule(string id) => tasks.Exists(task => task.uniqueID == id);

    public static bool IsSetSchedule(ScheduledTask task) => tasks.Contains(task);

    protected override void OnCreate()
    {
        Now = Device.UtcNow;
        Run(ITick());
    }

    static IEnumerator<Wait> ITick()
    {
        onGetTime?.Invoke(Now);
        for (double counted = Time.UnscaledNow; ;)
        {
            // What rounding leaves over counts towards the next frame.
            long milliseconds = (long)Math.Round((Time.UnscaledNow - counted) * 1000);
            counted += milliseconds / 1000.0;
            Now += TimeSpan.FromMilliseconds(milliseconds);

            foreach (var task in unscheduledTasks) tasks.Remove(task);
            unscheduledTasks.Clear();

            // An action may schedule another task.
            for (int i = 0; i < tasks.Count; i++) tasks[i].Update(Now);
            yield return Wait.Frame;
        }
    }
}
