using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Cobblehop.Engine;

/// <summary>
/// A text, list or map in a YAML file. It knows where it stands, so every complaint names file and line.
/// </summary>
public sealed class Yaml
{
    const int MaxDepth = 64;

    readonly object value;

    Yaml(string file, int line, object value) => (File, Line, this.value) = (file, line, value);

    public string File { get; }
    public int Line { get; }

    public bool IsText => value is string;
    public bool IsList => value is List<Yaml>;
    public bool IsMap => value is List<(Yaml, Yaml)>;

    public string Text => value as string ?? throw Expected("a single value");

    /// <summary>The items of a list. Anything else counts as a list of one.</summary>
    public IReadOnlyList<Yaml> Items => value as List<Yaml> ?? [this];

    public IReadOnlyList<(Yaml Key, Yaml Value)> Entries =>
        value as List<(Yaml, Yaml)> ?? throw Expected("keys and values, such as { name: value }");

    /// <summary>The value under a key that must be there.</summary>
    public Yaml this[string key] => Find(key) ?? throw Fault($"expected the key \"{key}\"");

    public Yaml? Find(string key) => Entries.FirstOrDefault(entry => entry.Key.Text == key).Value;

    /// <summary>The value under a key, or the fallback when the key is absent.</summary>
    public T Get<T>(string key, T fallback) => Find(key) is { } found ? found.As<T>() : fallback;

    /// <summary>Refuses any key but these.</summary>
    public Yaml Only(params IReadOnlyCollection<string> keys)
    {
        var stray = Entries.FirstOrDefault(entry => !keys.Contains(entry.Key.Text)).Key;
        return stray is null ? this : throw stray.ExpectedOneOf(keys);
    }

    /// <summary>This map less some keys, for handing on what has not been dealt with.</summary>
    public Yaml Without(params IReadOnlyCollection<string> keys) =>
        new(File, Line, Entries.Where(entry => !keys.Contains(entry.Key.Text)).ToList());

    /// <summary>A map with nothing in it, at this place in the file.</summary>
    public Yaml ToEmptyMap() => new(File, Line, new List<(Yaml, Yaml)>());

    /// <summary>Another text at this place in the file, for reading a part of this one.</summary>
    public Yaml WithText(string text) => new(File, Line, text);

    public object As(Type type) => YamlBinder.Read(this, type);

    /// <summary>See <see cref="YamlBinder"/> for what can be read.</summary>
    public T As<T>() => (T)YamlBinder.Read(this, typeof(T));

    /// <summary>Sets the public fields and properties that this map names.</summary>
    public T Into<T>(T target) where T : class
    {
        YamlBinder.Fill(this, target);
        return target;
    }

    public ContentException Fault(string problem) => new(File, Line, problem);

    public ContentException Expected(string what) => Fault($"expected {what}, found {this}");

    public ContentException ExpectedOneOf(IEnumerable<string> choices) =>
        Expected($"one of {string.Join(", ", choices)}");

    public override string ToString() =>
        IsText ? $"\"{Text.ReplaceLineEndings(" ")}\"" : IsList ? $"a list of {Items.Count}" : "a map";

    public static Yaml Parse(string text, string file)
    {
        var parser = new Parser(new StringReader(text));
        Dictionary<AnchorName, Yaml> anchors = [];
        try
        {
            parser.Consume<StreamStart>();
            if (!parser.TryConsume<DocumentStart>(out _)) throw new ContentException(file, 1, "the file is empty");
            var root = Read(depth: 0);
            parser.Consume<DocumentEnd>();
            parser.Consume<StreamEnd>();
            return root;
        }
        catch (Exception error) when (error is YamlException or InvalidOperationException)
        {
            var at = (error as YamlException)?.Start ?? parser.Current?.End ?? Mark.Empty;
            throw new ContentException(file, (int)at.Line, $"expected valid YAML: {error.Message}");
        }

        Yaml Read(int depth)
        {
            if (parser.TryConsume<AnchorAlias>(out var alias))
            {
                return anchors.GetValueOrDefault(alias.Value) ?? throw new ContentException(
                    file, (int)alias.Start.Line, $"expected an anchor &{alias.Value} above");
            }

            var start = parser.Consume<NodeEvent>();
            int line = (int)start.Start.Line;
            if (depth > MaxDepth) throw new ContentException(file, line, "nested too deeply");
            return anchors[start.Anchor] = new Yaml(file, line, start switch
            {
                Scalar scalar => scalar.Value,
                SequenceStart => ReadList(depth + 1),
                _ => ReadMap(depth + 1),
            });
        }

        List<Yaml> ReadList(int depth)
        {
            List<Yaml> items = [];
            while (!parser.TryConsume<SequenceEnd>(out _)) items.Add(Read(depth));
            return items;
        }

        List<(Yaml, Yaml)> ReadMap(int depth)
        {
            List<(Yaml Key, Yaml Value)> entries = [];
            while (!parser.TryConsume<MappingEnd>(out _))
            {
                var key = Read(depth);
                if (entries.Exists(entry => entry.Key.Text == key.Text)) throw key.Fault($"the key {key} comes twice");
                entries.Add((key, Read(depth)));
            }
            return entries;
        }
    }
}
