/*
 * Checks that ending a run puts the statics of the assemblies handed to the stage back to their
 * starting values. The test changes Manager's statics inside the using block and reads them after
 * the stage is disposed.
 */
namespace Cobblehop.Engine.Tests;

public class StaticsTests
{
    [Fact]
    public void A_run_leaves_no_static_behind()
    {
        using (new TestStage(typeof(StaticsTests).Assembly))
        {
            // A second stage is refused while one is running, as two runs would share the same
            // statics.
            Assert.Throws<InvalidOperationException>(() => new TestStage());
            Manager.Main = new Manager();
            Manager.Lives = 0;
            Manager.Changed += () => { };
            Manager.Names.Add("fox");
            Manager.Seen.Add(1);
            Manager.Waiting.Enqueue(1);
        }

        Assert.Equal((null, 3, false), (Manager.Main, Manager.Lives, Manager.IsWatched));
        Assert.Equal(0, Manager.Names.Count + Manager.Seen.Count + Manager.Waiting.Count);
        // A collection that starts with contents has to keep them, so emptying every static list
        // would not do.
        Assert.Equal([1, 2], Manager.Table);
    }

    /// <summary>
    /// The property exists once per constructed type, so it has to be reached through Manager's
    /// base class.
    /// </summary>
    class Singleton<T>
    {
        public static T? Main { get; set; }
    }

    sealed class Manager : Singleton<Manager>
    {
        public static readonly List<string> Names = [];
        public static readonly HashSet<int> Seen = [];
        public static readonly Queue<int> Waiting = [];
        public static readonly List<int> Table = [1, 2];
        public static int Lives = 3;

        public static event Action? Changed;

        /// <summary>
        /// An event can be compared with null only inside the class that declares it.
        /// </summary>
        public static bool IsWatched => Changed is not null;
    }
}
