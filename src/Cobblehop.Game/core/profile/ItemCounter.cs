namespace Cobblehop.Game;

/// <summary>Shows an item's count in its node's text, as read when enabled or on <see cref="RefreshAll"/>.</summary>
public sealed class ItemCounter : Component
{
    public required ItemID itemID;

    public static event Action? refresh;

    public static void RefreshAll() => refresh?.Invoke();

    public void Refresh() => Node.Get<Text>()?.Value = $"{CurrentUser.main?[itemID] ?? 0}";

    protected override void OnEnable()
    {
        refresh += Refresh;
        Refresh();
    }

    protected override void OnDisable() => refresh -= Refresh;
}
