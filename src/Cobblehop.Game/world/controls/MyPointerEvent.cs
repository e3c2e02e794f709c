namespace Cobblehop.Game;

/// <summary>Passes what the pointer does to a piece of UI on to wired actions.</summary>
public sealed class MyPointerEvent : Component, IPointerHandler
{
    public Action? clickEvents, downEvents, enterEvent, exitEvents, upEvents;

    public void OnPointerClick() => clickEvents?.Invoke();

    public void OnPointerDown() => downEvents?.Invoke();

    public void OnPointerEnter() => enterEvent?.Invoke();

    public void OnPointerExit() => exitEvents?.Invoke();

    public void OnPointerUp() => upEvents?.Invoke();
}
