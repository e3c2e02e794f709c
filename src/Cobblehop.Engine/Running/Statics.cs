using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Cobblehop.Engine;

/// <summary>
/// Puts an assembly's static state back as its initialisers left it, so that one process can run the game many times.
/// An assignable static gets its first value back, and a collection that began empty is emptied. Any other
/// readonly static is taken for a constant and must not be changed.
/// </summary>
static class Statics
{
    const BindingFlags Declared =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<Assembly, Action[]> Resets = [];

    public static void Reset(Assembly[] game)
    {
        foreach (var assembly in game)
        {
            if (!Resets.TryGetValue(assembly, out var resets))
                Resets[assembly] = resets = [.. FieldsOf(assembly, game).SelectMany(ResetsFor)];
            foreach (var reset in resets) reset();
        }
    }

    // Base classes count too: that is where the closed forms of a generic singleton are found.
    static IEnumerable<FieldInfo> FieldsOf(Assembly assembly, Assembly[] game) => assembly.GetTypes()
        .SelectMany(WithBases)
        .Distinct()
        .Where(type => game.Contains(type.Assembly) && type is { ContainsGenericParameters: false, IsEnum: false })
        .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)))
        .SelectMany(type => type.GetFields(Declared))
        .Where(field => !field.IsLiteral);

    static IEnumerable<Type> WithBases(Type? type) => type is null ? [] : WithBases(type.BaseType).Append(type);

    static IEnumerable<Action> ResetsFor(FieldInfo field)
    {
        object? first = field.GetValue(null);
        if (!field.IsInitOnly) yield return () => field.SetValue(null, first);

        // Lists, sets, queues and stacks share no interface that clears them.
        if (first is not IEnumerable items || first.GetType().GetMethod("Clear", []) is not { } clear) yield break;
        if (clear.ReturnType == typeof(void) && !items.GetEnumerator().MoveNext())
            yield return clear.CreateDelegate<Action>(first);
    }
}
