namespace Cobblehop.Game;

public static class MyUtils
{
    public static void ChangeLayersRecursively(Node node, Layer layer)
    {
        node.Layer = layer;
        for (int i = 0; i < node.Children.Count; i++) ChangeLayersRecursively(node.Children[i], layer);
    }

    /// <summary>Appends what the node's descendants carry, depth first. The node's own is left out.</summary>
    public static void FindComponentInChildAllRecursively<T>(Node node, List<T> found) where T : class
    {
        foreach (var child in node.Children)
        {
            if (child.Get<T>() is { } component) found.Add(component);
            FindComponentInChildAllRecursively(child, found);
        }
    }

    public static T? FindComponentInParentRecursively<T>(Node? node) where T : class => node.OrNull()?.GetAbove<T>();

    /// <summary>Any element, or the default of none. Draws from the play stream unless given another.</summary>
    public static T? GetRandom<T>(IReadOnlyCollection<T>? items, Rng? rng = null) =>
        items is { Count: > 0 } ? items.ElementAt((rng ?? Rng.Play).Range(0, items.Count)) : default;

    /// <summary>Ends once the condition has held, without a break, for longer than the delay.</summary>
    public static IEnumerator<Wait> WaitFor(Func<bool> condition, float delay)
    {
        for (float held = 0; held <= delay;)
        {
            held = condition() ? held + Time.Delta : 0;
            yield return Wait.Frame;
        }
    }
}
