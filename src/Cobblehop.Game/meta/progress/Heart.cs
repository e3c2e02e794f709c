namespace Cobblehop.Game;

/// <summary>One of the menu's lives. Its node's image fades in over an empty heart as the life comes back.</summary>
public sealed class Heart : Component
{
    /// <summary>Its place in the row, from 0.</summary>
    public required int number;

    Image image => field ??= Node.Require<Image>();

    static float Refilled => CurrentUser.main.next_life_time is { } next
        ? Blend.Clamp01(1 - (float)(next - Device.UtcNow).TotalMinutes / ProfileAssistant.main.lifeRefilMinuteTime)
        : 0;

    protected override void OnFrame()
    {
        int lives = CurrentUser.main[ItemID.life];
        image.Alpha = number < lives ? 1 : number == lives ? Refilled : 0;
    }
}
