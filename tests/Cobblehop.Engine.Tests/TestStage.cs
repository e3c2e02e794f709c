using System.Reflection;

namespace Cobblehop.Engine.Tests;

/// <summary>
/// A running engine with an empty scene. Disposing it fails the test if an error was logged and not taken.
/// </summary>
public sealed class TestStage : IGame, IDisposable
{
    int errorsTaken;

    /// <param name="assemblies">Those whose statics belong to the run.</param>
    public TestStage(params Assembly[] assemblies)
    {
        Assemblies = assemblies;
        Runtime = new Runtime(this, new Host
        {
            Content = ContentFolder.Shipped,
            Preferences = new MemoryPreferences(),
            Clock = new ManualClock(DateTimeOffset.UnixEpoch),
        });
    }

    public Runtime Runtime { get; }
    public Node Root => Runtime.Scenes.Active;
    public Dictionary<string, Action<Node>> Scenes { get; } = new() { ["Empty"] = _ => { } };

    public IEnumerable<Assembly> Assemblies { get; }

    string IGame.FirstScene => "Empty";

    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++) Runtime.RunFrame();
    }

    /// <summary>The errors logged since the last call, which then no longer fail the test.</summary>
    public List<string> TakeErrors()
    {
        var taken = Runtime.Errors.Skip(errorsTaken).Select(error => error.Message).ToList();
        errorsTaken += taken.Count;
        return taken;
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Assert.Empty(TakeErrors());
    }

    void IGame.Prepare() { }

    Template? IGame.FindScene(string name) => Scenes.TryGetValue(name, out var recipe) ? new(name, recipe) : null;

    Template? IGame.FindTemplate(string path) => null;
}
