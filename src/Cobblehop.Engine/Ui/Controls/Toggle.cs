namespace Cobblehop.Engine;

public sealed class Toggle : Control
{
    bool isOn;

    public event Action<bool>? Changed;

    /// <summary>Setting another value raises <see cref="Changed"/>.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            SetSilently(value);
            Changed?.Invoke(value);
        }
    }

    /// <summary>Active only while the toggle is on.</summary>
    public Node? Mark
    {
        get;
        set
        {
            field = value;
            value?.Active = isOn;
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            value?.Members.Add(this);
        }
    }

    public void SetSilently(bool on)
    {
        isOn = on;
        Mark?.Active = on;
        if (on) Group?.SwitchOffAllBut(this);
    }

    protected override void OnClick() => IsOn = !IsOn || Group is not null;
}

/// <summary>Toggles of which one is on at most. Clicking the one that is on leaves it on.</summary>
public sealed class ToggleGroup : Component
{
    internal List<Toggle> Members { get; } = [];

    internal void SwitchOffAllBut(Toggle chosen)
    {
        foreach (var other in Members.FindAll(member => member != chosen && member.Exists())) other.IsOn = false;
    }
}
