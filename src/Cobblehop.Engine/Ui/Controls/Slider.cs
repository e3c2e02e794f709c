namespace Cobblehop.Engine;

/// <summary>A number chosen along the width of its rectangle; a progress bar when it is not interactable.</summary>
public sealed class Slider : Control, IDragHandler
{
    float current;

    public event Action<float>? Changed;

    public float Min { get; set => Change(out field, value); }
    public float Max { get; set => Change(out field, value); } = 1;

    /// <summary>Kept between the ends. Setting another value raises <see cref="Changed"/>.</summary>
    public float Value
    {
        get => Clamped(current);
        set
        {
            float before = Value;
            SetSilently(value);
            if (Value != before) Changed?.Invoke(Value);
        }
    }

    /// <summary>From 0 at the left end to 1 at the right.</summary>
    public float Share => Max > Min ? (Value - Min) / (Max - Min) : 0;

    /// <summary>Stretched across that share of its parent, and hidden at 0.</summary>
    public Node? Fill { get; set => Change(out field, value); }

    /// <summary>Anchored at that share of its parent.</summary>
    public Node? Handle { get; set => Change(out field, value); }

    public void SetSilently(float value)
    {
        // An initialiser may give the value before the ends.
        current = Node is null ? value : Clamped(value);
        Show();
    }

    void IDragHandler.OnDrag(Vector2 delta) => OnPress();

    protected override void OnPress()
    {
        if (Node.GetAbove<Canvas>() is not { } canvas) return;
        var track = Handle?.Parent?.Get<UiRect>() ?? Rect;
        float x = track.ToLocal(canvas.ScreenToWorld(Input.PointerPosition)).X;
        Value = Blend.Lerp(Min, Max, (x - track.Local.Min.X) / track.Size.X);
    }

    protected override void OnCreate() => Show();

    float Clamped(float value) => float.IsNaN(value) ? Min : MathF.Max(Min, MathF.Min(value, Max));

    void Change<T>(out T setting, T value)
    {
        setting = value;
        Show();
    }

    void Show()
    {
        if (Fill?.Get<UiRect>() is { } fill)
        {
            fill.AnchorMin = fill.AnchorMin with { X = 0 };
            fill.AnchorMax = fill.AnchorMax with { X = Share };
            Fill.Active = Share > 0;
        }
        if (Handle?.Get<UiRect>() is { } handle)
        {
            handle.AnchorMin = handle.AnchorMin with { X = Share };
            handle.AnchorMax = handle.AnchorMax with { X = Share };
        }
    }
}
