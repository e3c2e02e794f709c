namespace Cobblehop.Engine;

/// <summary>Fades or switches off its node and everything below it.</summary>
public sealed class CanvasGroup : Component, IFadeable
{
    public float Alpha { get; set; } = 1;
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through to what lies beneath.</summary>
    public bool BlocksPointer { get; set; } = true;

    internal static bool AllowInteraction(Node? node) =>
        node is null
        || (node.Get<CanvasGroup>() is not { Enabled: true, Interactable: false } && AllowInteraction(node.Parent));
}

/// <summary>Clips what is below its node, and the pointer, to its node's rectangle.</summary>
public sealed class RectMask : Component;
