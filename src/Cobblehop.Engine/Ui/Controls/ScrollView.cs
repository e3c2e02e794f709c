namespace Cobblehop.Engine;

/// <summary>Shows part of a larger child in its own rectangle, and moves it by drag and wheel.</summary>
public sealed class ScrollView : Component, IDragHandler
{
    /// <summary>The share of its speed that a flung list loses in a frame.</summary>
    const float Friction = 0.08f;

    const float UnitsPerNotch = 120, WheelCatchUp = 0.3f, RestingStep = 0.05f;

    /// <summary>How much of a drag's newest frame counts towards the fling.</summary>
    const float FlingSmoothing = 0.4f;

    Vector2 fling, wheelLeft;
    bool isDragged;

    /// <summary>Raised when the view has scrolled.</summary>
    public event Action? Moved;

    /// <summary>A child of this node.</summary>
    public required UiRect Content { get; init; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    public UiRect Rect => field ??= Node.Require<UiRect>();

    /// <summary>
    /// How far the view has gone right and down from the content's top left. It stays on the content.
    /// </summary>
    public Vector2 Offset
    {
        get => Flipped(Rect.Local.TopLeft - Content.Node.LocalPosition.AsVector2() - Content.Local.TopLeft) * Axes;
        set
        {
            var step = Vector2.Clamp(value, Vector2.Zero, MaxOffset) - Offset;
            if (step.LengthSquared() < 1e-6f) return;
            Content.AnchoredPosition -= Flipped(step);
            Moved?.Invoke();
        }
    }

    public Vector2 MaxOffset => Vector2.Max(Content.Size - Rect.Size, Vector2.Zero) * Axes;

    bool IDragHandler.CanDrag => MaxOffset != Vector2.Zero;

    Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>The offset that brings something in the content as near to the middle as it can come.</summary>
    public Vector2 OffsetCentring(UiRect item) => Vector2.Clamp(
        Offset + Flipped(Rect.ToLocal(item.WorldAt(new Vector2(0.5f))) - Rect.Local.Center), Vector2.Zero, MaxOffset);

    /// <summary>Glides there on real time, unless the player takes over.</summary>
    public Tween ScrollTo(Vector2 offset, float seconds)
    {
        Stop();
        return Tween.Between(this, () => Offset, value => Offset = value, offset, seconds, Vector2.Lerp).Unscaled();
    }

    /// <summary>Ends any glide.</summary>
    public void Stop()
    {
        fling = wheelLeft = default;
        this.KillTweens();
    }

    /// <summary>Jumps so that the item is in view.</summary>
    public void Reveal(UiRect item)
    {
        Stop();
        if (Hides(item)) Offset = OffsetCentring(item);
    }

    /// <summary>Whether the item's middle is out of view.</summary>
    internal bool Hides(UiRect item) => !Rect.Contains(item.WorldAt(new Vector2(0.5f)));

    internal void TurnWheel(float notches)
    {
        var left = wheelLeft;
        Stop();
        wheelLeft = left - notches * UnitsPerNotch * (Vertical ? Vector2.UnitY : Vector2.UnitX);
    }

    internal override void OnAttached()
    {
        if (Node.Get<RectMask>() is null) Node.Add<RectMask>();
    }

    void IDragHandler.OnDrag(Vector2 delta)
    {
        if (!isDragged) Stop();
        isDragged = true;
        Offset -= Flipped(delta);
        fling = Vector2.Lerp(fling, -Flipped(delta), FlingSmoothing);
    }

    void IDragHandler.OnDragEnd() => isDragged = false;

    protected override void OnEnable() => Offset = Offset;

    protected override void OnDisable() => fling = wheelLeft = default;

    protected override void OnAnimate()
    {
        if (isDragged) return;

        // A press catches a list that is still gliding.
        if (Input.WasPressed(Key.Pointer) || fling.Length() < RestingStep) fling = default;
        var wheelStep = wheelLeft.Length() < RestingStep ? wheelLeft : wheelLeft * WheelCatchUp;
        wheelLeft -= wheelStep;
        Offset += fling + wheelStep;
        fling *= 1 - Friction;
    }

    // Offsets count downwards, the canvas upwards.
    static Vector2 Flipped(Vector2 vector) => new(vector.X, -vector.Y);
}
