using System.Collections.Concurrent;
using System.Reflection;

namespace Cobblehop.Engine;

[Flags]
enum Hook
{
    PhysicsStep = 1 << 0,
    Frame = 1 << 1,
    Animate = 1 << 2,
    Create = 1 << 3,
    Enable = 1 << 4,
    Start = 1 << 5,
    Disable = 1 << 6,
    Destroy = 1 << 7,
    Pause = 1 << 8,
    Resume = 1 << 9,
    Quit = 1 << 10,
    TriggerEnter = 1 << 11,
    TriggerStay = 1 << 12,
    TriggerExit = 1 << 13,
}

/// <summary>
/// Who is called each frame, in order of enabling. Only components that override a hook are listed for it, so a
/// thousand floor tiles cost nothing.
/// </summary>
sealed class HookLists
{
    static readonly Hook[] Repeating = [Hook.PhysicsStep, Hook.Frame, Hook.Animate];
    static readonly ConcurrentDictionary<Type, Hook> Overridden = new();

    readonly Queue<Component> unstarted = new();
    readonly Dictionary<Hook, List<Component>> lists = Repeating.ToDictionary(hook => hook, _ => new List<Component>());

    public void Enlist(Component component, bool needsStart)
    {
        if (needsStart) unstarted.Enqueue(component);
        var missing = Overridden.GetOrAdd(component.GetType(), FindOverridden) & ~component.Listed;
        foreach (var hook in Repeating)
        {
            if ((missing & hook) != 0) lists[hook].Add(component);
        }
        component.Listed |= missing;
    }

    public void StartPending()
    {
        while (unstarted.TryDequeue(out var component)) component.StartIfRunning();
    }

    /// <summary>Calls the hook on everyone listed, and drops those that have stopped running.</summary>
    public void CallAll(Hook hook)
    {
        var list = lists[hook];
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].IsTicking) list[i].Call(hook);
        }

        // Only afterwards, or one that is switched off and on again meanwhile would be listed and called twice.
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (component.IsRunning) list[kept++] = component;
            else component.Listed &= ~hook;
        }
        list.RemoveRange(kept, list.Count - kept);
    }

    static Hook FindOverridden(Type type) => Repeating
        .Where(hook => type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType
                       != typeof(Component))
        .Aggregate(default(Hook), (all, hook) => all | hook);
}
