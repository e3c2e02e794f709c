using Cobblehop.Game;

namespace Cobblehop.Tools;

/// <summary>A round through all that can be played, for runs that start one level after another.</summary>
public static class LevelRound
{
    /// <summary>
    /// Every level that the catalogue lists and each mini-game once, in the order of their types, so that a new kind
    /// joins as soon as it has levels.
    /// </summary>
    public static (LevelType Type, int Index)[] Of(LevelManager levels) =>
    [
        .. from type in levels.levelPaths2.Keys.Union(levels.miniGames2.Keys).Order()
           let count = levels.miniGames2.ContainsKey(type) ? 1 : levels.LevelCount(type)
           from index in Enumerable.Range(0, count)
           select (type, index),
    ];
}
