namespace Cobblehop.Game.MiniGameMode.TheWay;

public static class Util
{
    /// <summary>From min up to, but not including, max.</summary>
    public static float GetRandomNumber(float min, float max) => min + (max - min) * Rng.Play.Value;

    public static bool trueOrFalse => GetRandomNumber(0, 1000) <= 500;
}
