/*
 * Turns a YAML node into a value of a requested type. Read tries the reader table first, then
 * enumerations, then arrays, and otherwise creates an instance and fills it as a list, a
 * dictionary or an object with members. Read and Fill call each other, so the nesting of the YAML
 * drives the recursion. Text that does not fit its type ends the whole read with an exception
 * built from the node at fault. The member cache is the one piece of state that changes between
 * calls.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Cobblehop.Engine;

/// <summary>
/// Reads typed values from YAML: texts, numbers, switches, enumerations by name, vectors, colours, sprites, templates
/// by path, lists, dictionaries, and classes by their public fields and settable properties. A key matches a member
/// in any case; an unknown key or a missing <c>required</c> member is a fault.
/// </summary>
static class YamlBinder
{
    static readonly ConcurrentDictionary<Type, MemberInfo[]> Members = new();

    /// <summary>
    /// Looked up by exact type before any other rule, so a vector is read as numbers and not filled
    /// member by member. A member of type Yaml receives its node unread.
    /// </summary>
    static readonly Dictionary<Type, Func<Yaml, object>> Readers = new()
    {
        [typeof(Yaml)] = yaml => yaml,
        [typeof(string)] = yaml => yaml.Text,
        [typeof(bool)] = yaml => bool.TryParse(yaml.Text, out bool on) ? on : throw yaml.Expected("true or false"),
        [typeof(int)] = yaml => Number<int>(yaml, "a whole number"),
        [typeof(long)] = yaml => Number<long>(yaml, "a whole number"),
        [typeof(float)] = yaml => Number<float>(yaml, "a number"),
        [typeof(double)] = yaml => Number<double>(yaml, "a number"),
        [typeof(Vector2)] = yaml => new Vector2(Numbers(yaml, 2)),
        [typeof(Vector3)] = yaml => new Vector3(Numbers(yaml, 3)),
        [typeof(Rgba)] = yaml => Rgba.Parse(yaml.Text) ?? throw yaml.Expected("a colour such as ff8800"),
        [typeof(Sprite)] = yaml => new Sprite(yaml.Text) is var sprite && ContentFolder.Current.Has(sprite.Path)
            ? sprite
            : throw yaml.Expected("the name of a sprite"),
        [typeof(Template)] = yaml => Template.Load(yaml.Text) ?? throw yaml.Expected("the path of a template"),
    };

    public static object Read(Yaml yaml, Type type)
    {
        // An int? is read as an int. Left wrapped, it would miss the table, and Activator would
        // return null for it.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (Readers.TryGetValue(type, out var reader)) return reader(yaml);
        if (type.IsEnum) return ReadEnum(yaml, type);
        if (type.IsArray) return ReadArray(yaml, type.GetElementType()!);

        // Needs a type that can be created without arguments; an interface or abstract class
        // throws here.
        object result = Activator.CreateInstance(type)!;
        if (result is IList list)
        {
            foreach (var item in yaml.Items) list.Add(Read(item, type.GenericTypeArguments[0]));
        }
        else if (result is IDictionary map)
        {
            // The indexer lets a later entry replace an earlier one whose key reads as equal, such
            // as 1 and 1.0 for int keys.
            foreach (var (key, value) in yaml.Entries)
                map[Read(key, type.GenericTypeArguments[0])] = Read(value, type.GenericTypeArguments[1]);
        }
        else
        {
            // A struct is filled inside its box, so the returned object carries the changes.
            Fill(yaml, result);
        }
        return result;
    }

    public static void Fill(Yaml yaml, object target)
    {
        // Goes by the runtime type of the target. Members that the YAML does not name keep the
        // values they had.
        var members = Members.GetOrAdd(target.GetType(), SettableMembers);
        foreach (var (key, value) in yaml.Entries)
        {
            switch (Array.Find(members, member => Names(key, member)))
            {
                case FieldInfo field: field.SetValue(target, Read(value, field.FieldType)); break;
                case PropertyInfo property: property.SetValue(target, Read(value, property.PropertyType)); break;
                default: throw key.ExpectedOneOf(members.Select(KeyOf));
            }
        }

        // Creation by reflection bypasses the compiler's own check of required members, so it is
        // made here, after the present keys have already been set.
        var missing = members.FirstOrDefault(member =>
            !yaml.Entries.Any(entry => Names(entry.Key, member)) && member.IsDefined(typeof(RequiredMemberAttribute)));
        if (missing is not null) throw yaml.Fault($"expected the key \"{KeyOf(missing)}\"");
    }

    /// <summary>
    /// Init-only properties count as settable, since init is a set method to reflection; readonly
    /// fields and properties with a non-public setter are left out.
    /// </summary>
    static MemberInfo[] SettableMembers(Type type) =>
    [
        .. type.GetMembers(BindingFlags.Public | BindingFlags.Instance)
            .Where(member => member is FieldInfo { IsInitOnly: false } or PropertyInfo { SetMethod.IsPublic: true }),
    ];

    static bool Names(Yaml key, MemberInfo member) => member.Name.Equals(key.Text, StringComparison.OrdinalIgnoreCase);

    static string KeyOf(MemberInfo member) => char.ToLowerInvariant(member.Name[0]) + member.Name[1..];

    static object ReadEnum(Yaml yaml, Type type)
    {
        string[] names = Enum.GetNames(type);
        // Matching against the names first keeps out numbers and comma-separated lists, which
        // Enum.Parse alone would accept.
        string? name = Array.Find(names, name => name.Equals(yaml.Text, StringComparison.OrdinalIgnoreCase));
        return Enum.Parse(type, name ?? throw yaml.ExpectedOneOf(names));
    }

    static Array ReadArray(Yaml yaml, Type element)
    {
        var array = Array.CreateInstance(element, yaml.Items.Count);
        for (int i = 0; i < array.Length; i++) array.SetValue(Read(yaml.Items[i], element), i);
        return array;
    }

    /// <summary>
    /// For int, "1e2" gives 100 and "2.0" gives 2, but "2.5" and "1,000" are faults. The finite
    /// check turns away "NaN" and "Infinity" for float and double.
    /// </summary>
    static T Number<T>(Yaml yaml, string what) where T : INumber<T> =>
        T.TryParse(yaml.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && T.IsFinite(number)
            ? number
            : throw yaml.Expected(what);

    /// <summary>One number stands for all of a vector's parts.</summary>
    static float[] Numbers(Yaml yaml, int count)
    {
        if (yaml.IsText) return [.. Enumerable.Repeat(yaml.As<float>(), count)];
        // The vector constructors ignore surplus numbers, so the exact count is checked here.
        return yaml.Items.Count == count ? yaml.As<float[]>() : throw yaml.Expected($"{count} numbers");
    }
}
