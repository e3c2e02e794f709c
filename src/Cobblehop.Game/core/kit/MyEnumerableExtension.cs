namespace Cobblehop.Game;

/// <summary>Random orders, from the play stream unless given another.</summary>
public static class MyEnumerableExtension
{
    /// <summary>The order is drawn anew each time the result is enumerated.</summary>
    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> items, Rng? rng = null)
    {
        rng ??= Rng.Play;
        T[] pile = [.. items];
        for (int left = pile.Length; left > 0; left--)
        {
            int drawn = rng.Range(0, left);
            yield return pile[drawn];
            pile[drawn] = pile[left - 1];
        }
    }

    public static IEnumerable<T> PickRandom<T>(this IEnumerable<T> items, int count, Rng? rng = null) =>
        Shuffle(items, rng).Take(count);
}
