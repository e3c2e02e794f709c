namespace Cobblehop.Engine;

/// <summary>
/// Hears the pointer over its node, or over a descendant that has no handler of its own. Every down is followed by an
/// up, even if the node is switched off meanwhile.
/// </summary>
public interface IPointerHandler
{
    void OnPointerDown() { }

    void OnPointerUp() { }

    void OnPointerEnter() { }

    void OnPointerExit() { }

    /// <summary>After the up, if it came over the same node and no drag took the press away.</summary>
    void OnPointerClick() { }
}

/// <summary>Hears a press that began on its node, or below it, and then moved.</summary>
public interface IDragHandler
{
    /// <summary>False leaves the press to whatever it began on.</summary>
    bool CanDrag => true;

    /// <param name="delta">In canvas units. Called every frame of the drag, moving or not.</param>
    void OnDrag(Vector2 delta) { }

    void OnDragEnd() { }
}
