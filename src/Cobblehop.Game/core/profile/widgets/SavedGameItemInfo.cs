namespace Cobblehop.Game;

/// <summary>A row of what a saved game holds.</summary>
public sealed class SavedGameItemInfo : Component
{
    public required Image icon;
    public required Text label;

    public void SetInfo(Sprite? sprite, string name, string count)
    {
        icon.Sprite = sprite ?? icon.Sprite;
        label.Value = count == "" ? name : name == "" ? $"X {count}" : $"{name}\r\n X {count}";
    }
}
