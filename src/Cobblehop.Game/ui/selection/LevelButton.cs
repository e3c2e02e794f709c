namespace Cobblehop.Game;

/// <summary>Where a level stands in the player's progress.</summary>
public static class LevelButton
{
    /// <summary>The level is open and has not been cleared.</summary>
    public static bool IsItCurrentLevel(int index) => CurrentUser.main.GetEpisodeScore(index) == 0 && !IsLocked(index);

    public static bool IsLocked(int index) => index > 0 && CurrentUser.main.GetEpisodeScore(index - 1) == 0;
}
