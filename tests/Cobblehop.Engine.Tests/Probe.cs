/*
 * Turns engine callbacks into text that tests can compare: the overrides pass a hook name to Hear,
 * which notes it if the test asked for it and then runs the action stored under that name.
 */
namespace Cobblehop.Engine.Tests;

/// <summary>Writes the chosen hooks into a shared story, as "name.hook", and reacts as a test tells it.</summary>
public sealed class Probe(List<string> story, params string[] told) : Component
{
    /// <summary>
    /// Holds one action per hook name, run even for hooks that are not told. An action may clear
    /// this dictionary, as it has been fetched before it runs.
    /// </summary>
    public Dictionary<string, Action> On { get; } = [];

    protected override void OnCreate() => Hear("create");

    protected override void OnEnable() => Hear("enable");

    protected override void OnStart() => Hear("start");

    protected override void OnPhysicsStep() => Hear("physics");

    protected override void OnTriggerEnter(BoxCollider other) => Hear("enter", other);

    protected override void OnTriggerStay(BoxCollider other) => Hear("stay", other);

    protected override void OnTriggerExit(BoxCollider other) => Hear("exit", other);

    protected override void OnFrame() => Hear("frame");

    protected override void OnAnimate() => Hear("animate");

    protected override void OnDisable() => Hear("disable");

    protected override void OnDestroy() => Hear("destroy");

    protected override void OnApplicationPause(bool paused) => Hear(paused ? "pause" : "resume");

    protected override void OnApplicationQuit() => Hear("quit");

    void Hear(string hook, BoxCollider? other = null)
    {
        // The entry is written before the action runs, so a hook that throws still shows in the
        // story, for example as "coin.enter(fox)".
        if (told.Contains(hook)) story.Add($"{Node.Name}.{hook}" + (other is null ? "" : $"({other.Node.Name})"));
        On.GetValueOrDefault(hook)?.Invoke();
    }
}
