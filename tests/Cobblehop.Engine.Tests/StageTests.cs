namespace Cobblehop.Engine.Tests;

/// <summary>Tests that each run on a fresh stage and keep a story of what happened.</summary>
public abstract class StageTests : IDisposable
{
    protected TestStage Stage { get; } = new();
    protected List<string> Story { get; } = [];
    protected Node Root => Stage.Root;

    public void Dispose() => Stage.Dispose();

    protected static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, got {actual}.");

    protected static void Fail() => throw new InvalidOperationException("broken");

    protected Probe AddProbe(string name, params string[] told) => Root.AddChild(name).Add(new Probe(Story, told));

    /// <summary>Checks what has happened since the last check.</summary>
    protected void AssertStory(string expected)
    {
        Assert.Equal(expected, string.Join(' ', Story));
        Story.Clear();
    }

    protected void AssertFrame(string expected)
    {
        Stage.Frames();
        AssertStory(expected);
    }
}
