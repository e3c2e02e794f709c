/*
 * Dictionary access in which a missing key is no error.
 */
namespace Cobblehop.Game.Quadrel.Extensions;

public static class ExtensionsIEnumerator
{
    /// <summary>
    /// An absent int reads as 0, just like a stored 0.
    /// </summary>
    public static TValue? Get<TKey, TValue>(this IDictionary<TKey, TValue> map, TKey key) =>
        map.TryGetValue(key, out var value) ? value : default;

    public static void Set<TKey, TValue>(this IDictionary<TKey, TValue> map, TKey key, TValue value) =>
        map[key] = value;
}
