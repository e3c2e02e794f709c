/*
 * Each frame, RunFrame finds the node under the pointer and turns moves, presses and the wheel
 * into calls on handlers in the tree. Look keeps hit, the raw node, and hovered, the nearest node
 * with a pointer handler. Press fills pressed and dragged from these separately, so one press may
 * still become a click or a drag. Crossing the threshold makes it a drag; otherwise Lift may
 * click. Exceptions from handlers are logged, so the router's state still moves on.
 */
namespace Cobblehop.Engine;

/// <summary>Turns the pointer's moves and presses into hovers, clicks and drags.</summary>
sealed class PointerRouter
{
    /// <summary>In canvas units: a press that wanders less is still a click.</summary>
    const float DragThreshold = 10;

    /// <summary>A resting pointer looks this seldom for what has moved beneath it.</summary>
    const int FramesBetweenLooks = 6;

    Node? hit, hovered, pressed;
    /// <summary>
    /// Chosen at the press as a candidate; isDragging turns true only once the pointer has moved
    /// far enough.
    /// </summary>
    Component? dragged;
    bool isDragging;
    Vector2 lastPosition, dragPosition;

    /// <summary>The node, or the nearest ancestor, that has a running component of that kind.</summary>
    public static Node? Nearest<T>(Node? node) where T : class
    {
        for (; node is not null; node = node.Parent)
        {
            for (int i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is { IsRunning: true } and T) return node;
            }
        }
        return null;
    }

    public void RunFrame()
    {
        var position = Input.PointerPosition;
        bool wentDown = Input.WasPressed(Key.Pointer), wentUp = Input.WasReleased(Key.Pointer);
        if (position != lastPosition || wentDown || wentUp || Input.Wheel != 0 || Time.Frame % FramesBetweenLooks == 0)
            Look(position);

        // Comes before the lift, so a node that no longer accepts input gets its up but no click.
        if (pressed is not null && !Accepts(pressed)) Release();
        if (wentDown) Press(position);
        if (dragged is not null) Drag(position);
        if (wentUp) Lift();
        if (Input.Wheel != 0 && CanvasGroup.AllowInteraction(hit)) hit?.GetAbove<ScrollView>()?.TurnWheel(Input.Wheel);
    }

    /// <summary>Lets go of whatever is held, without a click.</summary>
    public void Cancel()
    {
        Release();
        EndDrag();
    }

    void Look(Vector2 position)
    {
        (hit, lastPosition) = (Pointer.HitAt(position), position);
        // During a drag only the pressed node can be hovered; once a drag has taken the press
        // away, pressed is null and nothing is.
        var over = isDragging ? pressed : Nearest<IPointerHandler>(hit);
        if (over == hovered) return;
        Tell(hovered, static handler => handler.OnPointerExit());
        Tell(hovered = over, static handler => handler.OnPointerEnter());
    }

    void Press(Vector2 position)
    {
        var draggable = Nearest<IDragHandler>(hit);
        dragged = draggable is not null && Accepts(draggable) ? draggable.Get<IDragHandler>() as Component : null;
        dragPosition = position;
        if (hovered is not null && Accepts(hovered)) Tell(pressed = hovered, static handler => handler.OnPointerDown());
    }

    void Drag(Vector2 position)
    {
        if (dragged is not ({ IsRunning: true } and IDragHandler { CanDrag: true } handler) || !Accepts(dragged.Node))
        {
            EndDrag();
            return;
        }

        // dragPosition stays at the press until the threshold is reached, so the first delta holds
        // the whole way: at 2 pixels per unit, 16 pixels give 8 units and wait, while 20 give 10
        // and start the drag.
        var delta = (position - dragPosition) / (dragged.Node.GetAbove<Canvas>()?.PixelsPerUnit ?? 1);
        if (!isDragging && delta.Length() < DragThreshold) return;
        (isDragging, dragPosition) = (true, position);
        if (pressed != dragged.Node) Release();
        Guard(handler, delta, static (handler, delta) => handler.OnDrag(delta));
    }

    void Lift()
    {
        // Worked out before Cancel clears pressed and isDragging.
        var clicked = pressed == hovered && !isDragging ? pressed : null;
        Cancel();
        Tell(clicked, static handler => handler.OnPointerClick());
    }

    void Release()
    {
        var released = pressed;
        // Cleared before the call, so a handler that comes back here through Cancel sends no
        // second up.
        pressed = null;
        Tell(released, static handler => handler.OnPointerUp());
    }

    void EndDrag()
    {
        if (isDragging && dragged is IDragHandler handler && dragged.Exists()) Log.Guard(handler.OnDragEnd, dragged);
        (dragged, isDragging) = (null, false);
    }

    static bool Accepts(Node node) =>
        node.IsLive && node.Get<Control>() is not { Interactable: false } && CanvasGroup.AllowInteraction(node);

    static void Tell(Node? node, Action<IPointerHandler> news)
    {
        // Existence and count are checked again on each pass, since a handler may destroy the node
        // or change its components.
        for (int i = 0; node.Exists() && i < node.Components.Count; i++)
        {
            if (node.Components[i] is { Enabled: true } and IPointerHandler handler)
                Guard(handler, news, static (handler, news) => news(handler));
        }
    }

    static void Guard<THandler, TArgument>(THandler handler, TArgument argument, Action<THandler, TArgument> call)
    {
        try
        {
            call(handler, argument);
        }
        catch (Exception error)
        {
            Log.Error(error, handler);
        }
    }
}
