/*
 * Parses a theme's YAML into arrays of model names, and rejects an empty list or an unknown model
 * while reading. Scenery and the menu backdrop can therefore index those arrays without checking
 * them again. Load turns an optional name into a path, and At reads that path through the content
 * folder's cache.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>A file under <c>content/themes</c>: a sky, a music, and the models that an island is dressed in.</summary>
public sealed class Theme
{
    public const string Folder = "themes";

    const string DefaultName = "meadow";

    Theme(Yaml yaml)
    {
        yaml.Only("sky", "music", "ground", "column", "underside", "tufts", "walls", "trees", "clouds");
        (Sky, Music) = (yaml["sky"].As<Rgba>(), yaml["music"].As<BGMType>());
        (Ground, Column, Underside) = (Models("ground"), Models("column"), Models("underside"));
        (Tufts, Walls, Trees, Clouds) = (Models("tufts"), Models("walls"), Models("trees"), Models("clouds"));

        // A name listed twice is kept, so Scenery, which picks by noise times length, lands on it
        // more often.
        string[] Models(string key) => yaml[key].Items.Count > 0
            ? [.. yaml[key].Items.Select(ModelName)]
            : throw yaml[key].Expected("at least one model");

        string ModelName(Yaml name) => Model.Exists(name.Text) ? name.Text : throw name.Expected("a model's name");
    }

    public Rgba Sky { get; }
    public BGMType Music { get; }
    public string[] Ground { get; }
    public string[] Column { get; }
    public string[] Underside { get; }
    public string[] Tufts { get; }
    public string[] Walls { get; }
    public string[] Trees { get; }
    public string[] Clouds { get; }

    public static Theme At(string path) =>
        ContentFolder.Current.Cached(path, () => new Theme(ContentFolder.Current.ReadYaml(path)));

    internal static Theme Load(Yaml? name)
    {
        string path = $"{Folder}/{name?.Text ?? DefaultName}.yaml";
        // Only a given name is checked for its file, since the fault needs a YAML entry to point
        // at; a null name goes straight to themes/meadow.yaml.
        return name is null || ContentFolder.Current.Has(path) ? At(path) : throw name.Expected("the name of a theme");
    }
}
