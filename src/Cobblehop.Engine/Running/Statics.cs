using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Cobblehop.Engine;

/// <summary>
/// Puts an assembly's static state back as its initialisers left it, so that one process can run the game many times.
/// An assignable static gets its first value back, and a list or dictionary that began empty is emptied. Any other
/// readonly static is taken for a constant and must not be changed.
/// </summary>
static class Statics
{
    const BindingFlags Declared =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<Assembly, Action[]> Resets = [];

    public static void Reset(Assembly assembly)
    {
        if (!Resets.TryGetValue(assembly, out var resets))
            Resets[assembly] = resets = [.. FieldsOf(assembly).SelectMany(ResetsFor)];
        foreach (var reset in resets) reset();
    }

    // Base classes count too: that is where the closed forms of a generic singleton are found.
    static IEnumerable<FieldInfo> FieldsOf(Assembly assembly) => assembly.GetTypes()
        .SelectMany(WithBases)
        .Distinct()
        .Where(type => type.Assembly == assembly && type is { ContainsGenericParameters: false, IsEnum: false })
        .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)))
        .SelectMany(type => type.GetFields(Declared))
        .Where(field => !field.IsLiteral);

    static IEnumerable<Type> WithBases(Type? type) => type is null ? [] : WithBases(type.BaseType).Append(type);

    static IEnumerable<Action> ResetsFor(FieldInfo field)
    {
        object? first = field.GetValue(null);
        if (!field.IsInitOnly) yield return () => field.SetValue(null, first);
        if (first is IList { Count: 0, IsFixedSize: false } list) yield return list.Clear;
        if (first is IDictionary { Count: 0, IsFixedSize: false } map) yield return map.Clear;
    }
}
