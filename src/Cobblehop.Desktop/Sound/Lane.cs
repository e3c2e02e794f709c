using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Cobblehop.Desktop;

/// <summary>
/// A thread of its own that works through its tasks one at a time, and gives way whenever the game or the painting
/// wants the processor.
/// </summary>
sealed partial class Lane : TaskScheduler, IDisposable
{
    /// <summary>How much kinder than the game the thread is, on Linux's scale that runs up to 19.</summary>
    const int Niceness = 10;

    readonly BlockingCollection<Task> queue = [];

    public Lane(string name)
    {
        Factory = new TaskFactory(this);
        new Thread(Work) { Name = name, IsBackground = true, Priority = ThreadPriority.BelowNormal }.Start();
    }

    public TaskFactory Factory { get; }

    /// <summary>
    /// Takes no more tasks; those queued are still run. The queue is left to the collector rather than disposed: the
    /// thread that ends the lane may still be inside CompleteAdding, waking this one, when this one runs out of work.
    /// </summary>
    public void Dispose() => queue.CompleteAdding();

    protected override void QueueTask(Task task) => queue.Add(task);

    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => false;

    protected override IEnumerable<Task> GetScheduledTasks() => queue.ToArray();

    void Work()
    {
        // The runtime leaves a thread's priority alone on Linux, where each thread has a niceness of its own.
        if (OperatingSystem.IsLinux()) _ = SetPriority(0, GetThreadId(), Niceness);
        foreach (var task in queue.GetConsumingEnumerable()) TryExecuteTask(task);
    }

    [LibraryImport("libc", EntryPoint = "setpriority")]
    private static partial int SetPriority(int which, int who, int niceness);

    [LibraryImport("libc", EntryPoint = "gettid")]
    private static partial int GetThreadId();
}
