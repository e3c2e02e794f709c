namespace Cobblehop.Engine;

/// <summary>What the pointer is over, and what it could get at.</summary>
public static class Pointer
{
    /// <summary>Where on a rectangle to look for a part that is not covered, the centre first.</summary>
    static readonly Vector2[] Probes =
    [
        new(0.5f, 0.5f), new(0.5f, 0.85f), new(0.5f, 0.15f), new(0.15f, 0.5f), new(0.85f, 0.5f),
        new(0.05f, 0.95f), new(0.95f, 0.95f), new(0.05f, 0.05f), new(0.95f, 0.05f),
    ];

    public static bool IsOverUi => HitAt(Input.PointerPosition) is not null;

    /// <summary>Whether this frame's key press has already clicked a control as its hotkey.</summary>
    public static bool HotkeyWasUsed => Runtime.Current.Ui.TookKey;

    /// <summary>The running controls, in order of enabling.</summary>
    public static IReadOnlyList<Control> Controls => Runtime.Current.Ui.Controls;

    /// <summary>Live, interactable and not covered. What a scroll view hides counts as reachable.</summary>
    public static bool CanReach(Control control)
    {
        if (!control.IsRunning || !control.IsInteractable) return false;
        return PointOn(control) is not null
               || (control.Node.GetAbove<ScrollView>() is { } view && view.Hides(control.Rect)
                   && FindPoint(view.Rect, hit => hit.IsWithin(view.Node)) is not null);
    }

    /// <summary>Scrolls the control into view and gives a screen point that hits it; its centre if none does.</summary>
    public static Vector2 Reveal(Control control)
    {
        control.Node.GetAbove<ScrollView>()?.Reveal(control.Rect);
        return PointOn(control) ?? ScreenPoint(control.Rect, Probes[0]);
    }

    /// <summary>The topmost node that stops the pointer at a point of the screen.</summary>
    public static Node? HitAt(Vector2 screen)
    {
        if (!new Rect(default, Device.ScreenSize).Contains(screen)) return null;
        for (int i = Canvas.All.Count - 1; i >= 0; i--)
        {
            if (HitBelow(Canvas.All[i].Node, Canvas.All[i].ScreenToWorld(screen)) is { } hit) return hit;
        }
        return null;
    }

    static Node? HitBelow(Node node, Vector3 world)
    {
        bool blocks = false;
        for (int i = 0; i < node.Components.Count; i++)
        {
            switch (node.Components[i])
            {
                case { Enabled: false }: break;
                case CanvasGroup { BlocksPointer: false }:
                case RectMask when !Covers(node, world): return null;
                case Graphic { BlocksPointer: true } or Control or ScrollView: blocks = true; break;
            }
        }
        for (int i = node.Children.Count - 1; i >= 0; i--)
        {
            if (node.Children[i].Active && HitBelow(node.Children[i], world) is { } hit) return hit;
        }
        return blocks && Covers(node, world) ? node : null;
    }

    static bool Covers(Node node, Vector3 world) => node.Get<UiRect>()?.Contains(world) == true;

    static Vector2? PointOn(Control control) =>
        FindPoint(control.Rect, hit => PointerRouter.Nearest<IPointerHandler>(hit) == control.Node);

    static Vector2? FindPoint(UiRect rect, Predicate<Node> isWanted)
    {
        foreach (var probe in Probes)
        {
            var point = ScreenPoint(rect, probe);
            if (HitAt(point) is { } hit && isWanted(hit)) return point;
        }
        return null;
    }

    static Vector2 ScreenPoint(UiRect rect, Vector2 share) =>
        rect.Node.GetAbove<Canvas>()?.WorldToScreen(rect.WorldAt(share)) ?? -Vector2.One;
}
